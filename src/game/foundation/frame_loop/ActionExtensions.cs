namespace Grumbleton.Foundation;

public static class ActionExtensions
{
    /// <summary>Calls the handlers one by one. One that fails is logged and does not stop the rest.</summary>
    public static void SafeInvoke(this Action? handlers) => Log.Guard(handlers);
}
