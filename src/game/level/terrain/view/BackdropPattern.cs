namespace Grumbleton.Level;

/// <summary>Shows the theme's pattern, such as ripples, on the land outside the walls.</summary>
public sealed class BackdropPattern : Component
{
    protected override void OnWake() => Node.Require<MeshView>().model = ThemeManager.instance.themeData.BGTexture;
}
