using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grumbleton.Services;

/// <summary>The text form of a save.</summary>
internal static class SaveJson
{
    [ProcessWide]
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Write(Save save) => JsonSerializer.Serialize(save, save.GetType(), Options);

    /// <summary>
    /// Replaces the members that the text holds and leaves the others. The whole text is read first,
    /// so a <see cref="JsonException"/> leaves the save untouched.
    /// </summary>
    public static void Fill(Save save, string text)
    {
        var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
        if (JsonNode.Parse(text, documentOptions: strict) is not JsonObject members)
            throw new JsonException("The save is not a JSON object.");
        RemoveNulls(members);

        var stored = members.Deserialize(save.GetType(), Options);
        foreach (var field in save.GetType().GetFields())
            if (members.ContainsKey(field.Name))
                field.SetValue(save, field.GetValue(stored));
    }

    private static void RemoveNulls(JsonObject members)
    {
        foreach (var (name, value) in members.ToArray())
        {
            if (value == null)
                members.Remove(name);
            else if (value is JsonObject inner)
                RemoveNulls(inner);
        }
    }
}
