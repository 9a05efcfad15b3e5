/*
 * Tests digging from the finger down to the geometry. Touches and drags go through the game's
 * input, while other tests call RuntimeCircleClipper directly to cut lines or boxes; both change
 * the pieces of DiggableSand, which IsSand then probes. The last tests need no game: they compare
 * SandOutline with a union made by Clipper2 and check OutlineThinning on a small loop. World
 * positions are in units, whereas the paths of pieces are in whole numbers, Poly.scale to a unit.
 */
using Grumbleton.Workbench;
using static Grumbleton.Tests.Course;

namespace Grumbleton.Tests;

public class SandTests
{
    [Fact]
    public void A_flick_digs_its_whole_length_in_the_same_frame()
    {
        using var game = OpenBare();
        var (from, to) = (Pixel(-2f, 0f), Pixel(2f, 6f));
        Touches.Feed(from, down: true);
        game.Step();
        Assert.False(IsSand(-2.5f, 0f));

        // The finger jumps the whole way between two frames, so the sand between must be dug from
        // these two points alone.
        Touches.Feed(to, down: true);
        game.Step();
        for (float t = 0f; t <= 1f; t += 0.02f)
        {
            Assert.False(IsSand(-2f + 4f * t, 6f * t));
            // A shift of 0.8 in x from a line with slope 6 to 4 is 0.8 * 6 / 7.21 = 0.67 units
            // away from it, just outside the cut.
            Assert.True(IsSand(-1.2f + 4f * t, 6f * t));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stroke_is_not_joined_across_a_break(bool leavesWindow)
    {
        using var game = OpenBare();
        Touches.Feed(Pixel(-2f, 0f), down: true);
        game.Step();
        // In one case the clipper stays on and the finger leaves the window; in the other the
        // clipper is off for that frame. Either must end the stroke.
        RuntimeCircleClipper.instance.Enabled = leavesWindow;
        Touches.Feed(new(-40f, 500f), down: true);
        game.Step();
        RuntimeCircleClipper.instance.Enabled = true;
        Touches.Feed(Pixel(2f, 4f), down: true);
        game.Step();

        Assert.False(IsSand(2f, 4f));
        // This point is halfway from (-2, 0) to (2, 4), so a joined stroke would have dug it.
        Assert.True(IsSand(0f, 2f));
        Assert.True(IsSand(0f, 3.5f));
    }

    [Fact]
    public void A_double_click_on_a_button_over_the_sand_digs_nothing()
    {
        using var game = OpenBare();
        // Idling brings up the question with the button.
        new Digger(game).Play(DigStyle.Idle);
        game.StepSeconds(1f);
        var button = UiProbe.MiddleOf(UiProbe.Buttons().Single(node => node.Name == "ContinueButton"));
        // The crowd waits at the edge, so the sand is brought under the button.
        CrowdFollow.instance.Enabled = false;
        CrowdFollow.instance.Node.Position += 4f * Vector3.UnitY;
        int digs = 0;
        RuntimeCircleClipper.instance.Dug += _ => digs++;

        game.Click(button);
        // The first click closes the question, so this one meets bare sand at the same place. It
        // must be ignored, while a click 0.4 s later digs again.
        game.Click(button);
        Assert.Equal(0, digs);
        game.StepSeconds(0.4f);
        game.Click(button);
        Assert.Equal(1, digs);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(300)]
    public void A_crowd_that_is_held_by_the_sand_stands_still(int guys)
    {
        using var game = OpenBare();
        var crowd = LevelManager.instance.goodGuys;
        RuntimeCircleClipper.instance.CutRoundedLine(new(0f, -2f), new(1f, 1f), 0.6f);
        // A crowd of 20 is there already, so the first case adds none. Further guys stand in rows
        // of 18: number 20 is third in the second row, at (-2, -5.3).
        for (int i = crowd.Count; i < guys; i++)
            LevelManager.instance.AddGoodGuy(new(i % 18 * 0.3f - 2.6f, -5f - i / 18 * 0.3f, 0f));
        // The crowd gets time to run up and settle before it is measured.
        game.StepSeconds(12f);

        var travelled = new float[crowd.Count];
        for (int frame = 0; frame < 60; frame++)
        {
            var before = crowd.ConvertAll(guy => guy.Node.Position);
            game.Step();
            // Adding up the steps also catches trembling, which a comparison of first and last
            // places would miss.
            for (int i = 0; i < crowd.Count; i++)
                travelled[i] += Vector3.Distance(before[i], crowd[i].Node.Position);
        }
        // A pixel is about 0.015 units.
        Assert.InRange(travelled.Average(), 0f, 0.015f);
        Assert.InRange(travelled.Max(), 0f, 0.1f);
    }

    [Fact]
    public void A_cut_splits_a_piece_removes_it_or_leaves_it_whole()
    {
        using var game = OpenBare();
        var (sand, clipper) = (DiggableSand.instance, RuntimeCircleClipper.instance);

        // The box is 0.25 wide and 3 high, so it cuts right through the cell between (0, 0) and
        // (1, 1) and leaves a piece on either side. That cell has column 3 and row 2.
        clipper.CutBoxHoleAt(new(0.5f, 0.5f, 0f), new(0.25f, 3f), 0f);
        Assert.Equal(["Poly", "Poly-new"], sand.PiecesAt(3, 2).Select(piece => piece.Node.Name));

        // A square of 1.2 covers the whole cell, so nothing of it is left.
        clipper.CutBoxHoleAt(new(0.5f, 8.5f, 0f), new(1.2f, 1.2f), 0f);
        Assert.False(sand.polyGrid[3, 10].Node.IsActive);

        // A hole inside one cell would need an outline with two rings.
        Assert.Equal(0f, clipper.CutRoundedLine(new(0.5f, 20.5f), new(0.5f, 20.5f), 0.2f));
        // There is no sand at this place, so no area is removed.
        Assert.Equal(0f, clipper.CutRoundedLine(new(9f, -9f), new(9f, -9f), 0.6f));
        // The result is the area removed. A full circle of radius 0.6 has 1.131, and the
        // many-sided cutter comes out slightly below that.
        Assert.InRange(clipper.CutRoundedLine(new(0f, 30f), new(0f, 30f), 0.6f), 1.08f, 1.13f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_digging_leaves_no_guy_in_sand_or_beyond_a_wall_and_no_gap_in_the_turf(int seed)
    {
        using var game = OpenBare();
        var random = new Random(seed);
        for (int i = 0; i < 400; i++)
            LevelManager.instance.AddGoodGuy(new(i % 18 * 0.3f - 2.6f, -3f - i / 18 * 0.3f, 0f), GoodGuyType.GoodGuy);

        var finger = new Vector2(0f, -2f);
        for (int frame = 0; frame < 900; frame++)
        {
            var move = new Vector2(random.NextSingle() * 3f - 1.5f, random.NextSingle() * 2f - 0.8f);
            var next = Vector2.Clamp(finger + move, new(-3.2f, -2f), new(3.2f, 9f));
            // Arguments are evaluated from left to right, so the line starts at the old finger
            // place before finger takes the new one. About one cut in six starts at next and digs
            // a single spot, which leaves a break in the trench.
            if (frame % 12 == 0)
                RuntimeCircleClipper.instance.CutRoundedLine(random.Next(6) == 0 ? next : finger, finger = next, 0.6f);
            game.Step();
            foreach (var at in LevelManager.instance.goodGuys.Select(guy => guy.Node.Position))
                Assert.False(IsSand(at.X, at.Y) || MathF.Abs(at.X) > 3f, $"A guy is at {at} in frame {frame}");
        }

        // Without this the test could pass with a crowd that never entered the trenches.
        Assert.Contains(LevelManager.instance.goodGuys, guy => guy.Node.Position.Y > 0f);
        foreach (var piece in WorldObject.instance.bushParentNode.GetAllInChildren<Poly>())
        {
            // The triangles must add up to the area kept for the piece, or the turf would have
            // gaps or overlaps.
            Assert.Equal(piece.area, AreaOf(piece), 0.002f);
            AssertCollidesAlongItsCut(piece);
        }
    }

    // Pieces that a cut removed come back in later splits, so each collider must have taken its new outline.
    private static void AssertCollidesAlongItsCut(Poly piece)
    {
        var path = piece.path;
        for (int i = 0; i < path.Count; i++)
        {
            var (a, b) = (path[i], path[(i + 1) % path.Count]);
            bool onGrid = a.X == b.X && a.X % Poly.scale == 0 || a.Y == b.Y && a.Y % Poly.scale == 0;
            // Edges along grid lines border on neighbouring cells, where the cast could meet
            // another piece, and very short edges are too small to probe reliably.
            if (onGrid || Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) < 10)
                continue;
            var (from, to) = (piece.ToWorld(a), piece.ToWorld(b));
            // Turning the edge's direction clockwise gives the outer side, as the outlines run
            // counterclockwise.
            var outwards = Vector2.Normalize(new(to.Y - from.Y, from.X - to.X)) * 0.01f;
            var middle = (from + to) / 2f;
            // The cast is 0.02 units long and crosses the middle of the edge from outside, so a
            // collider with an older outline would be missed or another would be hit.
            var hit = Physics.Cast(middle + outwards, middle - outwards, LayerSet.All);
            Assert.Same(piece.Node.Require<OutlineShape>(), hit?.Shape);
        }
    }

    [Fact]
    public void The_tutorial_digs_only_its_path_and_holds_the_crowd_until_a_step_is_done()
    {
        using var game = Open(levelIndex: 0);
        var tutorial = TutorialManager.instance!;
        // This drag is off the tutorial's path and must leave the sand whole.
        game.Drag(Pixel(2f, 3f), Pixel(2f, 5f), 0.3f);
        Assert.True(IsSand(2f, 4f));

        // A short stub does not complete the step, so the crowd must still be held.
        game.Drag(Pixel(0f, -1f), Pixel(0.4f, -1f), 0.05f);
        game.Step(2);
        Assert.All(LevelManager.instance.goodGuys, guy => Assert.True(guy.Node.Require<Body>().kinematic));

        game.Drag(Pixel(-2.5f, 0f), Pixel(-2.5f, 5f), 0.6f);
        game.Step(2);
        // The step counts as done and the index moves to 1, with only the sand on the path gone.
        Assert.Equal((1, true, false), (tutorial.index, IsSand(-2.5f, 2f), IsSand(0f, 2f)));
        game.StepUntil(() => LevelManager.instance.goodGuys.Count > 20);

        game.Drag(Pixel(0f, 5.2f), Pixel(0f, 10f), 0.6f);
        game.StepUntil(() => CrowdFollow.instance.finalBattleStarted);
        game.Click(Pixel(0f, 6.5f));
        game.StepUntil(() => QvGameManager.instance.state == GameState.levelCompleted);
    }

    // Cells touching at a corner, a pit inside the sand, and pieces cut at random.
    [Theory]
    [InlineData(0, "xxx", "xxx")]
    [InlineData(0, "x.x", ".x.", "xxx")]
    [InlineData(0, "xxx", "x.x", "xxx")]
    [InlineData(4, "xxx", "xxx", "xxx")]
    [InlineData(9, "xx.x", "xxxx", ".xxx")]
    [InlineData(16, "xxxx", "xxxx", "xxxx")]
    public void The_banks_outline_the_same_sand_as_the_union_of_its_pieces(int cuts, params string[] rows)
    {
        var pieces = new Clipper2Lib.Paths64();
        for (int row = 0; row < rows.Length; row++)
        for (int column = 0; column < rows[row].Length; column++)
            if (rows[row][column] == 'x')
                pieces.Add(
                    Clipper2Lib.Clipper.MakePath([column, row, column + 1, row, column + 1, row + 1, column, row + 1])
                );
        for (int i = 0; i < pieces.Count; i++)
            pieces[i] = Clipper2Lib.Clipper.ScalePath(pieces[i], Poly.scale);
        // The number of cuts is also the seed, so each case gives the same pieces every time.
        var dice = new Random(cuts);
        for (int i = 0; i < cuts; i++)
        {
            var from = new Vector2(dice.NextSingle() * 4f, dice.NextSingle() * 3f);
            var cutter = Cutters.Capsule(
                from,
                from + new Vector2(dice.NextSingle() - 0.5f, 1f),
                0.2f + dice.NextSingle() * 0.4f
            );
            // Each piece is cut on its own. Cutting them together would merge neighbours and
            // remove the shared borders that the outline has to cancel.
            pieces =
            [
                .. pieces.SelectMany(piece =>
                    Clipper2Lib.Clipper.Difference([piece], [cutter], Clipper2Lib.FillRule.EvenOdd)
                ),
            ];
        }

        var outline = new SandOutline();
        // A second build from the kept buffers must not carry anything over from the first.
        for (int build = 0; build < 2; build++)
        {
            outline.Clear();
            foreach (var piece in pieces)
                outline.Add(piece);
            outline.Build();
        }
        var loops = Enumerable.Range(0, outline.Count).Select(i => outline[i]).ToList();
        // The union drops collinear points, so the loops must lose theirs before the corners can
        // be compared.
        foreach (var loop in loops)
            OutlineThinning.Thin(loop, tolerance: 0.01);

        var (joiner, union) = (new Clipper2Lib.Clipper64 { PreserveCollinear = false }, new Clipper2Lib.Paths64());
        joiner.AddSubject(pieces);
        joiner.Execute(Clipper2Lib.ClipType.Union, Clipper2Lib.FillRule.NonZero, union);
        // Corners are compared as a sorted set, because the two may start a loop elsewhere or list
        // loops in another order.
        Assert.Equal(Corners(union), Corners(loops));
        // Areas are signed, so a pit counts against the sand around it and a loop running the
        // wrong way would change the sum.
        Assert.Equal(union.Sum(Clipper2Lib.Clipper.Area), loops.Sum(Clipper2Lib.Clipper.Area));
        // The set of corners hides repeats, so this checks separately that no loop passes twice
        // through a point, as it might where cells touch at a corner.
        Assert.All(loops, loop => Assert.Equal(loop.Count, loop.Distinct().Count()));

        static IEnumerable<string> Corners(IEnumerable<Clipper2Lib.Path64> outlines) =>
            outlines.SelectMany(outline => outline).Select(point => $"{point.X},{point.Y}").Distinct().Order();
    }

    [Fact]
    public void Thinning_drops_only_the_corners_within_its_tolerance()
    {
        Clipper2Lib.Path64 loop = Clipper2Lib.Clipper.MakePath([
            0,
            0,
            50,
            0,
            100,
            1,
            200,
            0,
            200,
            100,
            100,
            103,
            0,
            100,
        ]);
        // The point (100, 1) is 1 unit from the line between its neighbours' far ends and goes, as
        // does (50, 0). The point (100, 103) is 3 units out and stays.
        OutlineThinning.Thin(loop, tolerance: 1.3);
        Assert.Equal(Clipper2Lib.Clipper.MakePath([0, 0, 200, 0, 200, 100, 100, 103, 0, 100]), loop);
    }

    /// <summary>
    /// Adds up the piece's triangles, three indices at a time. They are wound clockwise, which
    /// makes the cross product negative, so the division by -2 gives a positive area and a triangle
    /// wound the other way would be subtracted.
    /// </summary>
    private static float AreaOf(Poly piece)
    {
        var corners = piece.Corners.ToArray();
        return piece
            .triangles.Select(corner => corners[corner])
            .Chunk(3)
            .Sum(t => Vector2.Cross(t[1] - t[0], t[2] - t[0]) / -2f);
    }
}
