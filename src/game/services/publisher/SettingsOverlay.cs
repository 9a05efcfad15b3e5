/*
 * Writes each member of a JSON object into the public field of the same name, changing the given
 * record in place. Apply goes down into nested classes, Convert yields a value of the field's type
 * or null, and Bound brings numbers within the field's limits. Problems end in Report, and the
 * remaining members are still applied.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Grumbleton.Services;

/// <summary>Lays a JSON object over a record field by field, so that a bad field costs only itself.</summary>
internal sealed class SettingsOverlay(string filePath)
{
    [ProcessWide]
    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new JsonStringEnumConverter() },
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    // Remote records are fetched again at every visit to a scene.
    private readonly HashSet<string> _reported = [];

    public void Apply(JsonElement json, object record, string prefix)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Report(prefix.Length == 0 ? "the content" : prefix.TrimEnd('.'), "is not an object");
            return;
        }
        foreach (var member in json.EnumerateObject())
        {
            var name = prefix + member.Name;
            // The match is case-sensitive: "Cohort" does not find the field cohort and is reported
            // as no setting.
            var field = record.GetType().GetField(member.Name, BindingFlags.Public | BindingFlags.Instance);
            if (field == null)
                Report(name, "is not a setting");
            else if (field.FieldType is { IsClass: true, IsNested: true })
                Apply(member.Value, field.GetValue(record)!, name + ".");
            else if (Convert(member.Value, field.FieldType) is { } value)
                field.SetValue(record, Bound(field, value, name));
            else
                Report(name, "has an unreadable value");
        }
    }

    /// <summary>
    /// Null stands for unreadable. A JSON null ends up there too, so it cannot overwrite a field's
    /// default.
    /// </summary>
    private static object? Convert(JsonElement json, Type type)
    {
        try
        {
            var value = json.Deserialize(type, Options);
            // The enum converter also accepts numbers, so an undefined one such as 7 for an
            // AdvertMode gets this far. A float too large for its type, such as 1e999, reads as
            // infinity.
            var isOutOfRange =
                value is Enum ? !Enum.IsDefined(type, value) : value is float number && !float.IsFinite(number);
            return isOutOfRange ? null : value;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// With limits of 0 to 3600, a value of 5000 is reported and becomes 3600. A field without
    /// limits takes its value unchanged.
    /// </summary>
    private object Bound(FieldInfo field, object value, string name)
    {
        if (field.GetCustomAttribute<LimitsAttribute>() is not { } limits)
            return value;
        var bounded = limits.Bound(value);
        if (!bounded.Equals(value))
            Report(
                name,
                FormattableString.Invariant($"is {value}, outside {limits.Min} to {limits.Max}, so {bounded}"),
                "applies"
            );
        return bounded;
    }

    /// <summary>
    /// The dotted name alone is the key, so a second problem with the same field is not logged.
    /// </summary>
    private void Report(string name, string problem, string outcome = "is ignored")
    {
        if (_reported.Add(name))
            Log.Warning($"{filePath}: {name} {problem} {outcome}");
    }
}
