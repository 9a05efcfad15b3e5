/*
 * Describes one field of a record type by the names and type words that the service uses. The
 * constructor takes a reflected field, and ServiceNames splits its name into words and maps its
 * .NET type to a service type. A type without a counterpart keeps its .NET name, so TypeSupported
 * is false and ClassInfo.ToJson leaves the field out.
 */
using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Grumbleton.Services.RemoteAdmin;

public sealed class ClassFieldInfo
{
    public static IReadOnlyList<string> SupportedTypes { get; } =
    ["string", "float", "integer", "boolean", "string[]", "float[]", "integer[]"];

    public string displayName = "";
    public string technicalName = "";
    public string type = "";

    /// <summary>The members of an enumeration.</summary>
    public string[]? availableValues;

    public ClassFieldInfo() { }

    public ClassFieldInfo(FieldInfo field)
    {
        (displayName, technicalName, type) = (
            ServiceNames.Display(field.Name),
            field.Name,
            field.FieldType.ToMerrowindNaming()
        );
        availableValues = field.FieldType.IsEnum ? Enum.GetNames(field.FieldType) : null;
    }

    [JsonIgnore]
    public bool TypeSupported => SupportedTypes.Contains(type);
}

public static partial class ServiceNames
{
    /// <summary>
    /// Matches capitals inside a name where a new word begins, so that myIntArray is displayed as
    /// "my Int Array".
    /// </summary>
    [GeneratedRegex(@"(\B[A-Z]+?(?=[A-Z][^A-Z])|\B[A-Z]+?(?=[^A-Z]))")]
    private static partial Regex WordStart { get; }

    public static string Display(string name) => WordStart.Replace(name, " $1");

    /// <summary>
    /// An enum counts as a string because its values are written by name. A List of float becomes
    /// List[Single] and then float[], while long[] stays Int64[].
    /// </summary>
    public static string ToMerrowindNaming(this Type type) =>
        (type.IsEnum ? "String" : Friendly(type)) switch
        {
            "String" => "string",
            "Int32" => "integer",
            "Single" or "Double" => "float",
            "Boolean" => "boolean",
            "String[]" or "List[String]" => "string[]",
            "Int32[]" or "List[Int32]" => "integer[]",
            "Single[]" or "List[Single]" => "float[]",
            var other => other,
        };

    private static string Friendly(Type type) =>
        type.IsGenericType
            ? $"{type.Name.Split('`')[0]}[{string.Join(',', type.GenericTypeArguments.Select(Friendly))}]"
            : type.Name;
}
