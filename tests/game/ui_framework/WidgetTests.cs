/*
 * Drives the toolkit's widgets inside an empty game. xUnit makes a new instance for each test
 * case, so the constructor and Dispose give each one its own game and its own spawned list. A test
 * usually adds the widget under test to that list's view, moves time with steps or drags, and then
 * reads positions, active items or the UI draw list.
 */
namespace Grumbleton.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestGame _game = TestGame.Empty();
    private readonly UiNode _view;

    public WidgetTests()
    {
        _view = (UiNode)Template.Spawn("Toolkit/List").Children[0];
        _game.Step();
    }

    private Node Items => _view.Children[0];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// From panel 3 the flick leads to 2; panel 0 has none before it, so it stays, unless the list
    /// is endless and wraps round to 9.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 2)]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 9)]
    public void A_short_flick_brings_the_neighbouring_panel_to_the_middle(bool endless, int start, int expected)
    {
        Items.Require<Layout>().Enabled = false;
        var snap = _view.Add(new UIScrollSnap { contentItemSize = new(200, 300), infinitelyScroll = endless });
        int changes = 0;
        // Subscribed before Initialize, so a change raised by the initial placement would be
        // counted too and fail the test.
        snap.OnPanelChanged += () => changes++;
        snap.Initialize(start);
        // The drag covers 60 units, a fifth of a panel's height of 300, in a tenth of a second, so
        // its speed and not its distance has to turn the panel.
        _game.Drag(new(270, 480), new(270, 540), 0.1f);
        _game.StepSeconds(2f);
        Assert.Equal((expected, start == expected ? 0 : 1), (snap.CurrentPanel, changes));
        Assert.Equal(480f, snap.Panels[expected].Position.Y, 0.5f);
    }

    [Fact]
    public void A_carousel_takes_and_drops_panels_and_its_button_stops_at_the_last()
    {
        Items.Require<Layout>().Enabled = false;
        var next = UiNode.Create("Next", _view.Parent).Add<Button>();
        var snap = _view.Add(new UIScrollSnap { contentItemSize = new(200, 300), nextButton = next });
        // One panel is added and one removed, which leaves ten; an insertion may therefore go to 0
        // through 10, and 11 is refused with null and one logged error.
        var added = snap.AddToBack(Items.Children[0]);
        snap.RemoveFromFront();
        Assert.Null(snap.Add(added!, 11));
        Assert.Contains("from 0 to 10.", Assert.Single(_game.Errors));
        _game.Errors.Clear();

        // Of ten panels the last is 9: the first click goes from 8 to 9 and the second must stay
        // there, on the panel added at the back. The loop steps a second after each click.
        snap.Initialize(8);
        for (int i = 0; i < 2; i++, _game.StepSeconds(1f))
            next.Click();
        Assert.Same(added, snap.Panels[snap.CurrentPanel]);
    }

    [Fact]
    public void Occlusion_keeps_only_the_items_near_the_view_until_it_is_told_of_a_change()
    {
        var occlusion = _view.Add<UIScrollOcclusion>();
        // No step follows before the check, so the items must already be switched on and off when
        // ScrollTo returns.
        _view.Require<ScrollView>().ScrollTo(Items.Children[5]);
        Assert.Equal(
            "Item3 Item4 Item5 Item6 Item7",
            string.Join(' ', Items.Children.Where(item => item.ActiveSelf).Select(item => item.Name))
        );
        occlusion.SetDirty();
        _game.Step();
        Assert.All(Items.Children, item => Assert.True(item.ActiveSelf));
    }

    /// <summary>
    /// Twenty drags of 200 units pull the list 4000 units one way or the other, and after each an
    /// item must still lie near the middle.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(-200)]
    public void An_infinite_list_never_runs_out(float pull)
    {
        _view.Add<UIInfiniteScroll>();
        for (int i = 0; i < 20; i++)
        {
            _game.Drag(new(270, 480), new(270, 480 + pull), 0.3f);
            Assert.Contains(Items.Children, item => MathF.Abs(item.Position.Y - 480f) <= 76f);
        }
    }

    [Fact]
    public void A_shine_crosses_its_button_and_starts_again()
    {
        var shine = UiNode.Create("Shine", _view).Add(new Shine { mainUiRect = _view });
        // Half the view's width of 200 plus half the shine's own: at this offset from the centre
        // the shine has just left the view. It gets there after one second and is back at the
        // negative offset two steps later.
        float half = (200f + ((UiNode)shine.Node).Rect.Width) / 2f;
        _game.StepSeconds(1f);
        Assert.Equal(half, shine.Node.LocalPosition.X, 0.1f);
        _game.Step(2);
        Assert.InRange(shine.Node.LocalPosition.X, -half, -half + 6f);
    }

    [Fact]
    public void An_invisible_catcher_takes_presses_only_inside_the_safe_area()
    {
        var panel = UiNode.Create("Panel", _view.Parent);
        panel.Stretch();
        panel.Add<NonDrawingGraphic>();
        panel.Add(new SafeArea { ConformX = false });
        // With ConformX off, a press at X 10 still lands despite the cutout on the left; only the
        // height is limited, somewhere between 900 and 910.
        SafeArea.Sim = SafeArea.SimDevice.CutoutLeft;
        _game.Step();
        Assert.Equal((panel, null), (UiProbe.NodeAt(new(10, 900)), UiProbe.NodeAt(new(10, 910))));
        Assert.True(UiDrawList.Build().IsEmpty);

        // Outside the workbench the simulated device no longer counts, so the panel takes presses
        // at 950 as well.
        Host.Current = Host.Current with { IsWorkbench = false };
        _game.Step();
        Assert.Equal(panel, UiProbe.NodeAt(new(10, 950)));
    }

    /// <summary>
    /// The tiles are 0.25 by 0.5 and Y grows upwards, so the top row has y 0.5. At life 0.7 the
    /// whole sheet gives 0.7 * 8 = 5.6, tile 5: second row, second column. Two cycles give 1.4, of
    /// which 0.4 * 8 = 3.2 is tile 3, the end of the top row. A single row gives 0.7 * 4 = 2.8,
    /// column 2.
    /// </summary>
    [Theory]
    [InlineData(TextureSheet.Mode.WholeSheet, false, 1f, 0.25f, 0f)]
    [InlineData(TextureSheet.Mode.WholeSheet, false, 2f, 0.75f, 0.5f)]
    [InlineData(TextureSheet.Mode.SingleRow, false, 1f, 0.5f, 0.5f)]
    [InlineData(TextureSheet.Mode.SingleRow, true, 1f, 0.5f, 0f)]
    public void A_sheet_is_read_along_its_rows_from_the_top(
        TextureSheet.Mode mode,
        bool randomRow,
        float cycles,
        float x,
        float y
    )
    {
        var sheet = new TextureSheet
        {
            tilesX = 4,
            tilesY = 2,
            mode = mode,
            randomRow = randomRow,
            cycleCount = cycles,
        };
        Assert.Equal(new Rect(x, y, 0.25f, 0.5f), sheet.FrameAt(life: 0.7f, seed: 7));
    }

    [Fact]
    public void Particles_in_the_ui_are_images_that_fly_while_the_game_stands_still()
    {
        Clock.Scale = 0f;
        _view.Add(
            new Emitter
            {
                model = new(),
                burst = 9,
                maxParticles = 5,
                size = 8f,
                velocity = new(60, 0, 0),
                spread = default,
            }
        );
        var particles = _view.Add(
            new UIParticleSystem
            {
                textureSheetAnimation = new() { tilesX = 3 },
                spin = new(0, 120, 0),
                use3dRotation = true,
            }
        );
        // About half a second of steps: at 60 units a second the particles travel some 30 from the
        // middle at 270, and a spin of 120 degrees a second makes 60. The burst of 9 is cut to the
        // maximum of 5.
        _game.Step(31);
        Assert.Equal(5, UiDrawList.Build().Length);
        var quad = UiDrawList.Build()[0];
        Assert.Equal(300f, quad.Graphic.Node.Position.X, 1.5f);
        Assert.Equal(1f / 3f, ((Image)quad.Graphic).source.X);
        // Turned by 60 degrees, it looks half as wide as it is high.
        Assert.Equal(0.5f, quad.Place.M11 / quad.Place.M22, 0.01f);
        // Stopping must also remove the particles already in flight, since one step later nothing
        // may be drawn.
        particles.StopParticleEmission();
        _game.Step();
        Assert.True(UiDrawList.Build().IsEmpty);
    }
}
