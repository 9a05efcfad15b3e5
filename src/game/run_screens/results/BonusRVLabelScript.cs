/*
 * Shows one multiplier and its highlight for BonusRVScript, which has to call RefreshLabel after
 * changing multiplier, because the text does not follow the field.
 */
namespace Grumbleton.RunScreens;

/// <summary>One field of the multiplier bar.</summary>
public sealed class BonusRVLabelScript : Component
{
    public float multiplier = 1f;
    public Label label = null!;
    public UiNode rectTRN = null!;
    public Color normal = Color.White;
    public Color hilite = Color.White;

    public void RefreshLabel() => label.text = "x" + ScreenText.Number(multiplier);

    public void Hilight(bool underArrow) => label.color = underArrow ? hilite : normal;

    protected override void OnStart() => RefreshLabel();
}
