using System.Text.Json;

namespace Grumbleton.Meta;

public sealed class CitySlotArray
{
    public CitySlot[]? slots;
}

/// <summary>The city's records as JSON text in the store.</summary>
public static class CitySave
{
    public const string Key = "City";

    [ProcessWide]
    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
    };

    public static string Write(List<CitySlot> slots) =>
        JsonSerializer.Serialize(new CitySlotArray { slots = [.. slots] }, _json);

    /// <summary>None when there is no city yet. A text that cannot be read is set aside, and counts as none.</summary>
    public static List<CitySlot>? Read(string text)
    {
        if (text.Length == 0)
            return null;
        if (FindRecords(text) is { } records)
            return [.. records.EnumerateArray().Select(ReadRecord).OfType<CitySlot>()];

        // A copy from an earlier start is reused, and the player is told only of a new one.
        string aside = SafeFile.UnreadableName(Key, key => Store.Has(key) && Store.GetString(key) != text);
        Log.Warning($"The saved city cannot be read. It is kept under \"{aside}\", and a new one is begun.");
        if (!Store.Has(aside))
            Notices.Show(Notices.LostCity);
        Store.SetString(aside, text);
        return null;
    }

    /// <summary>A place for the castle, with a field on every side.</summary>
    public static List<CitySlot> Seed() =>
        [
            .. from x in Enumerable.Range(-1, 3)
            from z in Enumerable.Range(-1, 3)
            select new CitySlot(x, z, x == 0 && z == 0 ? BuildingType.Start : BuildingType.Field),
        ];

    private static JsonElement? FindRecords(string text)
    {
        try
        {
            return
                JsonElement.Parse(text) is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty(nameof(CitySlotArray.slots), out var records)
                && records.ValueKind == JsonValueKind.Array
                ? records
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Member by member, so that a bad one costs nothing but itself. None for a record whose cell cannot be told.</summary>
    private static CitySlot? ReadRecord(JsonElement record)
    {
        if (
            record.ValueKind != JsonValueKind.Object
            || Whole(record, "x") is not { } x
            || Whole(record, "z") is not { } z
        )
            return null;
        var type =
            Whole(record, "type") is { } number && Enum.IsDefined((BuildingType)number)
                ? (BuildingType)number
                : BuildingType.Grass;
        return new(x, z, type)
        {
            angle =
                record.TryGetProperty("angle", out var angle)
                && angle.ValueKind == JsonValueKind.Number
                && float.IsFinite(angle.GetSingle())
                    ? angle.GetSingle()
                    : CitySlot.NoAngle,
            level = Math.Clamp(Whole(record, "level") ?? 1, 1, Math.Max(1, CityPrices.GetPriceList(type).Length)),
            theme = (ThemeType)(Whole(record, "theme") ?? 0),
        };
    }

    /// <summary>Zero for a member that is left out, and none for one that is no whole number.</summary>
    private static int? Whole(JsonElement record, string member) =>
        !record.TryGetProperty(member, out var value) ? 0
        : value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number
        : null;
}
