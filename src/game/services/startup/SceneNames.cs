namespace Grumbleton.Services;

/// <summary>The scenes that code asks for by name.</summary>
public static class SceneNames
{
    public const string Preload = "PreloadScene";
    public const string Home = "HomeScene";
    public const string Main = "MainScene";
    public const string Castle = "CastleScene";
    public const string City = "CityScene";
    public const string Raid = "RaidScene";
}
