/*
 * Turns a .NET record type into the JSON description that the service takes, with one instance
 * that holds the default values. The constructor reads the public fields by reflection. ToJson
 * then drops unsupported fields from a copy of the description and gives their names to a
 * MerrowindMemberFilter, which drops them from the values during serialization. ToJson must get
 * the type that the description was made from, or the filter matches nothing in the values.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Grumbleton.Services.RemoteAdmin;

public sealed class ClassInstance
{
    public string id = Guid.NewGuid().ToString();
    public object? values;
    public bool enabled;
}

/// <summary>A record type as the service describes it.</summary>
public sealed class ClassInfo
{
    public string? displayName;
    public string? technicalName;
    public string? description;
    public string? bundleId;
    public List<ClassFieldInfo> attributes = [];
    public ClassInstance[] instances = [];
    public bool multiInstance;

    public ClassInfo() { }

    public ClassInfo(Type type)
    {
        (displayName, technicalName, bundleId) = (
            ServiceNames.Display(type.Name),
            type.FullName,
            Host.Current.Identifier
        );
        // GetFields promises no order, so the metadata token gives the fields a stable one.
        attributes =
        [
            .. type.GetFields().OrderBy(field => field.MetadataToken).Select(field => new ClassFieldInfo(field)),
        ];
        instances = [new() { enabled = true, values = DefaultsOf(type) }];
    }

    /// <summary>
    /// The attribute list is new, so that ToJson can remove entries from the copy without changing
    /// the source; the instances are shared.
    /// </summary>
    public ClassInfo(ClassInfo other)
    {
        (displayName, technicalName, description, bundleId) = (
            other.displayName,
            other.technicalName,
            other.description,
            other.bundleId
        );
        (attributes, instances, multiInstance) = ([.. other.attributes], other.instances, other.multiInstance);
    }

    /// <summary>Leaves out the fields that the service has no type for, from the description and the values alike.</summary>
    public string ToJson(Type type)
    {
        var copy = new ClassInfo(this);
        var filter = new MerrowindMemberFilter();
        // The filter compares JSON names, which equal the field names because Merrowind.Json sets
        // no naming policy.
        filter.IgnoreProperty(
            type,
            attributes.Where(field => !field.TypeSupported).Select(field => field.technicalName)
        );
        copy.attributes.RemoveAll(field => !field.TypeSupported);
        // Each call needs options of its own, since options cache type details and would keep an
        // earlier filter's result. Enums are written by name, to agree with availableValues.
        return JsonSerializer.Serialize(
            copy,
            new JsonSerializerOptions(Merrowind.Json)
            {
                TypeInfoResolver = filter,
                Converters = { new JsonStringEnumConverter() },
            }
        );
    }

    private static object DefaultsOf(Type type)
    {
        if (type.GetConstructor([]) is { } constructor)
            return constructor.Invoke([]);
        Log.Info(
            $"The type {type} doesn't have a default constructor. The default values could not be set automatically"
        );
        // No field initializer runs here, so numbers are 0 and references are null.
        return RuntimeHelpers.GetUninitializedObject(type);
    }
}

/// <summary>Keeps chosen members of chosen types out of the JSON.</summary>
public sealed class MerrowindMemberFilter : DefaultJsonTypeInfoResolver
{
    private readonly HashSet<(Type, string)> _ignored = [];

    public void IgnoreProperty(Type type, params IEnumerable<string> names) =>
        _ignored.UnionWith(names.Select(name => (type, name)));

    public bool IsIgnored(Type type, string name) => _ignored.Contains((type, name));

    public override JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        var info = base.GetTypeInfo(type, options);
        // The matches are copied to a list first, because removing from Properties while
        // enumerating it would throw.
        foreach (var member in info.Properties.Where(member => IsIgnored(type, member.Name)).ToList())
            info.Properties.Remove(member);
        return info;
    }
}
