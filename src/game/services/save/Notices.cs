namespace Grumbleton.Services;

/// <summary>
/// Tells the player of trouble with the data folder. Each notice stays until it is pressed, below those that are
/// still shown; trouble met before the first scene is told once that scene has loaded.
/// </summary>
public static class Notices
{
    /// <summary>The height of a notice and the gap below it.</summary>
    private const float Spacing = 76f;

    private static readonly List<string> _waiting = [];
    private static readonly List<(string Template, Node Notice, int Place)> _shown = [];
    private static bool _canShow;

    public const string CannotSave = "Services/SaveNotice";
    public const string LostSave = "Services/LostSaveNotice";
    public const string LostSettings = "Services/SettingsNotice";
    public const string DataRestored = "Services/DataNotice";
    public const string LostOldSave = "Services/OldSaveNotice";
    public const string LostCity = "Services/CityNotice";
    public const string LostCastle = "Services/CastleNotice";

    /// <summary>A notice that is already shown, or waits to be, is not shown twice.</summary>
    public static void Show(string template)
    {
        _shown.RemoveAll(shown => shown.Notice.IsDestroyed);
        if (_waiting.Contains(template) || _shown.Exists(shown => shown.Template == template))
            return;
        if (!_canShow)
        {
            _waiting.Add(template);
            return;
        }
        // The highest place that no notice holds: one that was pressed away leaves a gap for the next.
        int place = 0;
        while (_shown.Exists(shown => shown.Place == place))
            place++;
        var notice = Template.Spawn(template);
        Scenes.KeepAcrossLoads(notice);
        if (notice.Find("CloseButton") is UiNode button)
            button.AnchoredPosition -= new Vector2(0f, Spacing * place);
        _shown.Add((template, notice, place));
    }

    /// <summary>Called once the first scene has loaded.</summary>
    public static void ShowWaiting()
    {
        _canShow = true;
        using var waiting = ListPool.Get(_waiting);
        _waiting.Clear();
        foreach (string template in waiting)
            Show(template);
    }
}
