/*
 * Pins its obstacle's body and swaps the materials at the first touch, while OnFrame settles the
 * target's scale from a swollen size back to rest. The base class calls OnInit when the obstacle
 * is initialised and OnGuyTouch at a touch. The pop plays in OnFrame, so the component has to stay
 * enabled after the touch.
 */
namespace Grumbleton.Level;

/// <summary>Stops its obstacle for good at the first touch, with a pop and a change of colour.</summary>
public sealed class ObstacleLocker : ObstacleBehaviour
{
    [Authored]
    private Material _unlockedMaterial = null!;

    [Authored]
    private Material _lockedMaterial = null!;

    [Authored]
    private MeshView[] _renderers = [];

    [Authored]
    private Node _animationTarget = null!;

    [Authored]
    private float _scaleOffset;

    [Authored]
    private float _animationSeconds;

    private Vector3 _restScale;
    private Vector3 _maxScale;
    private float _timePassed;
    private bool _locked;

    protected override void OnWake()
    {
        _restScale = _animationTarget.LocalScale;
        // A rest scale of 1 with an offset of 0.2 gives 1.2 on each axis.
        _maxScale = _restScale + new Vector3(_scaleOffset);
    }

    protected override void OnInit()
    {
        Node.Position = Node.Parent!.Position.WithZ(Node.Position.Z);
        // The clock starts at its end, so no pop plays until a touch sets it back to zero.
        _timePassed = _animationSeconds;
        SetLocked(false);
    }

    protected override void OnGuyTouch(GuyController guy)
    {
        if (_locked)
            return;
        _timePassed = 0f;
        SetLocked(true);
    }

    protected override void OnFrame()
    {
        _timePassed += Clock.Delta;
        if (_timePassed <= _animationSeconds)
            _animationTarget.LocalScale = Motions.Settle(_maxScale, _restScale, _animationSeconds, _timePassed);
    }

    private void SetLocked(bool locked)
    {
        Obstacle.Body.Pinned = _locked = locked;
        foreach (var view in _renderers)
            view.material = locked ? _lockedMaterial : _unlockedMaterial;
    }
}
