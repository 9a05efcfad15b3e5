using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>Digs under the fingers while it is enabled, and makes every other cut in the sand too.</summary>
public sealed class RuntimeCircleClipper : Component
{
    public const float DigRadius = 0.6f;

    /// <summary>The area that counts as one dig for the earth power.</summary>
    private const float AreaOfOneDig = 0.4f;
    private const float SmallestFelt = 0.01f;

    public static RuntimeCircleClipper instance = null!;

    [Runtime]
    public int lastTouchCount;

    /// <summary>Area that the earth power has not been told of yet.</summary>
    [Runtime]
    public float grassCutted;

    /// <summary>Of the last cut by a finger, in pixels.</summary>
    [Runtime]
    public Vector2 lastTouchPos;

    [Runtime]
    public Vector3 lastTouchWorldPos;

    /// <summary>Shorter moves add up until they pass this many world units.</summary>
    public float touchMoveDistance = 0.1f;

    private readonly Plane _inputProjectionPlane = new(-Vector3.UnitZ, Poly.Top);
    private readonly Dictionary<int, Vector3> _lastCutByFinger = [];
    private readonly SandCutter _cutter = new();

    // The clipper copies a cutter's corners, so one outline serves every cut.
    private readonly Path64 _cutterOutline = [];

    /// <summary>Raised with the world point at which a finger has removed sand.</summary>
    public event Action<Vector3>? Dug;

    private static Vector2 Origin => ClippableTerrain.instance.GetPosition();

    /// <summary>Returns the area removed. A line of no length cuts a circle.</summary>
    public float CutRoundedLine(Vector2 from, Vector2 to, float radius) =>
        _cutter.Cut(DiggableSand.instance, GetCutterTouchPath(to, from, radius, _cutterOutline));

    public void CutBoxHoleAt(Vector3 position, Vector2 size, float angle) =>
        _cutter.Cut(DiggableSand.instance, GetCutterBoxPath(position, size, angle));

    /// <param name="into">Cleared and filled instead of a new outline.</param>
    public Path64 GetCutterTouchPath(Vector2 to, Vector2 from, float radius, Path64? into = null) =>
        Cutters.Capsule(from - Origin, to - Origin, radius, into);

    public Path64 GetCutterBoxPath(Vector3 position, Vector2 size, float angle) =>
        Cutters.Box(position.XY - Origin, size, angle);

    protected override void OnWake() => instance = this;

    // A finger may go anywhere while digging is off, and must not come back with a trench behind it.
    protected override void OnDisabled() => _lastCutByFinger.Clear();

    protected override void OnFrame()
    {
        int count = TouchUtility.TouchCount;
        if (count == 0 && lastTouchCount > 0)
            FingersLeft();
        if (count == 2)
            Log.Info("touch count:2");
        for (int i = 0; i < count; i++)
            if (!Follow(TouchUtility.GetTouch(i)))
                return;
        lastTouchCount = count;
    }

    /// <summary>False when the tutorial refuses the touch.</summary>
    private bool Follow(Touch touch)
    {
        // The camera can still move while the pointer is out of the game, so a stroke ends at the border.
        bool isOutside = touch.Position != Vector2.Clamp(touch.Position, Vector2.Zero, GameArea.Size);
        if (isOutside || touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
            _lastCutByFinger.Remove(touch.FingerId);
        if (isOutside || UiPointer.PressIsOnButton || touch.Phase is not (TouchPhase.Began or TouchPhase.Moved))
            return true;
        if (Camera.Main?.RayThrough(touch.Position).Meets(_inputProjectionPlane) is not { } point)
            return true;

        bool continues = _lastCutByFinger.TryGetValue(touch.FingerId, out var from);
        if (TutorialManager.instance != null)
        {
            var tutorial = TutorialManager.instance;
            if (!tutorial.HandleTouch(point, touch.Phase, out point))
            {
                tutorial.RestartTutorialStep();
                return false;
            }
        }
        if (continues && Vector2.Distance(from.XY, point.XY) <= touchMoveDistance)
            return true;

        Report(CutRoundedLine((continues ? from : point).XY, point.XY, DigRadius), point);
        _lastCutByFinger[touch.FingerId] = lastTouchWorldPos = point;
        lastTouchPos = touch.Position;
        return true;
    }

    private void Report(float area, Vector3 point)
    {
        grassCutted += area;
        if (grassCutted > AreaOfOneDig)
        {
            PowerManager.Instance.AddGrass();
            grassCutted = 0f;
        }
        if (area <= SmallestFelt)
            return;
        if (QvGameManager.gameGlobalsRemoteTune.hapticDigging)
            HapticManager.instance.Vibrate(VibrationPreset.LightImpact);
        Dug?.Invoke(point);
    }

    private void FingersLeft()
    {
        if (TutorialManager.instance != null)
            TutorialManager.instance.TouchEnded();
        else
            (CrowdFollow.instance.lastTouchPos, CrowdFollow.instance.lastTouchWorldPos) = (
                lastTouchPos,
                lastTouchWorldPos
            );
    }
}
