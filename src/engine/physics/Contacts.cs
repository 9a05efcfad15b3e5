using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Grumbleton.Engine;

/// <param name="Normal">Points at the receiver. Zero for an overlap.</param>
public readonly record struct Contact(Shape Other, Vector2 Normal, Vector2 Point);

public enum ContactPhase
{
    Began,
    Held,
    Ended,
}

/// <summary>Reads the touching pairs after a step and tells both sides. Handlers may then change the world freely.</summary>
internal static class Contacts
{
    private record struct Pair(Shape A, int LifeA, Shape B, int LifeB, bool IsOverlap)
    {
        public ContactPhase Phase;
        public Vector2 Normal;
        public Vector2 Point;

        /// <summary>Both ids in one number, which hashes and compares at once.</summary>
        public readonly long Key => (long)(IsOverlap ? ~A.InstanceId : A.InstanceId) << 32 | (uint)B.InstanceId;
        public readonly bool IsCurrent => A.IsRunning && B.IsRunning && A.Life == LifeA && B.Life == LifeB;
    }

    private static readonly List<Pair> _pairs = [];
    private static readonly Dictionary<long, int> _places = [];

    // The library's contacts are mostly boxes that merely overlap; these are the few that touch and are not quiet, kept
    // as they change. One that turns quiet while it touches is dropped when noted.
    private static readonly List<SolverContact> _touching = [];
    private static readonly Dictionary<SolverContact, int> _touchingAt = new(ReferenceEqualityComparer.Instance);

    /// <summary>Triggers are solid shapes whose contacts are let through: the library's sensors allocate in each step.</summary>
    public static void LetThrough(SolverContact contact, ref Manifold _)
    {
        var (a, b) = ((Shape)contact.FixtureA.Tag, (Shape)contact.FixtureB.Tag);
        if (a.IsTrigger || b.IsTrigger || !(a.CanBePushed || b.CanBePushed))
            contact.Enabled = false;
    }

    public static bool Began(SolverContact contact)
    {
        if (!IsQuiet(contact))
            Watch(contact);
        return true;
    }

    /// <summary>A shape of the body changed its layer, so a contact that it kept quiet may now have to be told.</summary>
    public static void Recheck(SolverBody holder)
    {
        for (var edge = holder.ContactList; edge is not null; edge = edge.Next)
            if (edge.Contact.IsTouching && !_touchingAt.ContainsKey(edge.Contact) && !IsQuiet(edge.Contact))
                Watch(edge.Contact);
    }

    private static void Watch(SolverContact contact)
    {
        _touchingAt[contact] = _touching.Count;
        _touching.Add(contact);
    }

    private static bool IsQuiet(SolverContact contact) =>
        Physics.AreQuiet(((Shape)contact.FixtureA.Tag).Node.Layer, ((Shape)contact.FixtureB.Tag).Node.Layer);

    /// <summary>Also when a contact that touches is destroyed, as its shapes part, leave or are rebuilt.</summary>
    public static void Ended(SolverContact contact)
    {
        if (!_touchingAt.Remove(contact, out int at))
            return;
        var last = _touching[^1];
        _touching.RemoveAt(_touching.Count - 1);
        if (at < _touching.Count)
            (_touching[at], _touchingAt[last]) = (last, at);
    }

    public static void Deliver()
    {
        foreach (var contact in _touching)
            if (contact.IsTouching)
                Note(contact);
        Send(ContactPhase.Began);
        Send(ContactPhase.Held);
        Send(ContactPhase.Ended);
        ForgetEnded();
    }

    private static void Note(SolverContact contact)
    {
        var (a, b) = ((Shape)contact.FixtureA.Tag, (Shape)contact.FixtureB.Tag);
        bool isOverlap = a.IsTrigger || b.IsTrigger;
        if ((!isOverlap && !a.CanBePushed && !b.CanBePushed) || Physics.AreQuiet(a.Node.Layer, b.Node.Layer))
            return;
        bool swapped = a.InstanceId > b.InstanceId;
        Pair pair = swapped ? new(b, b.Life, a, a.Life, isOverlap) : new(a, a.Life, b, b.Life, isOverlap);
        if (!isOverlap)
        {
            contact.GetWorldManifold(out var towardsB, out var points);
            (pair.Normal, pair.Point) = ((swapped ? -towardsB : towardsB).FromSolver(), points[0].FromSolver());
        }

        ref int place = ref CollectionsMarshal.GetValueRefOrAddDefault(_places, pair.Key, out bool known);
        if (!known)
        {
            place = _pairs.Count;
            _pairs.Add(pair);
            return;
        }
        ref var old = ref CollectionsMarshal.AsSpan(_pairs)[place];
        if (old.Phase != ContactPhase.Began && old.LifeA == pair.LifeA && old.LifeB == pair.LifeB)
            pair.Phase = ContactPhase.Held;
        old = pair;
    }

    public static void Of(Shape shape, LayerSet layers, List<Contact> found)
    {
        found.Clear();
        foreach (var pair in _pairs)
        {
            if ((pair.A != shape && pair.B != shape) || !pair.IsCurrent)
                continue;
            Contact contact =
                pair.A == shape ? new(pair.B, -pair.Normal, pair.Point) : new(pair.A, pair.Normal, pair.Point);
            if (layers.Contains(contact.Other.Node.Layer))
                found.Add(contact);
        }
    }

    private static void Send(ContactPhase phase)
    {
        foreach (ref readonly var pair in CollectionsMarshal.AsSpan(_pairs))
        {
            if (pair.Phase != phase)
                continue;
            Tell(pair.A, pair, new(pair.B, -pair.Normal, pair.Point));
            Tell(pair.B, pair, new(pair.A, pair.Normal, pair.Point));
        }
    }

    private static void Tell(Shape receiver, in Pair pair, in Contact contact)
    {
        Tell(receiver.Node, pair, contact);
        if (receiver.Body is { } body && !ReferenceEquals(body.Node, receiver.Node))
            Tell(body.Node, pair, contact);
    }

    private static void Tell(Node node, in Pair pair, in Contact contact)
    {
        // A guy hears through one of his many components; the places are read again after each, as a handler may change them.
        var components = node.components;
        for (int i = node.NextHearing(0); i < components.Count; i = node.NextHearing(i + 1))
            if (components[i].HearsContacts && pair.IsCurrent)
                components[i].Touch(pair.Phase, pair.IsOverlap, contact);
    }

    /// <summary>The pairs that stay count as ended until the next step finds them again.</summary>
    private static void ForgetEnded()
    {
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        int count = pairs.Length;
        for (int i = count - 1; i >= 0; i--)
        {
            if (pairs[i].Phase != ContactPhase.Ended)
            {
                pairs[i].Phase = ContactPhase.Ended;
                continue;
            }
            _places.Remove(pairs[i].Key);
            pairs[i] = pairs[--count];
            if (i < count)
                _places[pairs[i].Key] = i;
        }
        _pairs.RemoveRange(count, pairs.Length - count);
    }
}
