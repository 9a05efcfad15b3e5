using System.Reflection;

namespace Grumbleton.Services;

/// <summary>
/// A record of settings that the publisher's service can change without a new build. Each of its numbers carries
/// <see cref="LimitsAttribute"/>, so that no answer of the service can take play where it cannot go.
/// </summary>
[Authored]
public abstract class RemoteRecord
{
    /// <summary>The public numbers of a kind of record, and what each may be.</summary>
    public static IEnumerable<(FieldInfo Field, LimitsAttribute? Limits)> Numbers(Type record) =>
        record
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => LimitsAttribute.IsNumber(field.FieldType))
            .Select(field => (field, field.GetCustomAttribute<LimitsAttribute>()));

    internal RemoteRecord Copy() => (RemoteRecord)MemberwiseClone();
}
