// PENDING
namespace Grumbleton.Services;

public static class GameLaunch
{
    /// <summary>
    /// The body is empty, so a call changes nothing.
    /// </summary>
    public static void Start() { }
}
