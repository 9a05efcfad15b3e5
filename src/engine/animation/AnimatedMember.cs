/*
 * Turns a member's name into a pair of delegates that carry its value to and from a Vector4, so
 * bools, floats, vectors and colours can be animated in one way. Of looks the pair up by owner
 * type and name; on a first request Compile finds the member and builds expression trees around
 * the matching Pack and To methods. The delegates take the owner as an argument, so one instance
 * serves every object of that type.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Grumbleton.Engine;

/// <summary>Reads and writes a field or property as four numbers. It is compiled once, so frames need no reflection.</summary>
internal sealed class AnimatedMember
{
    private const BindingFlags Visible = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;

    /// <summary>
    /// Also holds null for names that cannot be animated, so a failed search is not repeated. The
    /// key keeps the name's case though the search ignores it, so two spellings get an entry each.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<(Type, string), AnimatedMember?> Known = [];

    /// <summary>
    /// Built by hand because the value is read from ActiveSelf but changed through a method, which
    /// Compile's assignment cannot express.
    /// </summary>
    [ProcessWide]
    private static readonly AnimatedMember Active = new(
        node => Pack(((Node)node).ActiveSelf),
        (node, value) => ((Node)node).SetActive(ToBoolean(value)),
        isStepped: true
    );

    private AnimatedMember(Func<object, Vector4> read, Action<object, Vector4> write, bool isStepped)
    {
        Read = read;
        Write = write;
        IsStepped = isStepped;
    }

    public Func<object, Vector4> Read { get; }
    public Action<object, Vector4> Write { get; }
    public bool IsStepped { get; }

    /// <summary>The member of that name, or null when there is none that can be animated.</summary>
    public static AnimatedMember? Of(object owner, string name)
    {
        if (owner is Node && name == "active")
            return Active;
        var key = (owner.GetType(), owner is Node ? NodeMemberFor(name) : name);
        if (!Known.TryGetValue(key, out var member))
            Known[key] = member = Compile(key.Item1, key.Item2);
        return member;
    }

    // Clips use the words that scenes use.
    private static string NodeMemberFor(string name) =>
        name switch
        {
            "at" => nameof(Node.LocalPosition),
            "angles" => nameof(Node.LocalAngles),
            "scale" => nameof(Node.LocalScale),
            _ => name,
        };

    private static AnimatedMember? Compile(Type type, string name)
    {
        var found = type.GetMember(name, MemberTypes.Field | MemberTypes.Property, Visible)
            .FirstOrDefault(member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true });
        if (found == null)
            return null;

        var owner = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(Vector4));
        var access = Expression.MakeMemberAccess(Expression.Convert(owner, type), found);
        const BindingFlags Own = BindingFlags.Static | BindingFlags.NonPublic;
        // The converter is found by the type's runtime name: float is Single and gives ToSingle,
        // while int would ask for ToInt32 and yield null. A new type needs both a To method and a
        // Pack overload, since the next lookup assumes the overload exists.
        if (typeof(AnimatedMember).GetMethod("To" + access.Type.Name, Own) is not { } unpack)
            return null;

        var pack = typeof(AnimatedMember).GetMethod(nameof(Pack), Own, [access.Type])!;
        return new AnimatedMember(
            Expression.Lambda<Func<object, Vector4>>(Expression.Call(pack, access), owner).Compile(),
            Expression
                .Lambda<Action<object, Vector4>>(
                    Expression.Assign(access, Expression.Call(unpack, value)),
                    owner,
                    value
                )
                .Compile(),
            access.Type == typeof(bool)
        );
    }

    private static Vector4 Pack(bool value) => new(value ? 1f : 0f);

    /// <summary>
    /// Fills all four numbers, so 0.3 becomes (0.3, 0.3, 0.3, 0.3); ToSingle reads back the first.
    /// </summary>
    private static Vector4 Pack(float value) => new(value);

    private static Vector4 Pack(Vector2 value) => new(value, 0f, 0f);

    private static Vector4 Pack(Vector3 value) => new(value, 0f);

    private static Vector4 Pack(Color value) => new(value.R, value.G, value.B, value.A);

    private static bool ToBoolean(Vector4 value) => value.X > 0.5f;

    private static float ToSingle(Vector4 value) => value.X;

    private static Vector2 ToVector2(Vector4 value) => new(value.X, value.Y);

    private static Vector3 ToVector3(Vector4 value) => new(value.X, value.Y, value.Z);

    private static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
