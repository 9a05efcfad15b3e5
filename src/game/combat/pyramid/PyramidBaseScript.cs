namespace Grumbleton.Combat;

/// <summary>
/// The trigger before a step of the staircase. It hands the slots below it, in order, to the guys that cross it.
/// The first to come stay as the pyramid, and all the rest climb over them by the last slot.
/// </summary>
public sealed class PyramidBaseScript : Component
{
    /// <summary>How far to either side the guys on the last slot spread.</summary>
    private const float TopSpread = 0.15f;

    public GrowthEffectorTheme theme = null!;
    public int multiplier = 1;
    public int floorNumber;

    /// <summary>The floor, 0 to 2, of a guy who has left by the top.</summary>
    public int nextFloorNumber;

    [Runtime]
    public List<PyramidTargetScript> targetList = [];

    [Runtime]
    public PyramidTargetScript firstTarget = null!;

    [Runtime]
    public Color sourceColor;

    protected override void OnWake()
    {
        targetList = Node.GetAllInChildren<PyramidTargetScript>(includeInactive: true);
        for (int i = 0; i < targetList.Count; i++)
            targetList[i].index = i;
        firstTarget = targetList[0];
        sourceColor = theme.Get(GrowthOperation.Multiply, multiplier);
    }

    protected override void OnStart()
    {
        if (Node.Get<CoinMultiplier>() is not { } step)
            return;
        var marked = Node.GetAllInChildren<ColoredMultiplier>(includeInactive: true);
        step.SetColoredStepList(sourceColor, [.. marked.Select(part => part.Node.Require<MeshView>())], theme);
    }

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (phase != ContactPhase.Began || other.Node.Get<GuyController>() is not { } guy)
            return;
        if (guy.isLargeKnight)
            TakeKnight(guy);
        else if (guy.IsGood && guy.state == GuyState.Running)
            HandOutSlot(guy);
    }

    /// <summary>He is as good as a whole pyramid.</summary>
    private void TakeKnight(GuyController knight)
    {
        knight.RunToTarget(firstTarget.Node, nextFloorNumber, Vector3.Zero);
        targetList.RemoveRange(0, targetList.Count - 1);
        foreach (var node in WorldObject.instance.guysParentNode.Children)
            node.Get<GuyController>()?.ClimbOnLargeKnight(targetList[0]);
    }

    private void HandOutSlot(GuyController guy)
    {
        var slot = targetList[0];
        slot.taken = true;
        bool isLast = targetList.Count == 1;
        guy.RunToTarget(slot.Node, nextFloorNumber, new(isLast ? Dice.Range(-TopSpread, TopSpread) : 0f, 0f, 0f));
        if (!isLast)
            targetList.RemoveAt(0);
    }
}
