/*
 * Converts content values to field types and sets them on objects. Bind walks a mapping and calls
 * Read for each field; Read tries plain types first, then types that read themselves, references,
 * assets, collections and records. Records and collections lead back into Read, so nesting needs
 * no code of its own. The owner travels along unchanged, because node names are resolved from it.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Grumbleton.Engine;

/// <summary>Sets an object's fields from a mapping.</summary>
internal static class FieldBinder
{
    /// <param name="owner">The node from which other nodes are looked up by name.</param>
    public static void Bind(object target, ContentValue mapping, Node? owner)
    {
        var fields = AuthoredType.FieldsOf(target.GetType());
        foreach (var (key, value) in mapping.Mapping)
        {
            var field =
                fields.GetValueOrDefault(key)
                ?? throw value.Error(
                    $"{target.GetType().Name} has no such field; it has {string.Join(", ", fields.Keys)}"
                );
            field.Info.SetValue(target, Read(field.Info.FieldType, value, owner));
        }
        // Checks the object and not the mapping, so a value that the class sets by itself will do,
        // and an explicit null will not.
        foreach (var (key, field) in fields)
            if (field.IsRequired && field.Info.GetValue(target) is null)
                throw mapping.Error($"\"{key}\" must be set");
    }

    public static object? Read(Type type, ContentValue value, Node? owner)
    {
        // An empty value gives null and not an empty list. For a value type that is not nullable
        // it goes on, so that a number, for example, fails with a message.
        if (value.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return null;
        type = Nullable.GetUnderlyingType(type) ?? type;

        // Null here means that the type is not a plain one; a plain value that is badly written
        // throws.
        if (ReadPlain(type, value) is { } plain)
            return plain;
        if (AuthoredType.ReadsItself(type))
            return type.GetMethod("Read", [typeof(ContentValue)])!
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value], null);
        if (type.IsAssignableTo(typeof(SceneObject)))
            return References.Resolve(type, value, owner);
        // A path gives the shared asset of that name, a mapping a new one.
        if (type.IsAssignableTo(typeof(Asset)))
            return value.Entries is null
                ? Content.TryLoad(type, value.Text) ?? throw value.Error($"there is no {type.Name} \"{value.Text}\"")
                : Content.BuildInPlace(type, value);
        if (AuthoredType.ElementOf(type) is { } element)
        {
            var items = value.AsList();
            var array = Array.CreateInstance(element, items.Count);
            for (int i = 0; i < items.Count; i++)
                array.SetValue(Read(element, items[i], owner), i);
            // The variable is of type Array, so the list's constructor gets it as one argument.
            // Typed as object[] it would be spread out into many.
            return type.IsArray ? array : Activator.CreateInstance(type, array);
        }
        if (AuthoredType.IsDictionary(type))
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            // The key is wrapped as a value of its own, so keys can be enums or numbers, and an
            // error names the key. Of two keys that read alike, the last wins.
            foreach (var (key, entry) in value.Mapping)
                dictionary[
                    Read(type.GenericTypeArguments[0], new(entry.File, entry.Line, key) { Scalar = key }, owner)!
                ] = Read(type.GenericTypeArguments[1], entry, owner);
            return dictionary;
        }
        if (!AuthoredType.IsRecord(type))
            throw value.Error($"{type.Name} cannot be written in content");

        var record = Create(type, value);
        Bind(record, Fields(type, value), owner);
        return record;
    }

    /// <summary>"type" picks a subclass, unless the class has a field of that name.</summary>
    public static object Create(Type type, ContentValue value)
    {
        // The named class must be assignable to the declared one, which Named checks through its
        // kind.
        if (value["type"] is { } name && !AuthoredType.FieldsOf(type).ContainsKey("type"))
            type = AuthoredType.Named(name.Text, type, name);
        return type.IsAbstract
            ? throw value.Error($"\"type\" must name a kind of {type.Name}")
            : Activator.CreateInstance(type, nonPublic: true)!;
    }

    /// <summary>
    /// Uses the same test as Create on the same declared type. If the two differed, Bind would meet
    /// "type" as an unknown field, or a real field of that name would be lost.
    /// </summary>
    public static ContentValue Fields(Type type, ContentValue value) =>
        AuthoredType.FieldsOf(type).ContainsKey("type") ? value : value.Without("type");

    private static object? ReadPlain(Type type, ContentValue value)
    {
        if (type == typeof(string))
            return value.Text;
        if (type == typeof(float))
            return value.Number;
        if (type == typeof(bool))
            return value.Flag;
        if (type == typeof(Color))
            return ReadColor(value);
        // Enum.TryParse also takes numbers and names joined by commas.
        if (type.IsEnum)
            return Enum.TryParse(type, value.Text, ignoreCase: true, out var member)
                ? member
                : throw value.Error($"\"{value.Text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
        if (type.IsPrimitive)
        {
            try
            {
                return Convert.ChangeType(value.Text, type, CultureInfo.InvariantCulture);
            }
            catch (Exception failure) when (failure is FormatException or OverflowException)
            {
                throw value.Error($"\"{value.Text}\" is not a valid {type.Name}");
            }
        }
        if (
            type != typeof(Vector2)
            && type != typeof(Vector3)
            && type != typeof(Vector4)
            && type != typeof(Quaternion)
            && type != typeof(Rect)
        )
            return null;

        // One number fills a whole vector but turns a quaternion about z. Two numbers for a
        // Vector3 leave z at 0, except in a field "scale", where 0 would flatten the object:
        // "scale: [2, 3]" gives (2, 3, 1).
        return value.AsList().Select(item => item.Number).ToArray() switch
        {
            [var all] when type == typeof(Vector2) => new Vector2(all),
            [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
            [var all] when type == typeof(Vector3) => new Vector3(all),
            [var x, var y] when type == typeof(Vector3) => new Vector3(x, y, value.Field == "scale" ? 1f : 0f),
            [var x, var y, var z] when type == typeof(Vector3) => new Vector3(x, y, z),
            [var all] when type == typeof(Vector4) => new Vector4(all),
            [var x, var y, var z, var w] when type == typeof(Vector4) => new Vector4(x, y, z, w),
            [var z] when type == typeof(Quaternion) => Quaternion.Euler(0f, 0f, z),
            [var x, var y, var z] when type == typeof(Quaternion) => Quaternion.Euler(x, y, z),
            [var x, var y, var width, var height] when type == typeof(Rect) => new Rect(x, y, width, height),
            _ => throw value.Error($"the wrong count of numbers for a {type.Name}"),
        };
    }

    /// <summary>
    /// The table is loaded only when the text is not a colour by itself.
    /// </summary>
    private static Color ReadColor(ContentValue value) =>
        Color.TryParse(value.Text, out var color)
        || Content.Load<ColorTable>("Colors").colors.TryGetValue(value.Text, out color)
            ? color
            : throw value.Error($"\"{value.Text}\" is not RRGGBB, RRGGBBAA or a named colour");
}

/// <summary>The colours that content may call by name.</summary>
public sealed class ColorTable : Asset
{
    /// <summary>
    /// While the table is being read this is still the empty dictionary, so its entries cannot name
    /// each other.
    /// </summary>
    public Dictionary<string, Color> colors = [];
}
