namespace Grumbleton.UIFramework;

/// <summary>One flying icon. With a clip it needs an animator on its node.</summary>
public sealed class DooberElement : Component
{
    public AnimationClip? AnimIn;
    public AnimationClip? AnimOut;

    [Authored]
    private List<Image> _images = [];

    public UiNode Rect => (UiNode)Node;

    /// <summary>A bare picture, left inactive to serve as a template.</summary>
    public static DooberElement Create(Node parent)
    {
        var node = UiNode.Create("Doober", parent);
        node.SetActive(false);
        var picture = UiNode.Create("Image", node);
        picture.Stretch();
        var element = node.Add<DooberElement>();
        element._images.Add(picture.Add<Image>());
        return element;
    }

    public void SetSprite(Sprite? sprite)
    {
        foreach (var image in _images)
            image.sprite = sprite;
    }

    public void GetAnimationClips(List<AnimationClip> results)
    {
        results.AddIfNotNull(AnimIn);
        results.AddIfNotNull(AnimOut);
    }
}
