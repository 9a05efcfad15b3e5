/*
 * Opens when its trigger listener reports an entry: Open pays the reward and sets off the effects
 * once, and from then on OnFrame poses the root and the lid from one shared clock. Init closes the
 * chest and makes it ready to pay again.
 */
namespace Grumbleton.Level;

/// <summary>A chest on the course, which pays once when the crowd reaches it.</summary>
public sealed class Chest : Component, IInitializable
{
    private const int LateCoins = 5;
    /// <summary>
    /// The same for both kinds of payment, so the number of icons does not tell the sum.
    /// </summary>
    private const int FlyingIcons = 5;

    public Speaker? audioSource;

    [Authored]
    private float _rootRotationDegrees;

    /// <summary>Seconds.</summary>
    [Authored]
    private float _rootRotationSpeed;

    [Authored]
    private float _topRotationDegrees;

    /// <summary>Seconds.</summary>
    [Authored]
    private float _topRotationSpeed;

    [Authored]
    private Node _root = null!;

    [Authored]
    private Node _top = null!;

    [Authored]
    private Trigger2DListener _trigger = null!;

    [Authored]
    private Emitter[] _effects = [];

    private bool _opened;
    private float _timePassed;

    public void Init()
    {
        _root.LocalRotation = _top.LocalRotation = Quaternion.Identity;
        (_timePassed, _opened) = (0f, false);
    }

    protected override void OnWake() => _trigger.Entered += Open;

    protected override void OnFrame()
    {
        if (!_opened)
            return;
        // The extra reversed loop brings the root back: with 0.4 seconds a turn, it is tilted
        // furthest at 0.4 and upright again at 0.8.
        _root.LocalRotation = Turn(_rootRotationDegrees, _rootRotationSpeed)
            .WithExtraLoops(1, LoopMode.Reverse)
            .At(_timePassed, false);
        // The lid starts halfway through the root's first turn, at 0.2 seconds in that example.
        _top.LocalRotation = Turn(_topRotationDegrees, _topRotationSpeed)
            .WithEase(Ease.EaseOutBounce)
            .WithDelay(_rootRotationSpeed / 2f)
            .At(_timePassed, false);
        _timePassed += Clock.Delta;
    }

    private static IAt<Quaternion> Turn(float degrees, float seconds) =>
        Interpolate.Between(Quaternion.Identity, Quaternion.Euler(degrees, 0f, 0f)).In(seconds);

    private void Open(Shape guy)
    {
        if (_opened)
            return;
        // Set before the payment, so the rest of the crowd entering behind the first guy adds
        // nothing.
        _opened = true;
        foreach (var effect in _effects)
            effect.Play();
        // One cohort gets a fixed sum on the late coins' count; the others get an end reward,
        // worked out for the level's number counted from one.
        if (QvCohorts.MultipliesCoins)
            QvPlayerData.collectedLateCoins += LateCoins;
        else
            QvPlayerData.coins += QvGameGlobals.GetNewBalancingEndReward(QvPlayerData.levelIndex + 1);
        GemUIAnimator.instance.Blast(FlyingIcons);
        if (SettingsView.view.soundOn)
            audioSource?.Play();
        HapticManager.instance.Vibrate(VibrationPreset.MediumImpact);
    }
}
