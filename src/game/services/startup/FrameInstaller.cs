namespace Grumbleton.Services;

/// <summary>The installer of a scene that has a UI frame.</summary>
public abstract class FrameInstaller : Installer
{
    public Camera? uiCamera;
    public UISettings uiSettings = null!;

    /// <summary>Call from <c>Setup</c>, so that the frame's screens are injected with the rest of the scene.</summary>
    protected void InstallFrame()
    {
        var frame = uiSettings.BuildUIFrame();
        BindObject(frame);
        frame.Initialize(uiCamera);
    }
}
