namespace Grumbleton.Combat;

/// <summary>Walks after a target with a guy's gait. He has no side and no health.</summary>
public sealed class CrowdControlGuy : Component
{
    [Authored]
    private Node _target = null!;

    [Authored]
    private float _maxSpeed;

    private Body _body = null!;
    private GuyAnimator _animator = null!;

    protected override void OnWake() => (_body, _animator) = (Node.Require<Body>(), Node.Require<GuyAnimator>());

    protected override void OnPhysicsStep()
    {
        _body.force = (_target.Position - Node.Position).XY.Normalized * _maxSpeed;
        _animator.UpdateRigidbodyInfo();
    }

    protected override void AfterFrame() => _animator.UpdateAnimation();
}
