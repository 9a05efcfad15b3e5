namespace Grumbleton.Level;

/// <summary>A course object that is readied when its level is built, once it stands in its place.</summary>
public interface IInitializable
{
    void Init();
}
