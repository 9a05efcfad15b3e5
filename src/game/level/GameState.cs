namespace Grumbleton.Level;

public enum GameState
{
    /// <summary>The level is set up and waits for the player.</summary>
    mainMenu,
    game,
    gameover,
    levelCompleted,
    upgrade,

    /// <summary>The level has been cleared, and the next is built at the end of the frame.</summary>
    loading,
}
