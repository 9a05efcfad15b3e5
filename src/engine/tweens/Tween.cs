namespace Grumbleton.Engine;

/// <summary>
/// A change over time that runs by itself from the moment it is made. It reads its starting value in its first
/// step, and ends silently when its target is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>A number of passes that never runs out.</summary>
    public const int Forever = -1;

    private Ease _easing;
    private int _passes = 1;
    private bool _backAndForth;
    private Action? _onUpdate;
    private Action? _onComplete;
    private float _elapsed;
    private int _shownPass;

    protected Tween(object? target, float seconds, Ease easing)
    {
        Target = target;
        Seconds = MathF.Max(0f, seconds);
        _easing = easing;
        Tweens.Add(this);
    }

    /// <summary>False once the tween has completed, been killed or lost its target.</summary>
    public bool IsRunning => !HasEnded && !TargetIsGone;

    /// <summary>The length of one pass.</summary>
    public float Seconds { get; protected set; }

    internal object? Target { get; private set; }
    internal bool IsUnscaled { get; private set; }
    internal bool HasBegun { get; private set; }
    internal bool HasEnded { get; private set; }
    internal bool IsInSequence { get; set; }
    internal float TotalSeconds => _passes == Forever ? float.PositiveInfinity : Seconds * _passes;

    internal bool TargetIsGone =>
        Target switch
        {
            Node node => node == null,
            Component component => component == null,
            _ => false,
        };

    public Tween Eased(Ease easing)
    {
        _easing = easing;
        return this;
    }

    /// <summary>Plays that many passes in all, or <see cref="Forever"/>.</summary>
    public Tween Looped(int passes = Forever, bool backAndForth = false)
    {
        _passes = passes < 0 ? Forever : Math.Max(1, passes);
        _backAndForth = backAndForth;
        return this;
    }

    /// <summary>Runs on real time, so also while the game is frozen.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Ties the tween to a node or component: it ends with it, and is killed or completed through it.</summary>
    public Tween For(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => HasEnded = true;

    /// <summary>Jumps to the end and completes. An endless tween has no end, and runs on.</summary>
    public void Complete()
    {
        if (IsRunning && _passes != Forever)
            Seek(TotalSeconds);
    }

    /// <summary>Called once, before the first <see cref="Apply"/>.</summary>
    protected virtual void Begin() { }

    /// <param name="progress">0 at the start and 1 at the end, already eased.</param>
    protected abstract void Apply(float progress);

    internal void Advance(float seconds) => Seek(_elapsed + seconds);

    /// <summary>Lets a looping sequence play this tween again, from the starting value it already has.</summary>
    internal void Revive()
    {
        HasEnded = false;
        _shownPass = 0;
    }

    internal void Seek(float time)
    {
        _elapsed = time;
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
        }

        bool atEnd = time >= TotalSeconds;
        float passesDone = Seconds > 0f ? time / Seconds : 0f;
        int pass = atEnd ? _passes - 1 : (int)passesDone;

        // A frame rarely lands on the end of a pass, and a sequence may have a call waiting there.
        if (pass > _shownPass)
            Show(_shownPass, 1f);
        _shownPass = pass;
        Show(pass, atEnd ? 1f : passesDone - pass);
        _onUpdate?.Invoke();

        if (atEnd && !HasEnded)
        {
            HasEnded = true;
            _onComplete?.Invoke();
        }
    }

    private void Show(int pass, float share) => Apply(_easing.At(_backAndForth && pass % 2 == 1 ? 1f - share : share));
}
