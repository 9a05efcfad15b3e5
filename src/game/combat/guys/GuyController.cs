namespace Grumbleton.Combat;

/// <summary>One guy of a crowd, as the sound service knows him.</summary>
public sealed class GuyController : Component
{
    /// <summary>The voice lent to him, if any. Only <see cref="SoundManager"/> writes it.</summary>
    [Runtime]
    public GuySoundScript? guySound;
}
