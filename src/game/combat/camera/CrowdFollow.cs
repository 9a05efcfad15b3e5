/*
 * Each frame of play, AfterFrame asks UpdateMaxY for a follow height, keeps it in camY and moves
 * the rig towards it with springs. The state picks the movement: Normal changes only y,
 * PyramidEnding also z and pitch, and Low returns before any of it. OnWake must come before Init,
 * which puts the rig back in the pose recorded there. Touches set how fast the springs follow,
 * while lastTouchPos, set from outside, decides how the height is chosen.
 */
namespace Grumbleton.Combat;

/// <summary>The camera's rig. It follows the crowd up the course, and swoops in behind it for the staircase.</summary>
public sealed class CrowdFollow : Component
{
    private const float EndingBehind = 10f;
    private const float EndingAbove = 7f;
    private const float EndingPitch = -52f;

    public static CrowdFollow instance = null!;

    [Runtime]
    public Node? _endLevelMarker;

    [Runtime]
    public CameraState state;

    [Runtime]
    public GuyController? frontGuy;

    /// <summary>The last finite follow height.</summary>
    [Runtime]
    public float camY;

    [Runtime]
    public bool finalBattleStarted;

    /// <summary>Where the last finished dig ended, in pixels; zero before the first.</summary>
    [Runtime]
    public Vector2 lastTouchPos;

    [Runtime]
    public Vector3 lastTouchWorldPos;

    public float runnerContainerPosZ = -8f;
    public float runnerContainerRotX = -50f;
    public float runnerContainerDistance = -8f;
    public Color runnerCamBgColor = Color.White;
    public float runnerCamFarClipPlane = 50f;
    public float fogDensity = 0.04f;

    /// <summary>Slow, so that the ground does not slide away under a digging finger.</summary>
    [Authored]
    private float _touchDownSmoothTime = 1.5f;

    [Authored]
    private float _touchUpSmoothTime = 0.5f;

    [Authored]
    private float _touchUpTimeDelay = 0.5f;

    [Authored]
    private float _maxSpeed = 20f;

    /// <summary>The rig's y less the follow height.</summary>
    [Authored]
    private float _distance;

    [Authored]
    private float _battleZoneYOffset = -3f;

    [Authored]
    private float _finalBattleZoneYOffset = -5f;

    private Spring _y;
    private Spring _z;
    private Spring _pitch;
    private bool _isDown;
    /// <summary>
    /// Seconds since the last touch ended; it also runs during a touch, but is not consulted then.
    /// </summary>
    private float _transitionTimePassed;
    private Vector3 _startingPos;
    private Quaternion _startingRot;

    /// <summary>What the low camera changes, for when it is switched off again.</summary>
    private (float Distance, Color Background, float Far)? _usualView;

    public enum CameraState
    {
        Normal,
        PyramidEnding,
        Low,
    }

    /// <summary>
    /// The first call stores the usual view and later calls restore it, so values left by the low
    /// camera are never taken for the usual ones. The springs are cleared because the rig jumps
    /// back to its start.
    /// </summary>
    public void Init()
    {
        var camera = Node.GetInChildren<Camera>()!;
        (state, camera.fogDensity) = (CameraState.Normal, 0f);
        (_distance, camera.background, camera.far) = _usualView ??= (_distance, camera.background, camera.far);
        (Node.Position, Node.Rotation) = (_startingPos, _startingRot);
        _y = _z = _pitch = default;
        if (!AdminSettingsView.view.cameraAngleButton.changed)
            return;

        state = CameraState.Low;
        Node.Position = _startingPos.WithZ(runnerContainerPosZ);
        Node.Angles = Node.Angles.WithX(runnerContainerRotX);
        _distance = runnerContainerDistance;
        (camera.background, camera.far, camera.fogDensity) = (runnerCamBgColor, runnerCamFarClipPlane, fogDensity);
    }

