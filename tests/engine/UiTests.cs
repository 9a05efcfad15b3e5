/*
 * Checks pressing, layout and text through small canvases built in code. NewCanvas and Box make
 * the tree, the tests add the parts they are about, and one drag or step makes the game act on
 * them.
 */
namespace Grumbleton.Tests;

public sealed class UiTests
{
    private static readonly Vector2 Middle = GameArea.Size / 2f;

    [Theory]
    [InlineData("free", 1)]
    [InlineData("under a picture", 1)]
    [InlineData("under a backdrop", 0)]
    [InlineData("masked off", 0)]
    [InlineData("in a locked group", 0)]
    [InlineData("released beside it", 0)]
    public void A_button_is_clicked_only_where_it_can_be_reached(string situation, int expected)
    {
        using var game = TestGame.Empty();
        var panel = Box(NewCanvas(), new(200f));
        // The cover is added after the button, so it lies over it, and only the backdrop takes
        // presses. The mask sits on the panel itself, which shrinks to 10 and cuts off the place
        // pressed.
        int clicks = 0;
        Box(panel, new(60f)).Add<Button>().Clicked += () => clicks++;
        if (situation.StartsWith("under", StringComparison.Ordinal))
            Box(panel, new(200f)).Add(new Image { takesPresses = situation == "under a backdrop" });
        else if (situation == "masked off")
            ((UiNode)panel.Add<Mask>().Node).SizeDelta = new(10f);
        else if (situation == "in a locked group")
            panel.Add(new Group { interactable = false });

        // A release 2 units on from the press still counts as a click, one 60 units on does not.
        game.Drag(Middle + new Vector2(30f), Middle + new Vector2(situation == "released beside it" ? 90f : 32f), 0.1f);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_column_closes_up_round_a_hidden_child_and_a_long_text_shrinks_to_fit()
    {
        using var game = TestGame.Empty();
        var column = Box(NewCanvas(), new(100f));
        column.Add(new ColumnLayout { spacing = 10f, fitContent = true });
        UiNode[] rows = [.. Enumerable.Range(0, 3).Select(_ => Box(column, new(100f, 30f)))];
        var label = rows[0].Add(new Label { text = "Wird gerade geladen" });
        rows[1].SetActive(false);

        game.Step();

        // Two rows of 30 and one gap of 10 make 70. Measured from the middle, the rows lie at 35 -
        // 15 = 20 and at -20.
        Assert.Equal((70f, 20f, -20f), (column.Rect.Height, rows[0].LocalPosition.Y, rows[2].LocalPosition.Y));
        Assert.True(label.FittedSize < label.size && !label.Overflows);
    }

    [Theory]
    [InlineData("AV")]
    [InlineData("To")]
    [InlineData("ГА")]
    public void Letters_that_fit_into_each_other_are_set_closer(string pair)
    {
        using var game = TestGame.Empty();
        float together = WidthOf(pair);
        float apart = WidthOf(pair[..1]) + WidthOf(pair[1..]);
        // The lower bound keeps letters from being pushed on top of each other.
        Assert.InRange(together, apart * 0.8f, apart * 0.98f);
    }

    /// <summary>
    /// The box is 10000 wide, far more than two letters need.
    /// </summary>
    private static float WidthOf(string text) =>
        new TextBlock(new TextSettings(text, true, 100f, 100f, 0f, 1.2f, false, new(10000f, 200f))).PreferredExtent.X;

    private static Node NewCanvas() => UiNode.Create("Canvas").Add<Canvas>().Node;

    private static UiNode Box(Node parent, Vector2 size)
    {
        var box = UiNode.Create("Box", parent);
        box.SizeDelta = size;
        return box;
    }
}
