namespace Grumbleton.Meta;

public readonly record struct PlayerProfileInfo(Sprite Avatar, string Nickname);

/// <summary>The faces and names from which opponents are made up.</summary>
[AssetFile(".profiles.yaml")]
public sealed class PlayerProfileData : Asset
{
    public Sprite[] femaleAvatars = [];
    public Sprite[] maleAvatars = [];

    /// <summary>One name a line. An empty line is a name too, so the file has no final line break.</summary>
    public TextAsset nicknames = null!;

    private string[]? _nicknameList;

    public PlayerProfileInfo GetRandom()
    {
        _nicknameList ??= nicknames.Text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        var avatars = Dice.Range(0, 100) <= 50 ? maleAvatars : femaleAvatars;
        return new(avatars[Dice.Range(0, avatars.Length)], _nicknameList[Dice.Range(0, _nicknameList.Length)]);
    }
}
