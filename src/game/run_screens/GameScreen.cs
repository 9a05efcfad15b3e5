/*
 * Offers one GameScreen and its canvas through a static field, null until assigned.
 */
namespace Grumbleton.RunScreens;

// PENDING
public sealed class GameScreen : ViewScript
{
    public static GameScreen view = null!;
    public UiNode canvas = null!;
}
