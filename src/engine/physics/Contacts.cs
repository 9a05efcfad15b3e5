using nkast.Aether.Physics2D.Dynamics;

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
    private readonly record struct Pair(Shape A, int LifeA, Shape B, int LifeB, bool IsOverlap);

    private static Dictionary<Pair, (Vector2 Normal, Vector2 Point)> _now = [];
    private static Dictionary<Pair, (Vector2 Normal, Vector2 Point)> _before = [];

    public static void Deliver(World world)
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            if (!contact.IsTouching)
                continue;
            var (a, b) = ((Shape)contact.FixtureA.Tag, (Shape)contact.FixtureB.Tag);
            var (normal, point) = (Vector2.Zero, Vector2.Zero);
            bool isOverlap = a.IsTrigger || b.IsTrigger;
            if (!isOverlap)
            {
                contact.GetWorldManifold(out var towardsB, out var points);
                (normal, point) = (towardsB.FromSolver(), points[0].FromSolver());
            }
            if (a.InstanceId > b.InstanceId)
                (a, b, normal) = (b, a, -normal);
            _now[new(a, a.Life, b, b.Life, isOverlap)] = (normal, point);
        }

        Send(ContactPhase.Began, _now, _before, inBoth: false);
        Send(ContactPhase.Held, _now, _before, inBoth: true);
        Send(ContactPhase.Ended, _before, _now, inBoth: false);
    }

    private static void Send(
        ContactPhase phase,
        Dictionary<Pair, (Vector2, Vector2)> pairs,
        Dictionary<Pair, (Vector2, Vector2)> others,
        bool inBoth
    )
    {
        foreach (var (pair, (normal, point)) in pairs)
        {
            if (others.ContainsKey(pair) != inBoth)
                continue;
            Tell(pair.A, pair, phase, new(pair.B, -normal, point));
            Tell(pair.B, pair, phase, new(pair.A, normal, point));
        }
    }

    private static void Tell(Shape receiver, in Pair pair, ContactPhase phase, in Contact contact)
    {
        var components = receiver.Node.components;
        for (int i = 0; i < components.Count && IsCurrent(pair); i++)
            components[i].Touch(phase, pair.IsOverlap, contact);
    }

    private static bool IsCurrent(in Pair pair) =>
        pair.A.IsRunning && pair.B.IsRunning && pair.A.Life == pair.LifeA && pair.B.Life == pair.LifeB;
}
