namespace Grumbleton.Meta;

/// <summary>Makes a show of searching for the opponent, reveals him and closes.</summary>
public sealed class MatchMakingScreen : UIScreen
{
    public Node opponentGroup = null!;
    public Label opponentNameText = null!;
    public Image opponentImage = null!;
    public Label opponentLevelText = null!;
    public Label playerLevelText = null!;

    /// <summary>Seconds before the reveal.</summary>
    public float matchMakingDuration;

    /// <summary>Seconds after the reveal.</summary>
    public float onScreenDuration;

    /// <summary>Its level counts as the player's.</summary>
    public BuildingData buildingData = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private RaidInfo _raidInfo = null!;

    protected override void OnOpened()
    {
        playerLevelText.text = $"{_playerModel.GetBuildingLevel(buildingData)}";
        opponentLevelText.text = $"{_raidInfo.OpponentLevel}";
        opponentGroup.SetActive(false);
        (opponentImage.sprite, opponentNameText.text) = _raidInfo.OpponentProfileInfo;
        StartRoutine(RunSequence());
    }

    private IEnumerator<Wait> RunSequence()
    {
        yield return Wait.Seconds(matchMakingDuration);
        opponentGroup.SetActive(true);
        yield return Wait.Seconds(onScreenDuration);
        UI_Close();
    }
}
