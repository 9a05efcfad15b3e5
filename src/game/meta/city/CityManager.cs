namespace Grumbleton.Meta;

// PENDING
public sealed class CityManager : Component
{
    public static CityManager instance = null!;
    public static CityManagerRemote remoteTune = new();

    public Node camGRP = null!;

    public void Show() { }

    public void Hide() { }
}
