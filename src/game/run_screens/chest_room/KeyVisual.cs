namespace Grumbleton.RunScreens;

/// <summary>One key of the room's row, shining or spent.</summary>
public sealed class KeyVisual : Component
{
    public Image image = null!;
    public Sprite keyEnable = null!;
    public Sprite keyDisable = null!;
    public Color disableColor = Color.White;
    public Image fadeLight = null!;

    public bool isKeyEnable { get; private set; }

    public void Enable() => Show(true);

    public void Disable() => Show(false);

    /// <summary>Lights a spent key, and says whether it was one.</summary>
    public bool CanBeEnable()
    {
        bool wasSpent = !isKeyEnable;
        Enable();
        return wasSpent;
    }

    /// <summary>Spends a shining key, and says whether it was one.</summary>
    public bool CanBeDisable()
    {
        bool wasShining = isKeyEnable;
        Disable();
        return wasShining;
    }

    private void Show(bool shining)
    {
        isKeyEnable = fadeLight.Enabled = shining;
        (image.sprite, image.color) = shining ? (keyEnable, Color.White) : (keyDisable, disableColor);
    }
}
