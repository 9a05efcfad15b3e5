namespace Grumbleton.Engine;

/// <summary>Shows what a camera sees in its rectangle, in the UI's own order. Make that camera <c>inUiOnly</c>.</summary>
public sealed class CameraView : Graphic
{
    public Camera? camera;
}
