using System.Globalization;
using System.Text;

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
    private bool _replacing;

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

    /// <param name="replaceOnFirstKey">The text stands until a key is typed, which takes its place, as for a name given by default.</param>
    public void Focus(bool replaceOnFirstKey = false)
    {
        EndEditingOutside(Node);
        _editing = this;
        _replacing = replaceOnFirstKey;
        Show();
    }

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (_editing != this)
            Focus();
    }

    internal static void EndEditingOutside(Node? pressed)
    {
        if (_editing != null && _editing.Node != pressed)
            _editing.Submit();
    }

    protected override void OnFrame()
    {
        if (_editing != this)
            return;
        string typed = Printable(Keys.Typed);
        bool erases = Keys.WasPressed(Key.Backspace);
        if (typed != "" || erases)
        {
            string kept = _replacing ? "" : _text;
            _replacing = false;
            var characters = Characters(kept + typed).Take(maxLength);
            Text = string.Concat(characters.SkipLast(erases ? 1 : 0));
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

    /// <summary>What a reader counts as one character: a letter with its accents, or a pair of halves.</summary>
    private static IEnumerable<string> Characters(string text)
    {
        var characters = StringInfo.GetTextElementEnumerator(text);
        while (characters.MoveNext())
            yield return characters.GetTextElement();
    }

    /// <summary>Without control and layout codes, which would only hide in the text or turn it round.</summary>
    private static string Printable(string typed) =>
        string.Concat(
            typed
                .EnumerateRunes()
                .Where(rune =>
                    rune != Rune.ReplacementChar
                    && Rune.GetUnicodeCategory(rune)
                        is not (
                            UnicodeCategory.Control
                            or UnicodeCategory.Format
                            or UnicodeCategory.LineSeparator
                            or UnicodeCategory.ParagraphSeparator
                            or UnicodeCategory.PrivateUse
                            or UnicodeCategory.OtherNotAssigned
                        )
                )
                .Select(rune => rune.ToString())
        );

    private void Show()
    {
        (label.text, label.plain) = (_editing == this ? _text + "|" : _text, true);
        placeholder?.SetActive(label.text == "");
    }
}
