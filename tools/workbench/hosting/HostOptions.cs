namespace Grumbleton.Workbench;

/// <summary>The machine that a hosted game believes it runs on.</summary>
public sealed record HostOptions
{
    /// <summary>None for a temporary folder that goes with the game.</summary>
    public string? DataFolder { get; init; }
    public int Seed { get; init; } = 1;
    public DateTimeOffset Now { get; init; } = new(2030, 1, 31, 12, 0, 0, TimeSpan.Zero);
    public string Locale { get; init; } = "en-US";

    /// <summary>Searched before the game's own content.</summary>
    public string? ExtraContent { get; init; }
}
