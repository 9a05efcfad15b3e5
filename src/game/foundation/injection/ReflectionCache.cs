using System.Reflection;

namespace Grumbleton.Foundation;

/// <summary>Finds the marked fields of a class once, so that later injections cost one lookup.</summary>
internal sealed class ReflectionCache
{
    private const BindingFlags OwnHiddenFields =
        BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, (FieldInfo Field, string? Id)[]> _fieldInfoCache = [];

    /// <summary>The class's own fields come first, then those of each base class in turn.</summary>
    public (FieldInfo Field, string? Id)[] MarkedFields(Type type)
    {
        if (!_fieldInfoCache.TryGetValue(type, out var fields))
            _fieldInfoCache[type] = fields = [.. Scan(type)];
        return fields;
    }

    private static IEnumerable<(FieldInfo, string?)> Scan(Type type)
    {
        for (var owner = type; owner != null && owner != typeof(Component); owner = owner.BaseType)
        {
            foreach (var field in owner.GetFields(OwnHiddenFields))
            {
                if (field.GetCustomAttribute<InjectAttribute>() is { } marker)
                    yield return (field, marker.Id);
            }
        }
    }
}
