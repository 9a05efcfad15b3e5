namespace Grumbleton.Foundation;

/// <summary>Contacts on request, for an owner that has no contact hooks. The end of a contact is not reported.</summary>
public abstract class OverlapPoller<T>(Shape? source, LayerSet layers)
{
    private readonly List<Contact> _contacts = [];
    private readonly HashSet<Shape> _before = [];

    public event Action<T>? OnColliderEnter2D;

    /// <summary>Raised in the first poll too.</summary>
    public event Action<T>? OnColliderStay2D;

    public void Poll()
    {
        if (source == null)
        {
            Log.Warning("[Collider2DOverlap] No collider source. Terminating update.");
            return;
        }
        source.GetContacts(layers, _contacts);
        foreach (var contact in _contacts)
        {
            if (!_before.Contains(contact.Other))
                OnColliderEnter2D?.Invoke(Report(contact));
            OnColliderStay2D?.Invoke(Report(contact));
        }
        _before.Clear();
        foreach (var contact in _contacts)
            _before.Add(contact.Other);
    }

    protected abstract T Report(in Contact contact);
}

/// <summary>Reports the shapes that touch the source.</summary>
public sealed class Collider2DOverlap(Shape? source, LayerSet layers) : OverlapPoller<Shape>(source, layers)
{
    protected override Shape Report(in Contact contact) => contact.Other;
}

/// <summary>Reports where they touch it.</summary>
public sealed class ContactPoint2DOverlap(Shape? source, LayerSet layers) : OverlapPoller<Contact>(source, layers)
{
    protected override Contact Report(in Contact contact) => contact;
}
