/*
 * Turns the line to the end marker into a list of points and feeds them out as dig targets while
 * the finger moves. Init must come first, since startPos needs a filled list. HandleTouch then
 * moves progressIndex along until the list is used up, and must not be called again before the
 * next Init.
 */
namespace Grumbleton.Level;

/// <summary>A straight path from this node to an end marker. Any drag that begins near its start digs along it.</summary>
public sealed class TutorialStep : Component
{
    private const float PointsPerUnit = 4f;
    private const float StartReach = 2f;
    private const float ShortestMove = 0.05f;

    public Node endTransform = null!;

    /// <summary>Half the width of the outline.</summary>
    public float radius = RuntimeCircleClipper.DigRadius;
    public Node curve = null!;
    public Node pointTemplate = null!;

    [Runtime]
    public Vector3 endPos;

    /// <summary>The next point to dig to.</summary>
    [Runtime]
    public int progressIndex;

    [Runtime]
    public readonly List<Vector3> posList = [];

    private Vector3 _prevPos;
    private CapsuleOutline? _outline;

    /// <summary>Where the hand starts its sweep.</summary>
    public Vector3 startPos => posList[Math.Min(progressIndex, posList.Count - 1)];

    public void Init()
    {
        progressIndex = 0;
        var start = Node.Position;
        endPos = endTransform.Position;
        var path = endPos - start;
        // A path of 2.1 units gives 9 parts, so 10 points with the end; one of no length gives the
        // end alone.
        int count = (int)MathF.Ceiling(path.Length() * PointsPerUnit);
        posList.Clear();
        for (int i = 0; i < count; i++)
            posList.Add(start + path * i / count);
        posList.Add(endPos);

        Node.Angles = new(0f, 0f, QvMath.GetAngle(path.X, path.Y, upIsZero: false));
        // Turning the node also swings an end marker parented to it, so the position read
        // beforehand is put back.
        endTransform.Position = endPos;
        _outline ??= new(pointTemplate, curve, path.Length(), radius);
    }

    public bool HandleTouch(Vector3 point, TouchPhase phase, out Vector3 digTo, out bool complete)
    {
        (digTo, complete) = (point, false);
        float distance = Vector3.Distance(point, startPos);
        bool begins = progressIndex == 0 && phase == TouchPhase.Began && distance <= StartReach;
        bool advances = progressIndex > 0 && Vector3.Distance(point, _prevPos) > ShortestMove;
        // Stored even when the touch is refused, so moves of 0.05 or less between calls do not add
        // up.
        _prevPos = point;
        if (!begins && !advances)
            return false;

        digTo = posList[progressIndex++];
        // The first dig stops physics. Later ones skip a point when the finger is at least as far
        // from digTo as the next point is, but the last point is never skipped, so the path is dug
        // to its end.
        if (begins)
            QvGameManager.instance.PausePhysics();
        else if (progressIndex < posList.Count - 1 && Vector3.Distance(digTo, posList[progressIndex]) <= distance)
            progressIndex++;
        complete = progressIndex == posList.Count;
        if (advances)
            Log.Info($"stepCompleted:{complete} progressIndex:{progressIndex} postList:{posList.Count}");
        return true;
    }

    public void ScrollOutline(float offset) => _outline?.Scroll(offset);

    public void Hide() => Node.SetActive(false);
}
