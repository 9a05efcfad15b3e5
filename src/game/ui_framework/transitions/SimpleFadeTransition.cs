namespace Grumbleton.UIFramework;

/// <summary>Fades the screen in or out in game time.</summary>
public sealed class SimpleFadeTransition : UITransition
{
    /// <summary>Seconds.</summary>
    public float fadeDuration = 0.5f;
    public bool fadeOut;

    private Group _group = null!;
    private Action? _pending;
    private float _timer;

    private float EndValue => fadeOut ? 0 : 1;
    private float StartValue => 1 - EndValue;

    public override void Animate(UiNode target, Action onTransitionCompleteCallback)
    {
        if (_pending != null)
            Finish(EndValue);

        _group = target.GetOrAddComponent<Group>();
        _group.alpha = StartValue;
        _pending = onTransitionCompleteCallback;
        _timer = fadeDuration;
    }

    protected override void OnFrame()
    {
        if (_pending == null)
            return;

        if (_timer > 0)
        {
            _timer -= Clock.Delta;
            _group.alpha = Maths.Lerp(EndValue, StartValue, Maths.Clamp01(_timer / fadeDuration));
        }
        else
        {
            // Opaque after a fade-out too: the screen is hidden by now and ready for its next opening.
            Finish(1);
        }
    }

    private void Finish(float alpha)
    {
        var callback = _pending;
        _pending = null;
        _group.alpha = alpha;
        callback?.Invoke();
    }
}
