/*
 * Opens each of the first forty levels, lets it run for 30 steps and compares the title's opacity
 * with whether the title overlaps a label sign drawn on top. OnScreen and Around bring signs and
 * title to axis-aligned rectangles in the same coordinates, and Overlap compares them. A covered
 * title may keep an opacity of at most 0.02; an uncovered one must have exactly 1.
 */
namespace Grumbleton.Tests;

public sealed class TitleTests
{
    [Fact]
    public void The_level_s_title_gives_way_to_a_sign_on_the_course_at_the_start_of_the_first_forty_levels_and_only_then()
    {
        for (int level = 0; level < 40; level++)
        {
            using var game = Course.Open(level);
            game.Step(30);
            var list = new DrawList();
            list.Collect(Camera.Main!);
            var signs = list.Signs.Where(sign => sign.OnTop && sign.Graphic is Label).Select(OnScreen).ToList();
            var title = ClassicScreen.view.levelLabel;
            var rect = Around(title.TextRect, corner => Vector2.Transform(corner, title.Node.WorldMatrix));
            // A title that is faded out altogether is not drawn.
            float alpha = 0f;
            foreach (var item in UiDrawList.Build())
                if (item.Graphic == title)
                    alpha = item.Alpha * title.Alpha;

            bool covers = signs.Any(sign => Overlap(rect, sign));
            Assert.True(
                covers ? alpha <= 0.02f : alpha == 1f,
                $"Level {level + 1}: opacity {alpha}, over a sign {covers}"
            );
        }
    }

    private static Rect OnScreen(Sign sign) =>
        Around(
            ((Label)sign.Graphic).TextRect,
            corner => Camera.Main!.WorldToScreen(Vector3.Transform(corner.XYZ, sign.Place)).XY
        );

    /// <summary>
    /// Maps all four corners, since a rotation or flip in the transform can make any of them the
    /// extreme one.
    /// </summary>
    private static Rect Around(Rect rect, Func<Vector2, Vector2> place)
    {
        Vector2[] corners =
        [
            place(rect.Min),
            place(rect.Max),
            place(new(rect.Min.X, rect.Max.Y)),
            place(new(rect.Max.X, rect.Min.Y)),
        ];
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
