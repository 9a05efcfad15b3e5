/*
 * Probes the UI under the first finger, or else the pointer.
 */
namespace Grumbleton.Foundation;

public static class InputUtils
{
    public static bool IsPointerOverUi() => UiProbe.NodeAt(Touches.First?.Position ?? Touches.PointerPosition) != null;
}
