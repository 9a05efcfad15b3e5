namespace Grumbleton.Foundation;

/// <summary>A segment that has its two values and still needs its duration.</summary>
public interface IIn<T>
{
    IAt<T> In(float seconds);
}
