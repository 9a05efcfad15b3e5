namespace Grumbleton.Services;

/// <summary>Covers the window, and takes every press, while a scene loads.</summary>
public sealed class LoadingScreen : UIScreen
{
    public Image loadingFill = null!;

    /// <param name="p">From 0 to 1.</param>
    public void SetProgress(float p) => loadingFill.fill = p;
}
