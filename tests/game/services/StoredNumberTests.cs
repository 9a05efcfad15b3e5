/*
 * Starts games from stores holding numbers or names that play cannot produce, and checks what the
 * game makes of them. For numbers, a run is started and the fact named in the row picks which
 * value to read and compare with a range. For names, the saved text must match what the setter
 * keeps. ScreenPlay takes the members of the store as JSON text.
 */
using System.Globalization;

namespace Grumbleton.Tests;

public sealed class StoredNumberTests
{
    // Each row is a store that play cannot make, and what a run started from it shows of one number.
    [Theory]
    [InlineData(""" "level": 3, "successRatio": -5 """, "ratio", 0, 0)]
    [InlineData(""" "level": 3, "successRatio": 7 """, "ratio", 0.85, 0.85)]
    [InlineData(""" "installDay": 2147483647 """, "day", 0, 0)]
    [InlineData(""" "installDay": -2147483648 """, "day", 0, 100_000)]
    [InlineData(""" "lastDay": -2147483648 """, "new days", 0, 0)]
    [InlineData(""" "lastDay": 2147483647 """, "new days", 0, 0)]
    [InlineData(""" "CityOpened": 2147483647 """, "city opened", 2147483647, 2147483647)]
    [InlineData(""" "CitySpentGems": -2147483648 """, "city spent", 0, 100)]
    [InlineData(""" "bestSurvivalLevel": 2147483647 """, "best survival level", 0, ProgressLimits.MaxLevelIndex)]
    public void A_run_from_a_stored_number_beyond_play_reads_it_within_what_play_can_reach(
        string store,
        string fact,
        double least,
        double most
    )
    {
        using var play = new ScreenPlay(store);
        int newDays = 0;
        // Counts the log lines for new days from here on, so a day reported while the game was
        // being launched is left out.
        Log.Written += (_, line) => newDays += line.StartsWith("NewDay:", StringComparison.Ordinal) ? 1 : 0;
        play.StartRun();
        play.Game.StepSeconds(1f);

        // The two city facts act first and then read the counter. CityOpened at 2147483647 must
        // stay there and not wrap round, and CitySpentGems must come out between 0 and 100. The
        // last arm serves "city spent", but would also take a misspelt fact.
        double value = fact switch
        {
            "ratio" => (double)QvPlayerData.successRatio,
            "day" => QvAnalyticsManager.instance.day,
            "new days" => newDays,
            "city opened" => Count(analytics => analytics.CityOpened(), "CityOpened"),
            "best survival level" => QvPlayerData.bestSurvivalLevel,
            _ => Count(analytics => analytics.CitySpentGems(100), "CitySpentGems"),
        };

        // The slack is needed because 0.85 held as a float is not exactly 0.85 as a double.
        Assert.InRange(value, least - 1e-6, most + 1e-6);
    }

    /// <summary>
    /// Z with 3000 accents is cut to 16 UTF-16 units, the letter and 15 marks. The family is four
    /// surrogate pairs and three joiners, 11 units, and stays whole.
    /// </summary>
    [Theory]
    [InlineData("Z", 3000, 16)]
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466", 0, 11)]
    public void A_name_keeps_sixteen_characters_and_no_character_runs_on_without_end(
        string letter,
        int marks,
        int unitsKept
    )
    {
        string character = letter + new string('\u0301', marks);
        string name = string.Concat(Enumerable.Repeat(character, 20));
        using var play = new ScreenPlay($$""" "username": "{{name}}" """);

        string saved = (string)play.Quit()["username"]!;
        Assert.Equal(16 * unitsKept, saved.Length);
        // Counts characters as a reader sees them, so a cut through the middle of one would show.
        Assert.Equal(16, new StringInfo(saved).LengthInTextElements);

        // The setter must shorten the name just as loading from the store does.
        QvPlayerData.username = name;
        Assert.Equal(saved, QvPlayerData.username);
    }

    /// <summary>
    /// Performs the action and returns the counter it leaves in the store under the key.
    /// </summary>
    private static int Count(Action<QvAnalyticsManager> act, string key)
    {
        act(QvAnalyticsManager.instance);
        return Store.GetInt(key);
    }
}
