namespace Grumbleton.Meta;

/// <summary>A number with an optional bar, which changes in step with a clip.</summary>
public sealed class HomeHudCounter : Component
{
    /// <summary>All show the same text.</summary>
    public Label[] texts = [];
    public Image? fillTarget;

    /// <summary>Its events call <see cref="UpdateText"/> and <see cref="Fill"/>.</summary>
    public AnimationClip? updateClip;

    /// <summary>Seconds of game time.</summary>
    public float fillTime;

    [Authored]
    private UiNode? _dooberTarget;

    private Animator? _animator;
    private string _newText = "";
    private float _newFill;

    /// <summary>Where flying icons land.</summary>
    public UiNode? DooberTarget => _dooberTarget;

    public void UpdateCounter(string text, bool immediate) => UpdateCounter(text, 0, immediate);

    public void UpdateCounter(string text, float fill, bool immediate)
    {
        _newText = text;
        _newFill = fill;
        if (!immediate && _animator != null && updateClip != null)
        {
            _animator.PlayClipSimple(updateClip);
            return;
        }

        if (fillTarget != null)
            fillTarget.fill = fill;
        UpdateText();
    }

    public void UpdateText()
    {
        foreach (var label in texts)
            label.text = _newText;
    }

    public void Fill()
    {
        if (fillTarget != null)
            StartRoutine(MoveFill(fillTarget));
    }

    protected override void OnWake() => _animator = Node.Get<Animator>();

    private IEnumerator<Wait> MoveFill(Image bar)
    {
        float from = bar.fill;
        for (float elapsed = 0; elapsed < fillTime; elapsed += Clock.Delta)
        {
            bar.fill = Maths.Lerp(from, _newFill, elapsed / fillTime);
            yield return Wait.Frame;
        }
        bar.fill = _newFill;
    }
}
