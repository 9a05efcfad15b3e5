/*
 * Offers one LevelProgressScript through a static field, null until it is assigned.
 */
namespace Grumbleton.RunScreens;

// PENDING
public sealed class LevelProgressScript : ViewScript
{
    public static LevelProgressScript instance = null!;
}
