/*
 * Turns an end of an icon's flight into a screen point: a caller that knows the endpoint only as
 * an object uses the untyped interface, whose default method casts it and forwards to the
 * provider's typed one.
 */
namespace Grumbleton.UIFramework;

/// <summary>Says where on the screen a flight's endpoint is, in game-area pixels.</summary>
public interface IDooberPositionProvider
{
    Vector2? GetScreenPosition(object value, Camera? camera);
}

/// <inheritdoc/>
public interface IDooberPositionProvider<in T> : IDooberPositionProvider
{
    Vector2? GetScreenPosition(T value, Camera? camera);

    /// <summary>
    /// The cast throws for a value that is not a T, so match provider and endpoint type first.
    /// </summary>
    Vector2? IDooberPositionProvider.GetScreenPosition(object value, Camera? camera) =>
        GetScreenPosition((T)value, camera);
}

public abstract class DooberPositionProvider<T> : IDooberPositionProvider<T>
{
    public abstract Vector2? GetScreenPosition(T value, Camera? camera);
}

public sealed class UiRectProvider : DooberPositionProvider<UiNode>
{
    public override Vector2? GetScreenPosition(UiNode value, Camera? camera) => value.GetScreenPosition(camera);
}

public sealed class Vector2Provider : DooberPositionProvider<Vector2>
{
    public override Vector2? GetScreenPosition(Vector2 value, Camera? camera) => value;
}
