namespace Grumbleton.RunScreens;

// PENDING
public sealed class UpgradeScreen : ViewScript
{
    public static UpgradeScreen view = null!;
}
