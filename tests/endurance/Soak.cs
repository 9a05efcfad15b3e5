/*
 * Turns a seed number into a repeatable player for long random runs. Seeds lists the numbers, and
 * DataFor writes a folder whose save, adverts, cohort and castle switch follow from the seed's
 * remainders, with levelsOn added to the saved level. The caller owns the folder and must dispose
 * it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Grumbleton.Tests.Endurance;

/// <summary>Seeds, and the players that they stand for.</summary>
internal static class Soak
{
    private static readonly string[] _saves = ["middle", "late", "early"];
    private static readonly string[] _adverts = ["instant", "fail", "none", "card"];
    private static readonly string[] _cohorts = ["", "Counter187", "Counter188", "Counter189", "CounterNewEnding"];

    public static bool IsAtFullLength => Environment.GetEnvironmentVariable("SOAK") == "1";

    public static TheoryData<int> Seeds(int usually, int atFullLength) =>
        [.. Enumerable.Range(1, IsAtFullLength ? atFullLength : usually)];

    /// <summary>Any 24 seeds in a row cover each save with city and castle and with every kind of advert.</summary>
    public static TempFolder DataFor(int seed, int levelsOn = 0)
    {
        var data = new TempFolder();
        string path = Path.Combine(TestGame.Repository, "tests", "saves", _saves[seed % 3], "store.json");
        var save = JsonNode.Parse(File.ReadAllText(path))!;
        save["level"] = (int)save["level"]! + levelsOn;
        File.WriteAllText(data["store.json"], save.ToJsonString());
        // Halving first keeps the advert independent of the parity that switches the castle. Seed
        // 7 gives 7 / 2 % 4 = 3, "card", with the "late" save, Counter188 and the castle on.
        string advert = _adverts[seed / 2 % 4];
        var settings = new
        {
            cohort = _cohorts[seed % 5],
            ads = new { rewarded = advert, interstitial = advert },
            remote = new { CastleSettings = new { enabled = seed % 2 == 1 } },
        };
        File.WriteAllText(data["settings.json"], JsonSerializer.Serialize(settings));
        return data;
    }
}
