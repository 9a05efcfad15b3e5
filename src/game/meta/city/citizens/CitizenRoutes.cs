namespace Grumbleton.Meta;

/// <summary>Where a citizen goes next: through a door if one is at hand, else mostly straight on.</summary>
public static class CitizenRoutes
{
    /// <summary>None when every way is shut or the dice say no to all.</summary>
    public static SlotVector? FindNewDirection(SlotVector at, SlotVector heading)
    {
        var side = heading.x == 0 ? SlotVector.West : SlotVector.South;
        return Try(at, side, 0.4f, door: true)
            ?? Try(at, side.Reverse(), 0.66f, door: true)
            ?? Try(at, heading, 0.82f)
            ?? Try(at, side, 0.5f)
            ?? Try(at, side.Reverse(), 0.95f)
            ?? Try(at, side, 0.95f);
    }

    /// <summary>The same choice for everyone with that seed. Other users of the dice notice nothing.</summary>
    public static SlotVector? FindNewDirection(SlotVector at, SlotVector heading, int seed)
    {
        ulong state = Dice.State;
        Dice.Seed(seed);
        var direction = FindNewDirection(at, heading);
        Dice.State = state;
        return direction;
    }

    private static SlotVector? Try(SlotVector at, SlotVector step, float chance, bool door = false) =>
        Dice.Value < chance
        && CityManager.instance.GetSlot(at + step) is { } slot
        && (door ? slot.HasDoor(step.ToVector3()) : slot.IsWalkable(step.ToVector3()))
            ? step
            : null;
}
