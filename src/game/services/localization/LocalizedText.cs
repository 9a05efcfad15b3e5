namespace Grumbleton.Services;

/// <summary>Puts a fixed text, in the player's language, into the label on its node.</summary>
public sealed class LocalizedText : Component
{
    [TextKey]
    public string key = "";
    public string? defaultEnglish;
    public bool upperCase;

    protected override void OnStart()
    {
        var text = LocalizationManager.GetLocalizedValue(key, defaultEnglish);
        if (Node.Get<Label>() is { } label)
            label.text = upperCase ? text.ToUpperInvariant() : text;
    }
}
