namespace Grumbleton.Foundation;

/// <summary>Has the scene's installer register authored objects, optionally under an id.</summary>
public sealed class Binding : Component
{
    public string Id = "";

    /// <summary>Components, or nodes where only a place in the scene is wanted.</summary>
    public List<SceneObject> Components = [];
}
