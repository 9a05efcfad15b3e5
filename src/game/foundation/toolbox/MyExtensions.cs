namespace Grumbleton.Foundation;

/// <summary>Numbers as the leaderboard writes them.</summary>
public static class MyExtensions
{
    public static string ToRank(this int value) => FormattableString.Invariant($"{value:#,###} ");

    public static string ToScore(this int value) => FormattableString.Invariant($"{value:#,##0}");
}
