namespace Grumbleton.Engine;

/// <summary>Fades or disables a whole subtree of UI at once.</summary>
public sealed class Group : Component
{
    public float alpha = 1f;

    /// <summary>When off, the buttons and fields below still stop presses but do not answer them.</summary>
    public bool interactable = true;

    /// <summary>When off, presses pass through the subtree.</summary>
    public bool blocksPresses = true;

    public static bool AllowsInteraction(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
            if (above.Get<Group>() is { Enabled: true, interactable: false })
                return false;
        return true;
    }
}
