namespace Grumbleton.Services;

/// <summary>Puts a fixed text, in the player's language, into the label on its node.</summary>
public sealed class LocalizedText : Component
{
    [TextKey]
    public string key = "";
    public string? defaultEnglish;
    public bool upperCase;

    // A screen that opens late in a frame is drawn once before it starts.
    protected override void OnWake()
    {
        if (LocalizationManager.instance != null && key != "")
            Refresh();
    }

    protected override void OnStart() => Refresh();

    /// <summary>Shows the text of the current key; call it after changing the key.</summary>
    public void Refresh()
    {
        var text = LocalizationManager.GetLocalizedValue(key, defaultEnglish);
        if (Node.Get<Label>() is { } label)
            label.text = upperCase ? text.ToUpperInvariant() : text;
    }
}
