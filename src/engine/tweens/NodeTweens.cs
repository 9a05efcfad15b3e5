/*
 * Builds tweens from a pair of closures that read and write one property, mostly through
 * Tweens.Value; the turn makes its own ValueTween, with Slerp as the blend. The queries and
 * commands on a node's tweens pass straight to Tweens, with the node as the key.
 */
namespace Grumbleton.Engine;

/// <summary>Tweens of a node's place, turn and size. They ease out unless told otherwise.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector3 position, float seconds) =>
        Tweens.Value(node, () => node.Position, value => node.Position = value, position, seconds);

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Tweens.Value(node, () => node.LocalScale, value => node.LocalScale = value, scale, seconds);

    /// <summary>
    /// One number stands for all three axes, so a node of uneven scale ends up even.
    /// </summary>
    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(new Vector3(scale), seconds);

    /// <param name="axis">0, 1 or 2 for x, y or z. The other two stay free for others to change.</param>
    public static Tween ScaleAxisTo(this Node node, int axis, float to, float seconds) =>
        OneAxis(node, () => node.LocalScale, value => node.LocalScale = value, axis, to, seconds);

    /// <summary>Turns the shorter way round.</summary>
    public static Tween TurnTo(this Node node, Quaternion rotation, float seconds) =>
        new ValueTween<Quaternion>(
            node,
            seconds,
            () => node.Rotation,
            value => node.Rotation = value,
            (from, t) => Quaternion.Slerp(from, rotation, t)
        );

    public static bool IsTweening(this Node node) => Tweens.AnyOn(node);

    public static void KillTweens(this Node node) => Tweens.KillAllOn(node);

    public static void CompleteTweens(this Node node) => Tweens.CompleteAllOn(node);

    /// <summary>
    /// The target handed over is the group itself, not a node.
    /// </summary>
    public static Tween FadeTo(this Group group, float alpha, float seconds) =>
        Tweens.Value(group, () => group.alpha, value => group.alpha = value, alpha, seconds);

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tweens.Value(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds);

    /// <summary>
    /// Tweens a single float. Each write reads the whole vector afresh and replaces one element, so
    /// changes made to the other axes during the tween are kept; a vector stored at the start would
    /// undo them.
    /// </summary>
    private static Tween OneAxis(
        Node node,
        Func<Vector3> read,
        Action<Vector3> write,
        int axis,
        float to,
        float seconds
    ) => Tweens.Value(node, () => read()[axis], value => write(read().WithElement(axis, value)), to, seconds);
}
