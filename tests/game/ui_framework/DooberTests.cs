/*
 * Sends bursts of icons across a DooberPanel and records its callbacks as words in _events, so
 * order and number can be compared at once. The flights advance only as the game is stepped. A
 * flight may report arrivals and then completion, or cancellation, or nothing but a logged error
 * when its target cannot be resolved. xUnit builds a new instance for each case, so each starts
 * with a fresh panel and an empty list.
 */
namespace Grumbleton.Tests;

public sealed class DooberTests : IDisposable
{
    private readonly TestGame _game = TestGame.Empty();
    private readonly List<string> _events = [];
    private readonly DooberPanel _panel;

    public DooberTests()
    {
        var canvas = UiNode.Create("Canvas");
        canvas.Add<Canvas>();
        // Spawns just the Panel branch of the template, under the bare canvas made above.
        _panel = Template.Spawn(Template.Load("UI/Screens/Doobers").Find("Panel")!, canvas).Require<DooberPanel>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Four icons report shares of 0.25, 0.5, 0.75 and 1. With none there is no arrival, but
    /// completion must still be reported.
    /// </summary>
    [Theory]
    [InlineData(0, "completed")]
    [InlineData(4, "25 50 75 100 completed")]
    public void A_burst_reports_each_arrival_and_then_completes_once(int count, string expected)
    {
        _panel.PlayDoober(FlightTo(new Vector2(400, 800)), count, 0.6f);
        _game.StepSeconds(2f);
        Assert.Equal(expected, string.Join(' ', _events));
        Assert.Null(_panel.Node.GetInChildren<DooberElement>());
    }

    [Fact]
    public void Closing_the_panel_cancels_its_flights()
    {
        _panel.PlayDoober(FlightTo(new Vector2(400, 800)), 3, 0.6f);
        // Stops before the first icon has arrived, so no share is recorded.
        _game.StepSeconds(0.4f);
        _panel.Node.SetActive(false);
        // The extra time would reveal a late arrival or a second cancellation: three icons give a
        // single callback.
        _game.StepSeconds(2f);
        Assert.Equal(["cancelled"], _events);
        Assert.Empty(_panel.Node.Children);
    }

    [Fact]
    public void Each_type_of_endpoint_needs_exactly_one_provider()
    {
        var second = new Vector2Provider();
        // The panel already has a provider for Vector2, so a second is refused, and the refused
        // one cannot remove the first.
        Assert.False(_panel.TryRegisterPositionProvider(second));
        Assert.False(_panel.UnregisterPositionProvider(second));

        // No provider handles a string, so the burst ends in an error without any callback.
        _panel.PlayDoober(FlightTo("nowhere"));
        _game.StepSeconds(2f);
        Assert.Empty(_events);
        Assert.Contains("Position is null for target object 'nowhere'", Assert.Single(_game.Errors));
        _game.Errors.Clear();
    }

    /// <summary>
    /// The target is an object so that a test can pass a type without a provider. The share is cut
    /// to a whole percentage, which is exact for quarters.
    /// </summary>
    private DooberPayload FlightTo(object target) =>
        new(Content.Load<Sprite>("UI/Icons/coin"), new(40), Vector2.Zero, target)
        {
            DooberReachedTarget = share => _events.Add($"{(int)(share * 100)}"),
            DooberCompleted = () => _events.Add("completed"),
            DooberCancelled = () => _events.Add("cancelled"),
        };
}