    /// <summary>
    /// This replaces Low as well, after which AfterFrame no longer returns early.
    /// </summary>
    public void StartPyramidEnding() => state = CameraState.PyramidEnding;

    /// <summary>A point within the crowd, held back by unconquered zones and the end marker.</summary>
    public float UpdateMaxY()
    {
        var zones = LevelManager.instance.BattleZones;
        var crowd = CrowdSpan.Of(LevelManager.instance.goodGuys);
        // With nobody left, the last front guy stays, so the swoop still has someone to aim at.
        frontGuy = crowd.FrontGuy ?? frontGuy;

        float height = crowd.Front;
        // Before the first dig the front guy sets the height. After it, a level without zones
        // returns the front at once, past the end marker's cap too. This return also guarantees
        // that zones[^1] below has an element.
        if (lastTouchPos.Y != 0f && zones.Count == 0)
            return height;
        // With the front at 20 and the rear at 4, the rear counts as 9, at most 11 behind. Equal
        // weights give 14.5, and 0.8 in the final battle gives 17.8. A missing last zone counts as
        // unconquered here, though it sets no cap below.
        if (lastTouchPos.Y != 0f && (zones[^1] == null || !zones[^1].Conquered))
            height = crowd.Blend(frontWeight: finalBattleStarted ? 0.8f : 0.5f);

        // Without a crowd the blend is undefined, and the lowest cap takes its place.
        for (int i = 0; i < zones.Count; i++)
        {
            // With the default offsets, an unconquered zone at y 30 holds the height to 27, or to
            // 25 if it is the last.
            float offset = i == zones.Count - 1 ? _finalBattleZoneYOffset : _battleZoneYOffset;
            if (zones[i] != null && !zones[i].Conquered)
                height = float.MinNumber(height, zones[i].Node.Position.Y + offset);
        }
        return _endLevelMarker != null ? float.MinNumber(height, _endLevelMarker.Position.Y) : height;
    }

    protected override void OnWake()
    {
        instance = this;
        (_startingPos, _startingRot) = (Node.Position, Node.Rotation);
    }

    protected override void OnStart()
    {
        TouchManager.instance.OnTouchDown += () => _isDown = true;
        TouchManager.instance.OnTouchUp += () => (_isDown, _transitionTimePassed) = (false, 0f);
    }

    protected override void AfterFrame()
    {
        if (QvGameManager.instance.state != GameState.game || state == CameraState.Low)
            return;
        _transitionTimePassed += Clock.Delta;
        // The slow time also covers the delay after a finger lifts, so short pauses between
        // strokes do not make the camera lurch.
        float seconds =
            _isDown || _transitionTimePassed < _touchUpTimeDelay ? _touchDownSmoothTime : _touchUpSmoothTime;
        // An empty crowd with no cap gives −∞ or NaN. Both fail this comparison, and camY keeps
        // its last usable value.
        if (UpdateMaxY() is > float.NegativeInfinity and var height)
            camY = height;

        var at = Node.Position;
        if (state == CameraState.Normal)
            Node.Position = at.WithY(_y.Follow(at.Y, camY + _distance, seconds, _maxSpeed));
        else if (frontGuy != null)
            SwoopBehind(frontGuy, at, seconds);
    }

    private void SwoopBehind(GuyController guy, Vector3 at, float seconds)
    {
        Node.Position = at with
        {
            Y = _y.Follow(at.Y, camY - EndingBehind, seconds, _maxSpeed),
            Z = _z.Follow(at.Z, guy.Node.Position.Z - EndingAbove, seconds, _maxSpeed),
        };
        // The angle is taken as a signed turn from zero, so that it can be compared with the
        // negative EndingPitch. The rig only tips down towards that pitch and is not turned back
        // up from beyond it.
        float pitch = Maths.DeltaAngle(0f, Node.Angles.X);
        if (pitch > EndingPitch)
            Node.Angles = Node.Angles.WithX(_pitch.Follow(pitch, EndingPitch, seconds, 3f * _maxSpeed));
    }
}
