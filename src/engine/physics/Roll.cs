namespace Grumbleton.Engine;

internal interface IEnrolled
{
    int Slot { get; set; }
}

/// <summary>A list whose members know their place, so that leaving costs the same however many there are.</summary>
internal sealed class Roll<T>
    where T : IEnrolled
{
    private readonly List<T> _members = [];

    public int Count => _members.Count;

    public void Add(T member)
    {
        member.Slot = _members.Count;
        _members.Add(member);
    }

    public void Remove(T member)
    {
        var last = _members[^1];
        (_members[member.Slot], last.Slot) = (last, member.Slot);
        _members.RemoveAt(_members.Count - 1);
    }

    public List<T>.Enumerator GetEnumerator() => _members.GetEnumerator();
}
