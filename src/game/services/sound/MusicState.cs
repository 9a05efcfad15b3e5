namespace Grumbleton.Services;

/// <summary>The music last asked for. What is heard may follow up to half a menu loop later.</summary>
public enum MusicState
{
    off,
    menu,
    game,
    city,
}
