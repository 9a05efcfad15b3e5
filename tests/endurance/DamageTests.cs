/*
 * Harms the game's files or its disk, and checks that the player is told, the game plays on and
 * nothing is lost. The first test builds one sound folder by playing, then for each file in it
 * copies the folder, damages that file alone and launches the game again. NoticeFor and IsRead say
 * what notice and warning to expect for the file. The second test runs the workbench on a small
 * mounted disk that is full or read-only, and is skipped where mounting is not allowed.
 */
using Grumbleton.Workbench;

namespace Grumbleton.Tests.Endurance;

public sealed class DamageTests
{
    /// <summary>
    /// NoticeFor picks from these by index, so the order matters, and the words must match those on
    /// the screen.
    /// </summary>
    private static readonly string[] _notices =
    [
        "Your latest save could not be read",
        "settings.json could not be read, so the default settings apply",
        "Damaged game data was replaced with a fresh copy",
        "Your older save could not be read",
    ];

    /// <summary>
    /// Cut off within the first half, zeroed at full length, shuffled, or, for null, deleted.
    /// </summary>
    private static readonly Func<byte[], Random, byte[]?>[] _harms =
    [
        (bytes, dice) => bytes[..dice.Next(bytes.Length / 2)],
        (bytes, _) => new byte[bytes.Length],
        Scramble,
        (_, _) => null,
    ];

    /// <summary>Each seed is one kind of harm, to the middle save, with the city or the castle in turn.</summary>
    public static TheoryData<int> Seeds => Soak.Seeds(4, atFullLength: 48);

    [Theory, MemberData(nameof(Seeds))]
    public void With_any_one_file_damaged_the_game_starts_says_so_and_destroys_nothing(int seed)
    {
        // The division comes first: seeds 0 to 3 give 0, 4 to 7 give 3 and 8 to 11 give 6. So
        // every kind of harm meets the same data before it changes.
        using var sound = Soak.DataFor(seed / _harms.Length * 3);
        using (var game = TestGame.Launch(sound.Path))
        {
            SerializationUtility.SaveToPersistentDataPath(LegacyImport.FileName, new PlayerData());
            new Campaigner(game).ReachRun();
            Publisher.Sdk.TrackGameStarted("Level 18");
        }
        // Listed only after the game has closed, so that files written on closing are included.
        var files = Directory.GetFiles(sound.Path).Select(path => Path.GetFileName(path)).Order().ToList();
        Assert.Contains("store.previous.json", files);
        Assert.Contains(AnalyticsFile.FileName, files);

        Assert.All(
            files,
            file =>
            {
                using var data = new TempFolder();
                files.ForEach(name => File.Copy(sound[name], data[name]));
                // Seeded afresh for each file, so a failing seed repeats the same damage.
                var damaged = _harms[seed % _harms.Length](File.ReadAllBytes(data[file]), new(seed));
                File.Delete(data[file]);
                if (damaged != null)
                    File.WriteAllBytes(data[file], damaged);

                using (var game = TestGame.Launch(data.Path))
                {
                    // The old save is read only as the level scene loads.
                    game.StepUntil(() => Sight.Texts.Contains("Play", StringComparer.OrdinalIgnoreCase));
                    var told = _notices.Intersect(Sight.Texts, StringComparer.OrdinalIgnoreCase).ToHashSet();
                    new Campaigner(game).ReachRun();
                    told.UnionWith(_notices.Intersect(Sight.Texts, StringComparer.OrdinalIgnoreCase));
                    // SingleOrDefault gives null for no notice and throws on two, so a notice
                    // about some other file fails as well.
                    Assert.Equal(NoticeFor(file, damaged), told.SingleOrDefault());
                    // This must hold even when store.json itself is the harmed file.
                    Assert.Equal(17, QvPlayerData.levelIndex);
                    // Leaves only this file's check; Assert.All goes on to the next.
                    if (damaged == null || !IsRead(file))
                        return;
                    Assert.Contains(file, Assert.Single(game.Warnings));
                }
                // Under whatever name, some file must still hold the damaged bytes exactly.
                Assert.Contains(Directory.GetFiles(data.Path), kept => File.ReadAllBytes(kept).SequenceEqual(damaged));
            }
        );
    }

    [MountTheory]
    [InlineData("mount -o remount,ro $0", false)]
    [InlineData("mount -o remount,ro $0", true)]
    [InlineData("cat /dev/zero > $0/ballast", false)]
    [InlineData("cat /dev/zero > $0/ballast", true)]
    public void On_a_full_or_read_only_disk_the_game_says_so_plays_on_and_keeps_the_save(string mishap, bool hasPlayed)
    {
        using var data = new TempFolder();
        using var disk = new TempFolder();
        File.WriteAllText(data["store.json"], """{ "coins": 7 }""");
        if (hasPlayed)
            using (var game = TestGame.Launch(data.Path))
                new Campaigner(game).ReachRun();
        // Days later, so that the competitors' scores are due to be written too.
        string shell = $"""
            mount -t tmpfs -o size=8m none $0 && cp $1/* $0 || exit 3
            {mishap}
            dotnet $2 play - --data-dir $0 --now 2030-02-09T12:00:00Z && cmp $0/store.json $1/store.json
            """;

        // After sh -c the arguments count from $0: the disk, the saved data, the workbench. The
        // mount lives in a namespace of its own and goes with the process. Filling the disk makes
        // cat fail, which the script ignores; the last line decides, and needs both a successful
        // play and an unchanged store.
        using var play = new Command(
            "unshare",
            ["-rm", "sh", "-c", shell, disk.Path, data.Path, Command.Built("Grumbleton.Workbench")],
            input: """
            until text "Your progress cannot be saved" within 1
            until text "Play"
            click "Play"
            until text "Level 1"
            steer
            until text "No thanks"
            """
        );
        play.Succeed();
    }

    /// <summary>A lost store is told of even when it is gone; other files only when they are there but broken.</summary>
    private static string? NoticeFor(string file, byte[]? damaged) =>
        file switch
        {
            "store.json" => _notices[0],
            _ when damaged == null => null,
            "settings.json" => _notices[1],
            _ when file.EndsWith(".db") => _notices[2],
            LegacyImport.FileName => _notices[3],
            _ => null,
        };

    private static bool IsRead(string file) =>
        file is "store.json" or "settings.json" or LegacyImport.FileName || file.EndsWith(".db");

    private static byte[] Scramble(byte[] bytes, Random dice)
    {
        // Starts somewhere in the first half, for 100 bytes at 0 to 49, so at least half of them
        // are shuffled and the length stays the same.
        dice.Shuffle(bytes.AsSpan(dice.Next(bytes.Length / 2)));
        return bytes;
    }

    /// <summary>Needs a small disk of its own, which not every system lets a user mount.</summary>
    private sealed class MountTheoryAttribute : TheoryAttribute
    {
        public MountTheoryAttribute()
        {
            using var probe = new Command("sh", ["-c", "unshare -rm mount -t tmpfs none /tmp"]);
            if (probe.Finish().Status != 0)
                Skip = "This user may not mount a disk.";
        }
    }
}
