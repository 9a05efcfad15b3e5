/*
 * Holds a vibration request until enough time has passed since the last one. Vibrate only notes
 * the preset, and OnFrame sends it to the host once more than hapticMinTime has gone by. Touches
 * ask for one too, through the subscription that OnWake makes and OnDestroyed removes. CleanUp and
 * AddAndroidPermission call the host directly, past both the wait and the switches.
 */
namespace Grumbleton.Services;

/// <summary>Thins the level's many requests out to one vibration at a time. The latest request wins.</summary>
public sealed class HapticManager : Component
{
    public static HapticManager instance = null!;

    [Authored]
    private TouchManager _input = null!;

    private float lastVibrationTime;
    private bool _eventRaised;
    private VibrationPreset hapticType = VibrationPreset.MediumImpact;

    private static GameGlobalsRemote Remote => QvGameManager.gameGlobalsRemoteTune;

    public void Vibrate() => Vibrate(VibrationPreset.MediumImpact);

    public void Vibrate(VibrationPreset preset)
    {
        if (QvGameManager.isSurvival && !Remote.hapticInSurvival)
            return;
        _eventRaised = true;
        hapticType = preset;
    }

    /// <summary>Stops the pattern that is playing.</summary>
    public void CleanUp() => Host.Current.Vibrate(VibrationPreset.None.ToString());

    /// <summary>One plain buzz, whatever the switches say.</summary>
    public void AddAndroidPermission() => Host.Current.Vibrate(VibrationPreset.HeavyImpact.ToString());

    protected override void OnWake()
    {
        instance = this;
        _input.OnTouchDown += Vibrate;
        lastVibrationTime = Clock.Time;
    }

    protected override void OnFrame()
    {
        if (!_eventRaised || Clock.Time <= lastVibrationTime + Remote.hapticMinTime)
            return;
        // The request is used up and the wait begins again even with haptics switched off, so
        // switching them on does not release an old request.
        lastVibrationTime = Clock.Time;
        _eventRaised = false;
        if (SettingsView.view.vibrateOn && Remote.hapticEnabled)
            Host.Current.Vibrate(hapticType.ToString());
    }

    protected override void OnDestroyed() => _input.OnTouchDown -= Vibrate;
}
