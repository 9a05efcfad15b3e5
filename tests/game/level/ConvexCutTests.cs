/*
 * Holds ConvexCut against the Clipper library, which serves as the reference for taking a convex
 * cutter out of a piece. One test plays a long seeded walk of cuts over a block of cells and
 * compares areas within a tolerance; the other gives small integer shapes with exact answers. A
 * cutter is set once with SetCutter and then applied to piece after piece with Cut, which fills a
 * list of outlines, or returns false to decline. The helpers at the end parse, measure and print
 * outlines and look for crossing edges.
 */
using Clipper2Lib;

namespace Grumbleton.Tests;

public class ConvexCutTests
{
    /// <summary>
    /// A finger's strokes and a few boxes over a block of cells, each cut of each piece made both ways from the same
    /// piece; the walk goes on from the convex cut's outlines, so that it meets its own corners again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_convex_cut_leaves_the_clippers_sand_in_simple_outlines(int seed)
    {
        // The seed fixes the whole walk, so a failing step can be run again exactly.
        var random = new Random(seed);
        var convex = new ConvexCut();
        var pieces = new List<Path64>();
        for (int row = 0; row < 4; row++)
        for (int column = 0; column < 3; column++)
            pieces.Add(
                Clipper.ScalePath(
                    Clipper.MakePath([column, row, column + 1, row, column + 1, row + 1, column, row + 1]),
                    Poly.scale
                )
            );

        var (cuts, declined, largestGap) = (0, 0, 0.0);
        var finger = new Vector2(1.5f, 0f);
        var left = new Paths64();
        for (int step = 0; step < 400; step++)
        {
            // The offset runs from −0.25 to 0.25 across but from −0.15 to 0.35 along, so the
            // finger drifts up the block. The clamp lets it stray half a unit outside, where
            // cutters only graze the cells.
            var next = Vector2.Clamp(
                finger + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.3f) * 0.5f,
                new(-0.5f, -0.5f),
                new(3.5f, 4.5f)
            );
            var cutter =
                random.Next(12) == 0
                    ? Cutters.Box(
                        next,
                        new(0.2f + random.NextSingle(), 0.2f + random.NextSingle()),
                        random.NextSingle() * 360f
                    )
                    : Cutters.Capsule(random.Next(8) == 0 ? next : finger, next, 0.6f);
            // The jump comes after the cutter is made, so the next stroke starts from the new
            // place and no capsule stretches across the block.
            if (step % 40 == 39)
                next = new(0.5f + 2f * random.NextSingle(), 4f * random.NextSingle());
            finger = next;
            convex.SetCutter(cutter);

            // Going backwards keeps the walk valid: outlines appended at the end are not cut again
            // in this step, and removing at i leaves the lower indices alone.
            for (int i = pieces.Count - 1; i >= 0; i--)
            {
                var piece = pieces[i];
                var expected = Clipper.Difference([piece], [cutter], FillRule.EvenOdd);
                // Holes come out of Clipper with negative area. They are dropped because ConvexCut
                // leaves a piece whole when the cutter lies entirely inside it.
                expected.RemoveAll(static outline => Clipper.Area(outline) <= 0);
                // A declined cut has no outlines to compare, so the walk carries on from Clipper's
                // result.
                if (!convex.Cut(piece, left))
                {
                    declined++;
                    pieces.RemoveAt(i);
                    pieces.AddRange(expected);
                    continue;
                }
                cuts++;
                // Copied point by point, because left is handed to the next cut while these
                // outlines live on in pieces.
                var made = new Paths64(left.Select(outline => new Path64(outline)));
                Assert.All(made, outline => Assert.True(Clipper.Area(outline) > 0));
                Assert.True(IsSimple(made), $"step {step}: outlines cross\n{Show(piece)}\n{Show(cutter)}");

                double gap = Clipper.Area(Clipper.Xor(made, expected, FillRule.NonZero));
                largestGap = Math.Max(largestGap, gap / Perimeter(expected.Count > 0 ? expected : [piece]));
                // The area that differs may be at most one square unit per unit of edge, which
                // leaves room for rounding corners to whole units: a square of side 100 has 400
                // units of edge and so may differ by 400. When nothing is expected to remain, the
                // piece's own edge is the measure, which also avoids dividing by zero above.
                Assert.True(
                    gap <= Perimeter(expected.Count > 0 ? expected : [piece]),
                    $"step {step}: {gap} square units apart\n{Show(piece)}\n{Show(cutter)}"
                );
                // LeftWhole must be true exactly when one outline of unchanged area remains.
                Assert.Equal(convex.LeftWhole, made.Count == 1 && Clipper.Area(made[0]) == Clipper.Area(piece));
                pieces.RemoveAt(i);
                pieces.AddRange(made);
            }
        }
        // Guards against a walk that passes because it hardly cut anything.
        Assert.True(cuts > 1000, $"{cuts} cuts");
        // Fewer than one in a hundred may be declined: 1001 cuts allow 10.
        Assert.True(declined * 100 < cuts, $"{declined} of {cuts} declined");
        Console.WriteLine($"seed {seed}: {cuts} cuts, {declined} declined, largest gap {largestGap:F3} a unit of edge");
    }

    /// <summary>Pieces of 100 units a side, cut by boxes; each row gives the piece, the cutter, and the outlines left.</summary>
    [Theory]
    [InlineData("apart", "0,0 100,0 100,100 0,100", "200,0 300,0 300,100 200,100", "0,0 100,0 100,100 0,100")]
    [InlineData(
        "inside the piece: a hole, left whole",
        "0,0 100,0 100,100 0,100",
        "20,20 80,20 80,80 20,80",
        "0,0 100,0 100,100 0,100"
    )]
    [InlineData("the piece inside", "20,20 80,20 80,80 20,80", "0,0 100,0 100,100 0,100")]
    [InlineData("the piece itself", "0,0 100,0 100,100 0,100", "0,0 100,0 100,100 0,100")]
    [InlineData(
        "across",
        "0,0 100,0 100,100 0,100",
        "-10,40 110,40 110,60 -10,60",
        "0,0 100,0 100,40 0,40",
        "0,60 100,60 100,100 0,100"
    )]
    [InlineData(
        "into a notch, round the cutter's far side",
        "0,0 100,0 100,100 60,100 60,30 40,30 40,100 0,100",
        "10,10 90,10 90,45 10,45",
        "0,0 100,0 100,100 60,100 60,45 90,45 90,10 10,10 10,45 40,45 40,100 0,100"
    )]
    [InlineData(
        "touching the cutter's edge from inside",
        "30,10 150,10 150,40 50,60 30,40",
        "0,0 100,0 100,60 0,60",
        "100,10 150,10 150,40 100,50"
    )]
    [InlineData(
        "touching it at the piece's first corner",
        "50,60 30,40 30,10 150,10 150,40",
        "0,0 100,0 100,60 0,60",
        "100,10 150,10 150,40 100,50"
    )]
    public void A_convex_cut_takes_the_cutter_out_of_a_piece(
        string what,
        string piece,
        string cutter,
        params string[] left
    )
    {
        var convex = new ConvexCut();
        convex.SetCutter(Outline(cutter));
        var made = new Paths64();
        // Cut returns true also when the piece is missed or vanishes; rows without a last argument
        // expect no outlines.
        Assert.True(convex.Cut(Outline(piece), made), what);
        var expected = new Paths64(left.Select(Outline));
        Assert.Equal(expected.Count, made.Count);
        // Exact zero is possible because the crossings in these rows fall on whole units. The
        // slanted edge from (150,40) to (50,60), for instance, meets x = 100 at y = 50.
        Assert.Equal(0.0, Clipper.Area(Clipper.Xor(made, expected, FillRule.NonZero)));
        Assert.Equal(left.Length == 1 && left[0] == piece, convex.LeftWhole);
    }

    private static Path64 Outline(string corners) =>
        new(
            corners
                .Split(' ')
                .Select(corner => corner.Split(','))
                .Select(xy => new Point64(long.Parse(xy[0]), long.Parse(xy[1])))
        );

    private static double Perimeter(IEnumerable<Path64> outlines) =>
        outlines.Sum(outline =>
            outline.Select((corner, i) => Distance(corner, outline[(i + 1) % outline.Count])).Sum()
        );

    private static double Distance(Point64 a, Point64 b) =>
        Math.Sqrt((double)(a.X - b.X) * (a.X - b.X) + (double)(a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>No two edges cross, though they may meet at a corner.</summary>
    private static bool IsSimple(Paths64 outlines)
    {
        // Edges of all outlines go into one list, so a crossing between two different outlines is
        // found as well.
        var edges = outlines.SelectMany(o => o.Select((corner, i) => (A: corner, B: o[(i + 1) % o.Count]))).ToList();
        for (int i = 0; i < edges.Count; i++)
        for (int j = i + 1; j < edges.Count; j++)
            if (Crosses(edges[i].A, edges[i].B, edges[j].A, edges[j].B))
                return false;
        return true;
    }

    private static bool Crosses(Point64 a, Point64 b, Point64 c, Point64 d) =>
        Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;

    private static int Side(Point64 from, Point64 to, Point64 point) =>
        Math.Sign((to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X));

    private static string Show(Path64 outline) => string.Join(" ", outline.Select(p => $"{p.X},{p.Y}"));
}
