namespace Grumbleton.Meta;

/// <summary>The city's camera rig: a pivot on the ground that is dragged about, or glides to a cell.</summary>
public sealed class CityCameraScript : Component
{
    private const float Reach = 100f;
    private const float GlideSeconds = 1f;

    /// <summary>A press that has moved the ground less than this is a tap.</summary>
    private const float TapDistance = 0.1f;

    public static CityCameraScript instance = null!;

    public Node trn = null!;
    public Camera cam = null!;
    public LayerSet buildingMask;
    public LayerSet floorMask;

    private Vector2 _tapPos;
    private Vector3 _move;

    public Vector3 camPos { get; private set; }

    public void Recentre() => trn.Position = camPos = Vector3.UnitX;

    public void CentreOn(Vector3 targetPos)
    {
        StopRoutines();
        StartRoutine(MoveCamera_CR(camPos, targetPos));
    }

    public void Press(Vector2 pixel) => (_tapPos, _move) = (pixel, Vector3.Zero);

    /// <summary>Keeps the ground that was under the finger under it.</summary>
    public void Drag(Vector2 pixel)
    {
        if (Cast(_tapPos, floorMask) is { } from && Cast(pixel, floorMask) is { } to)
        {
            _move += from.Point - to.Point;
            camPos += from.Point - to.Point;
        }
        _tapPos = pixel;
        StopRoutines();
    }

    /// <summary>The cell that was tapped; none after a drag.</summary>
    public CitySlotScript? Release(Vector2 pixel)
    {
        if (_move.Length() >= TapDistance || Cast(pixel, buildingMask) is not { } hit)
            return null;
        return hit.Target.Node.Get<WallPartScript>() != null
            ? hit.Target.Node.GetInParent<WallScript>()?.citySlot
            : CityManager.instance.GetSlot(hit.Point);
    }

    protected override void OnWake() => instance = this;

    protected override void OnFrame()
    {
        float radius = CityManager.instance.worldWidth * CitySectionScript.Size / 2f;
        trn.Position = camPos = Vector3.Zero.MoveTowards(camPos.WithY(0f), radius);
    }

    private PickHit? Cast(Vector2 pixel, LayerSet layers) => PickBox.Cast(cam.RayThrough(pixel), Reach, layers);

    private IEnumerator<Wait> MoveCamera_CR(Vector3 from, Vector3 to)
    {
        for (float start = Clock.Time; Clock.Time - start < GlideSeconds; )
        {
            camPos = QvLerp.EaseInOutCubic(from, to, Clock.Time - start, GlideSeconds);
            yield return Wait.Frame;
        }
    }
}
