/*
 * Offers one ClassicScreen through a static field, null until it is assigned.
 */
namespace Grumbleton.RunScreens;

// PENDING
public sealed class ClassicScreen : ViewScript
{
    public static ClassicScreen view = null!;
}
