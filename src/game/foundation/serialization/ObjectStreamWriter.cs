using System.Formats.Nrbf;
using System.Reflection;

namespace Grumbleton.Foundation;

/// <summary>Writes the little of MS-NRBF that a flat record needs: one class with primitive members.</summary>
internal static class ObjectStreamWriter
{
    private const string LibraryName = "Grumbleton";
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const byte PrimitiveMember = 0;

    /// <summary>In the order of their declaration.</summary>
    public static FieldInfo[] MembersOf(Type type) =>
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(field => field.MetadataToken)];

    // BinaryWriter's little-endian numbers and length-prefixed UTF-8 are the format's own.
    public static byte[] Write(object? record)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((byte)SerializationRecordType.SerializedStreamHeader);
        writer.Write(record == null ? 0 : RootId);
        writer.Write(NoHeaders);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);
        if (record == null)
            writer.Write((byte)SerializationRecordType.ObjectNull);
        else
            WriteClass(writer, record);
        writer.Write((byte)SerializationRecordType.MessageEnd);
        return stream.ToArray();
    }

    private static void WriteClass(BinaryWriter writer, object record)
    {
        var fields = MembersOf(record.GetType());
        var values = Array.ConvertAll(fields, field => Encode(field, record));

        writer.Write((byte)SerializationRecordType.BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);

        writer.Write((byte)SerializationRecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(record.GetType().Name);
        writer.Write(fields.Length);
        foreach (var field in fields)
            writer.Write(field.Name);
        foreach (var _ in fields)
            writer.Write(PrimitiveMember);
        foreach (var value in values)
            writer.Write(value.Code);
        writer.Write(LibraryId);
        foreach (var value in values)
            value.Write(writer);
    }

    /// <summary>The member's number in the format's PrimitiveTypeEnumeration, and how to write it.</summary>
    private static (byte Code, Action<BinaryWriter> Write) Encode(FieldInfo field, object record) =>
        field.GetValue(record) switch
        {
            bool value => (1, writer => writer.Write(value)),
            byte value => (2, writer => writer.Write(value)),
            double value => (6, writer => writer.Write(value)),
            short value => (7, writer => writer.Write(value)),
            int value => (8, writer => writer.Write(value)),
            long value => (9, writer => writer.Write(value)),
            float value => (11, writer => writer.Write(value)),
            _ => throw new NotSupportedException($"{field.Name} cannot be stored: it is a {field.FieldType.Name}"),
        };
}
