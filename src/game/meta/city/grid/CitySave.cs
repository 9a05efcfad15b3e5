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
    public const string UnreadableKey = "City_unreadable";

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
        if (Parse(text) is { } slots)
            return [.. slots.OfType<CitySlot>().Select(Repair)];

        Log.Error($"The saved city cannot be read. It is kept under \"{UnreadableKey}\", and a new one is begun.");
        Store.SetString(UnreadableKey, text);
        return null;
    }

    /// <summary>A place for the castle, with a field on every side.</summary>
    public static List<CitySlot> Seed() =>
        [
            .. from x in Enumerable.Range(-1, 3)
            from z in Enumerable.Range(-1, 3)
            select new CitySlot(x, z, x == 0 && z == 0 ? BuildingType.Start : BuildingType.Field),
        ];

    private static CitySlot[]? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<CitySlotArray>(text, _json)?.slots;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static CitySlot Repair(CitySlot slot)
    {
        if (!Enum.IsDefined(slot.type))
            slot.type = BuildingType.Grass;
        slot.level = Math.Clamp(slot.level, 1, Math.Max(1, CityPrices.GetPriceList(slot.type).Length));
        slot.key = new CitySlot(slot.x, slot.z).key;
        return slot;
    }
}
