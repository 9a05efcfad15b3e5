namespace Grumbleton.Foundation;

public static class SceneObjectExtensions
{
    public static T GetOrAddComponent<T>(this Node node)
        where T : Component, new() => node.Get<T>() ?? node.Add<T>();
}
