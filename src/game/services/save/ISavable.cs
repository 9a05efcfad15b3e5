namespace Grumbleton.Services;

/// <summary>A model that <see cref="SaveManager"/> writes when it has changed.</summary>
public interface ISavable
{
    event Action? OnChanged;

    Save Save { get; }
}
