namespace Grumbleton.Workbench;

/// <summary>Notices a screen that stays as it is, although each of its buttons, if it has any, was pressed again and again.</summary>
internal sealed class DeadEndWatch
{
    /// <summary>Longer than any advert, load or countdown.</summary>
    private const float StuckSeconds = 15f;
    private const int PressesOfEach = 4;

    private readonly Dictionary<Node, int> _presses = [];
    private string _view = "";
    private float _since;

    public void Pressed(Node button) => _presses[button] = _presses.GetValueOrDefault(button) + 1;

    public bool IsStuck()
    {
        string view = Sight.Report();
        // A run goes on without any button.
        if (view != _view || (Sight.State == nameof(GameState.game) && UiProbe.NodeAt(GameArea.Size / 2f) == null))
        {
            (_view, _since) = (view, Clock.RealTime);
            _presses.Clear();
        }
        return Clock.RealTime - _since > StuckSeconds
            && UiProbe.Buttons().All(button => _presses.GetValueOrDefault(button) >= PressesOfEach);
    }
}
