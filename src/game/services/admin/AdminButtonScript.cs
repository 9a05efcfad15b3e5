namespace Grumbleton.Services;

/// <summary>One row of the admin menu. The game reads its values only while it is <see cref="changed"/>.</summary>
public sealed class AdminButtonScript : Component
{
    /// <summary>The stem of the row's three keys in the store.</summary>
    public string settingName = "";
    public Node overrideIcon = null!;
    public Label label = null!;
    public UiNode textRect = null!;

    // The caption's right inset, at the default and while the icon needs the room.
    public float maxX;
    public float minX;

    // Colour rows only.
    public TextField? @field;
    public Image? fieldImage;

    [Runtime]
    public Color color;

    /// <summary>The size or head count that the index selects.</summary>
    [Runtime]
    public float value;

    private bool _changed;
    private int _index;
    private string _colorString = "";

    public bool changed
    {
        get => _changed;
        set
        {
            _changed = value;
            Store.SetInt(settingName + "Changed", value ? 1 : 0);
            overrideIcon.SetActive(value);
            // The caption spans the row, with its pivot at the left.
            textRect.SizeDelta = textRect.SizeDelta with
            {
                X = -textRect.AnchoredPosition.X - (value ? minX : maxX),
            };
        }
    }

    public int index
    {
        get => _index;
        set => Store.SetInt(settingName + "Index", _index = value);
    }

    /// <summary>RRGGBB.</summary>
    public string colorString
    {
        get => _colorString;
        set
        {
            Store.SetString(settingName + "Color", _colorString = value);
            @field?.Text = value;
            GetColor();
        }
    }

    public void Init()
    {
        changed = Store.GetInt(settingName + "Changed") == 1;
        index = Store.GetInt(settingName + "Index");
        if (fieldImage == null)
            return;
        colorString = Store.GetString(settingName + "Color");
        changed &= Color.TryParse(colorString, out _);
    }

    /// <summary>Text that is no colour leaves the colour as it was.</summary>
    public Color GetColor()
    {
        if (Color.TryParse(colorString, out var parsed))
        {
            color = parsed;
            fieldImage?.color = parsed;
        }
        return color;
    }

    public void SetColor(string text) => SetColor(Color.TryParse(text.Trim(), out var parsed) ? parsed : color);

    public void SetColor(Color to) => colorString = $"{Byte(to.R):X2}{Byte(to.G):X2}{Byte(to.B):X2}";

    public void ButtonTapped() => AdminSettingsView.view.ButtonTapped(this);

    public void ResetButtonTapped() => AdminSettingsView.view.ResetButtonTapped(this);

    public void FieldEdited() => AdminSettingsView.view.InputFieldChanged(@field!);

    private static int Byte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255f);
}
