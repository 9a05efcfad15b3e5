namespace Grumbleton.Engine;

/// <summary>All that the game knows of the machine. The window, the workbench and the tests each make their own.</summary>
public sealed record Host
{
    public static Host Current { get; internal set; } = null!;

    /// <summary>The player's saves, settings and log.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Searched in order for each content file.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = [FindShippedContent()];

    /// <summary>Files that the build puts beside the game.</summary>
    public string PackageFolder { get; init; } = AppContext.BaseDirectory;
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>A tag such as "fr-FR".</summary>
    public string Locale { get; init; } = "en-US";
    public int Seed { get; init; }
    public string Identifier { get; init; } = "games.grumbleton.desktop";
    public string Version { get; init; } = typeof(Host).Assembly.GetName().Version!.ToString(3);

    /// <summary>True under the developer's tools, which may show things that a player never gets.</summary>
    public bool IsWorkbench { get; init; }

    /// <summary>False holds the game at its lowest quality.</summary>
    public bool HasModernGraphics { get; init; } = true;
    public Action<string> OpenLink { get; init; } = _ => { };
    public Action<string> SetClipboard { get; init; } = _ => { };

    /// <summary>Given the name of a vibration pattern.</summary>
    public Action<string> Vibrate { get; init; } = _ => { };

    /// <summary>Beside a published game, or further up in a source tree.</summary>
    public static string FindShippedContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(assets))
                return assets;
        }
        throw new DirectoryNotFoundException($"There is no assets folder beside {AppContext.BaseDirectory}");
    }
}
