namespace Grumbleton.Services;

/// <summary>The override rows that the player's progress gives way to.</summary>
public sealed class AdminSettingsView : ViewScript
{
    public static AdminSettingsView? view;

    public AdminButtonScript attackButton = null!;
    public AdminButtonScript defenseButton = null!;
    public AdminButtonScript addedGuysButton = null!;
    public AdminButtonScript selfPlayingButton = null!;
}

/// <summary>One row. Its index counts only while it is changed.</summary>
public sealed class AdminButtonScript : Component
{
    [Runtime]
    public bool changed;

    [Runtime]
    public int index;
}
