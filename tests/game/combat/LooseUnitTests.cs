/*
 * Exercises palette tools, a follower, a noise-driven bob and a pulsing glow in a game that starts
 * empty. Each test spawns or builds its own nodes, steps the game, then reads positions or colours
 * back. xUnit makes a new instance per test, so the constructor and Dispose frame each one:
 * warnings logged in between gather in a list that the palette test reads.
 */
namespace Grumbleton.Tests;

/// <summary>The pieces that no shipped template carries: an author's palette tools, the follower and two looping effects.</summary>
public sealed class LooseUnitTests : IDisposable
{
    private readonly TestGame _game = TestGame.Empty();
    private readonly List<string> _warnings = [];

    public LooseUnitTests() => Log.Written += Note;

    public void Dispose()
    {
        // Log.Written is static: a handler left on it would keep this instance alive and go on
        // collecting from later tests.
        Log.Written -= Note;
        _game.Dispose();
    }

    [Fact]
    public void A_palette_reads_its_cells_from_the_bottom_row_and_paints_a_mesh_in_one()
    {
        var palette = Content.Load<Palette>("Combat/Swatches");
        palette.Generate();
        Assert.Equal(["FF0000", "00FF00", "0000FF", "FFFFFF"], palette.Colors.Select(Hex));
        // Four colours make a 2 by 2 grid, and a coordinate is the middle of its cell: index 1 is
        // column 1, row 0, so (1.5 / 2, 0.5 / 2). Index 9 falls back to the last cell, 3, and logs
        // the one warning.
        Assert.Equal(new(0.75f, 0.25f), palette.GetUVCoord(1));
        Assert.Equal(new(0.25f, 0.75f), palette.GetUVCoord(2));
        Assert.Equal(new(0.75f, 0.75f), palette.GetUVCoord(9));
        Assert.Equal("Index 9 is out of range, colors count: 4", Assert.Single(_warnings));

        var view = Node.Create("Rock").Add<MeshView>();
        view.model = Content.Load<Model>("Funnel/Block");
        var shared = view.Mesh!;
        var applier = view.Node.Add<PaletteApplier>();
        // The field is not public, so it is set by reflection; if it is renamed, GetField returns
        // null and the test throws here.
        typeof(PaletteApplier)
            .GetField("_palette", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(applier, palette);
        applier.ApplyColor(-3);
        Assert.Equal(0, applier.SelectedColorIndex);
        // Painting must give this view a mesh of its own, or every user of the model would turn
        // red; the last assertion checks that the shared mesh kept its other colours.
        Assert.NotSame(shared, view.Mesh);
        Assert.Equal(shared.Vertices.Length, view.Mesh!.Vertices.Length);
        Assert.All(view.Mesh.Vertices.ToArray(), corner => Assert.Equal("FF0000", Hex(corner.Color)));
        Assert.Contains(shared.Vertices.ToArray(), corner => Hex(corner.Color) != "FF0000");
    }

    [Fact]
    public void A_follower_walks_with_a_gait_to_his_flag_and_after_it_when_it_moves()
    {
        var pair = Template.Spawn("Combat/Follower");
        var (walker, flag) = (pair.Find("Walker")!, pair.Find("Flag")!);
        var animator = walker.Require<GuyAnimator>();
        var part = walker.Add<LastUpdate>();

        _game.StepSeconds(0.5f);
        Assert.True(walker.Position.Y > 0.5f && MathF.Abs(walker.Position.X) < 0.01f);
        Assert.InRange(animator.VelocityMagnitude, 1f, 3f);
        Assert.Equal(Clock.Time, part.Time);

        // The flag moves to the walker's own height, so following it shows as movement along X
        // alone.
        flag.Position = new(-4f, walker.Position.Y, 0f);
        _game.StepSeconds(0.5f);
        Assert.True(walker.Position.X < -0.5f);
    }

    [Fact]
    public void A_bobbing_node_rides_the_noise_under_it()
    {
        var node = Node.Create("Float");
        node.LocalPosition = new(1.3f, 2.6f, 0.5f);
        node.Add<PerlinNoiseOffset>();
        _game.Step();
        Assert.Equal(-(0.5f + Noise.At(1.4f, 2.7f)), node.LocalPosition.Z, 4);
        Assert.Equal((1.3f, 2.6f), (node.LocalPosition.X, node.LocalPosition.Y));
    }

    [Fact]
    public void A_glow_pulses_once_in_six_tenths_of_a_second()
    {
        var view = Node.Create("Lamp").Add<MeshView>();
        view.tint = new(0.2f, 0.2f, 0.2f, 1f);
        var glow = view.Node.Add<EmissionCycleScript>();
        (glow.renderer, glow.color) = (view, new(0.5f, 0f, 0f, 1f));
        var reds = new List<float>();
        // 72 frames cover two pulses of 36 frames, 0.6 seconds at 60 frames a second; hence frames
        // 0 and 36 must match.
        for (int frame = 0; frame < 72; frame++)
        {
            _game.Step();
            reds.Add(view.tint.R);
        }
        Assert.InRange(reds.Min(), 0.2f, 0.21f);
        // The peak is the tint's red plus the glow's, 0.2 + 0.5; the margin allows for frames that
        // miss the exact top.
        Assert.InRange(reds.Max(), 0.69f, 0.7f);
        Assert.Equal(reds[0], reds[36], 3);
        Assert.All(reds, _ => Assert.Equal(0.2f, view.tint.G));
    }

    private void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
            _warnings.Add(message);
    }

    private static string Hex(Color color) => $"{Byte(color.R)}{Byte(color.G)}{Byte(color.B)}";

    private static string Byte(float channel) => ((int)MathF.Round(channel * 255f)).ToString("X2");

    /// <summary>
    /// Keeps the time the animator last passed to its parts. It is null until the first call, so a
    /// part that is never updated cannot match the clock.
    /// </summary>
    private sealed class LastUpdate : GaitPart
    {
        public float? Time { get; private set; }

        public override void OnUpdate(float time) => Time = time;
    }
}
