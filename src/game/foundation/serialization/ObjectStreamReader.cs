using System.Formats.Nrbf;

namespace Grumbleton.Foundation;

/// <summary>
/// Reads a flat record from an MS-NRBF stream. The stream is decoded as plain data and only the
/// caller's type is ever created, whatever the stream names.
/// </summary>
internal static class ObjectStreamReader
{
    private const int HeaderLength = 17;

    public static T? Read<T>(byte[] bytes)
        where T : class, new()
    {
        if (HoldsNull(bytes))
            return null;

        // Library and namespace are ignored: they differ between the builds that wrote such files.
        if (
            NrbfDecoder.Decode(new MemoryStream(bytes)) is not ClassRecord stored
            || stored.TypeName.Name != typeof(T).Name
        )
            throw new InvalidDataException($"it does not hold a {typeof(T).Name}");

        var fields = ObjectStreamWriter.MembersOf(typeof(T));
        if (!stored.MemberNames.ToHashSet().SetEquals(fields.Select(field => field.Name)))
            throw new InvalidDataException($"its members are not those of a {typeof(T).Name}");
        if (fields.FirstOrDefault(field => stored.GetRawValue(field.Name)?.GetType() != field.FieldType) is { } odd)
            throw new InvalidDataException($"{odd.Name} is not of type {odd.FieldType.Name}");

        var record = new T();
        foreach (var field in fields)
            field.SetValue(record, stored.GetRawValue(field.Name));
        return record;
    }

    // The decoder refuses a stream without a root object.
    private static bool HoldsNull(byte[] bytes) =>
        NrbfDecoder.StartsWithPayloadHeader(bytes)
        && bytes
            .AsSpan(HeaderLength)
            .StartsWith([(byte)SerializationRecordType.ObjectNull, (byte)SerializationRecordType.MessageEnd]);
}
