namespace Grumbleton.Foundation;

/// <summary>A complete segment: refine it, append another, or evaluate the chain up to it.</summary>
public interface IAt<T>
{
    IIn<T> Between(T source, T target);

    IAt<T> WithDelay(float seconds);

    IAt<T> WithEase(Ease ease);

    /// <param name="loops">Plays after the first.</param>
    IAt<T> WithExtraLoops(int loops, LoopMode mode);

    /// <param name="wrapSeconds">Start over after the end, instead of holding the last value.</param>
    T At(float seconds, bool wrapSeconds);
}
