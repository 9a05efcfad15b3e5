namespace Grumbleton.Services;

/// <summary>The record in the legacy progress file. Its names and their order are the file's format.</summary>
public sealed class PlayerData
{
    public int Level;
    public int Coins;
    public bool transferred;
}
