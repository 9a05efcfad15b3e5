/*
 * Answers by reflection what content may write: the fields it may set on a class, the class that a
 * written name means, and the shape of a type. FieldBinder fills objects from FieldsOf and picks a
 * way to read each value with the type tests, while Named turns written names into classes for the
 * rest of the loader. Both answers come from static caches: field tables are made once per type,
 * and the name index is rebuilt only when a lookup finds nothing and the number of assemblies has
 * changed.
 */
using System.Reflection;

namespace Grumbleton.Engine;

/// <param name="IsRequired">A reference that is not nullable: content must set it.</param>
internal sealed record AuthoredField(FieldInfo Info, bool IsRequired);

/// <summary>Which fields of a class content may set, and classes by the names that content uses.</summary>
[ProcessWide]
internal static class AuthoredType
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Dictionary<string, AuthoredField>> _fields = [];
    private static readonly NullabilityInfoContext _nullability = new();
    private static ILookup<string, Type>? _byName;
    private static int _assembliesSeen;

    /// <summary>The classes of every loaded assembly that stands on the engine, and the engine's own.</summary>
    public static IEnumerable<Type> All => Assemblies.SelectMany(assembly => assembly.GetTypes());

    private static IEnumerable<Assembly> Assemblies =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly =>
                assembly == typeof(Node).Assembly
                || assembly.GetReferencedAssemblies().Any(other => other.Name == typeof(Node).Assembly.GetName().Name)
            );

    public static Dictionary<string, AuthoredField> FieldsOf(Type type)
    {
        if (_fields.TryGetValue(type, out var fields))
            return fields;
        // Starts from a copy of the parent's table, so inherited fields are included and the
        // parent's cached table stays as it was. Keys ignore case.
        fields = type.BaseType is { } parent ? new(FieldsOf(parent), StringComparer.OrdinalIgnoreCase) : [];
        foreach (var field in type.GetFields(Declared))
        {
            bool open =
                field.IsPublic
                && !field.IsInitOnly
                && IsAuthorable(field.FieldType)
                && !field.IsDefined(typeof(RuntimeAttribute));
            // AuthoredAttribute lets in a field that fails the tests above, such as a private one.
            // The key drops leading underscores, so "_speed" is written "speed"; a field that
            // repeats an inherited key replaces it.
            if (open || field.IsDefined(typeof(AuthoredAttribute)))
                fields[field.Name.TrimStart('_')] = new(
                    field,
                    IsReference(field.FieldType) && _nullability.Create(field).ReadState == NullabilityState.NotNull
                );
        }
        return _fields[type] = fields;
    }

    /// <summary>A name may carry as much of its namespace as it takes to tell two classes apart.</summary>
    public static Type Named(string name, Type kind, ContentValue where)
    {
        // Looks up the last part of the name, then compares whole parts from the end. "Door.Hinge"
        // fits Game.Door.Hinge but not Game.TrapDoor.Hinge, because both sides get a leading dot.
        // Nested classes are written with a dot, too.
        List<Type> Find() =>
            [
                .. _byName?[name[(name.LastIndexOf('.') + 1)..]].Where(type =>
                    kind.IsAssignableFrom(type)
                    && $".{type.FullName!.Replace('+', '.')}".EndsWith($".{name}", StringComparison.Ordinal)
                )
                    ?? [],
            ];
        var found = Find();
        if (found.Count == 0 && _assembliesSeen != Assemblies.Count())
        {
            (_byName, _assembliesSeen) = (All.ToLookup(type => type.Name), Assemblies.Count());
            found = Find();
        }
        return found is [var only]
            ? only
            : throw where.Error(
                $"there is {(found.Count == 0 ? "no" : "more than one")} {kind.Name} called \"{name}\""
            );
    }

    public static bool IsRecord(Type type) => type.IsDefined(typeof(AuthoredAttribute), inherit: true);

    public static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    public static bool IsDictionary(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public static bool ReadsItself(Type type) =>
        type.GetInterfaces()
            .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAuthoredValue<>));

    private static bool IsReference(Type type) =>
        type.IsAssignableTo(typeof(SceneObject)) || type.IsAssignableTo(typeof(Asset));

    /// <summary>
    /// Goes down through elements, keys and values, so a list of lists of records passes. A value
    /// type passes unseen, and one without a written form is refused only when FieldBinder reads
    /// it.
    /// </summary>
    private static bool IsAuthorable(Type type) =>
        type.IsValueType
        || type == typeof(string)
        || IsReference(type)
        || IsRecord(type)
        || ReadsItself(type)
        || (ElementOf(type) is { } element && IsAuthorable(element))
        || (IsDictionary(type) && type.GenericTypeArguments.All(IsAuthorable));
}
