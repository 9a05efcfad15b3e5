namespace Grumbleton.RunScreens;

/// <summary>Lets a popup keep its taps from digging the course behind it.</summary>
internal static class Digging
{
    public static void Allow(bool allowed)
    {
        if (RuntimeCircleClipper.instance != null)
            RuntimeCircleClipper.instance.Enabled = allowed;
    }
}
