namespace Grumbleton.Engine;

/// <summary>One line that the player can type. Editing ends with Enter, Escape or a press elsewhere.</summary>
public sealed class TextField : Component, IPointerClick
{
    private static TextField? _editing;

    public Label label = null!;
    public Node? placeholder;
    public int maxLength = 16;
    public Calls onSubmit = new();

    private string _text = "";

    public event Action<string>? Changed;
    public event Action<string>? Submitted;

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            Show();
        }
    }

    public void Focus()
    {
        EndEditingOutside(Node);
        _editing = this;
        Show();
    }

    void IPointerClick.OnPointerClick(PointerEvent pointer) => Focus();

    internal static void EndEditingOutside(Node? pressed)
    {
        if (_editing != null && _editing.Node != pressed)
            _editing.Submit();
    }

    protected override void OnFrame()
    {
        if (_editing != this)
            return;
        if (Keys.Typed != "" || Keys.WasPressed(Key.Backspace))
        {
            var typed = (_text + Keys.Typed).EnumerateRunes().Take(maxLength);
            Text = string.Concat(typed.SkipLast(Keys.WasPressed(Key.Backspace) ? 1 : 0));
            Changed?.Invoke(_text);
        }
        if (Keys.WasPressed(Key.Enter) || Keys.WasPressed(Key.Escape))
            Submit();
    }

    protected override void OnDisabled()
    {
        if (_editing == this)
            Submit();
    }

    private void Submit()
    {
        _editing = null;
        Show();
        onSubmit.Invoke(Node);
        Submitted?.Invoke(_text);
    }

    private void Show()
    {
        (label.text, label.plain) = (_editing == this ? _text + "|" : _text, true);
        placeholder?.SetActive(label.text == "");
    }
}
