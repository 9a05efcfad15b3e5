namespace Grumbleton.Foundation;

public static class TransformUtils
{
    public static Node RemoveAllChildren(this Node node, Predicate<Node>? predicate = null)
    {
        for (int i = node.Children.Count - 1; i >= 0; i--)
            if (predicate?.Invoke(node.Children[i]) ?? true)
                node.Children[i].Destroy();
        return node;
    }
}
