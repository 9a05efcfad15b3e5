namespace Grumbleton.Foundation;

/// <summary>Told once, after an installer has filled the fields of everything in its scene.</summary>
public interface IInjected
{
    void OnInjected();
}
