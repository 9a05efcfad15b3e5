namespace Grumbleton.Level;

/// <summary>What a gate does to a guy, and the face that says so.</summary>
public abstract class AGrowthEffectorBehaviour : Component
{
    public GrowthEffectorTheme theme = null!;

    [Authored]
    private List<Label> _valueText = [];

    [Authored]
    private string _valuePrefix = "";

    [Authored]
    private List<MeshView> _backgrounds = [];

    public int Value
    {
        get;
        set
        {
            field = Math.Max(0, value);
            foreach (var label in _valueText)
                label.text = $"{_valuePrefix}{field}";
        }
    }

    public void Init(int value)
    {
        Value = value;
        OnInit();
    }

    /// <returns>Whether the gate acted on the guy.</returns>
    public abstract bool OnGuyInteraction(GuyController guy);

    protected abstract void OnInit();

    protected void Paint(GrowthOperation operation)
    {
        foreach (var background in _backgrounds)
            background.tint = theme.Get(operation, Value);
    }
}
