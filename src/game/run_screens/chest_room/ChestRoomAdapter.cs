/*
 * Runs a visit from Show to Hide. Show deals a shuffled list and opens the view; each chest that
 * flies open comes back through CollectReward, which pays the first reward on the list. When the
 * keys run out the view calls ShowButtons, and the player either watches a video for more keys or
 * leaves through Hide, which runs the callback given to Show. The list lasts for one visit, while
 * the keys are stored by ChestRoomKeysManager.
 */
namespace Grumbleton.RunScreens;

/// <summary>The chest room's panel: deals the rewards, pays them, and offers more keys for a video.</summary>
public sealed class ChestRoomAdapter : Component
{
    private const float FadeSeconds = 0.5f;
    private const float SecondsBeforeNoThanks = 3f;

    private static ChestRoomAdapter? _instance;

    public Group canvasGroup = null!;
    public ChestRoomView chestRoomView = null!;
    public Node rvButton = null!;
    public Node noThanksButton = null!;
    public List<RewardInfo> defaultRewards = [];

    /// <summary>Stands in when no upgrade is left to win.</summary>
    public RewardInfo defaultBestReward = null!;
    public Sprite guysUpgradeIcon = null!;

    private Tween? _buttonTweens;
    private Action? _callback;

    /// <summary>In the order of paying, whichever chests the player picks.</summary>
    private List<RewardInfo> _rewardsLeft = [];

    public static ChestRoomAdapter Instance =>
        _instance != null ? _instance : _instance = Scenes.Find<ChestRoomAdapter>()!;

    public RewardInfo BestReward { get; private set; } = null!;
    /// <summary>
    /// Only a look at the next reward, null when all are paid. The view reads it before
    /// CollectReward removes it.
    /// </summary>
    public RewardInfo? NextReward => _rewardsLeft.FirstOrDefault();

    public static UpgradeEnum GetNextUpgradeToUnlock()
    {
        // Attack is offered only while it trails defense, so the two take turns: at 2 and 2
        // defense is next, then at 2 and 3 attack is.
        if (QvPlayerData.attack < Math.Min(QvGameGlobals.upgradeMaxAttack, QvPlayerData.defense))
            return UpgradeEnum.Attack;
        if (QvPlayerData.defense < QvGameGlobals.upgradeMaxDefense)
            return UpgradeEnum.Defense;
        if (QvCohorts.Is("ThirdIncremental") && QvPlayerData.addedGuys < QvGameGlobals.upgradeMaxAddedGuys)
            return UpgradeEnum.Guys;
        return UpgradeEnum.None;
    }

    public void Show(Action onClose)
    {
        _callback = onClose;
        // Must come before the view opens, which reads the picture of BestReward.
        InitRewards();
        Node.SetActive(true);
        canvasGroup.interactable = true;
        canvasGroup.FadeTo(1f, FadeSeconds);
        HideButtons();
        chestRoomView.OnOpen();
    }

    public void Hide()
    {
        // Leaving gives up any keys still unspent; if they stayed, the manager would offer the
        // room again with them.
        ChestRoomKeysManager.Instance.RoomKeys = 0;
        canvasGroup.alpha = 0f;
        Node.SetActive(false);
        _callback?.Invoke();
    }

    public void CollectReward()
    {
        // Needs a reward on the list, so the room may have no more chests than the default rewards
        // and the best one together.
        _rewardsLeft[0].Pay();
        ChestRoomKeysManager.Instance.RoomKeys--;
        _rewardsLeft.RemoveAt(0);
        chestRoomView.OnChestOpened();
    }

    public void ShowButtons()
    {
        // Drops a delay still running, so the refusal always waits its full three seconds after
        // the video button.
        HideButtons();
        rvButton.SetActive(true);
        _buttonTweens = Tweens.After(SecondsBeforeNoThanks, () => noThanksButton.SetActive(true)).Unscaled().For(this);
    }

    public void HideButtons()
    {
        // Without this a pending delay would bring up the refusal after the buttons were hidden.
        _buttonTweens?.Kill();
        rvButton.SetActive(false);
        noThanksButton.SetActive(false);
    }

    public void OnRVClicked() => QvGameManager.instance.ShowRewardedVideo(ONComplete, "ChestRoom");

    public void OnNoThanksClicked() => Hide();

    protected override void OnWake()
    {
        // A second panel destroys itself and leaves the first one in place.
        if (_instance != null && _instance != this)
        {
            Node.Destroy();
            return;
        }
        _instance = this;
        (canvasGroup.alpha, canvasGroup.interactable) = (0f, false);
        Node.SetActive(false);
    }

    private void ONComplete(bool success)
    {
        // A video without success leaves the buttons up, so the player can choose again.
        if (!success)
            return;
        HideButtons();
        // The stored keys and the lit row are separate, so both are raised. The setter caps the
        // store at the number of chests.
        ChestRoomKeysManager.Instance.RoomKeys += chestRoomView.keysMax;
        chestRoomView.FillUpKeys();
    }

    private void InitRewards()
    {
        var kind = GetNextUpgradeToUnlock();
        BestReward =
            kind == UpgradeEnum.None ? defaultBestReward : new() { UpgradeKind = kind, Sprite = Picture(kind) };
        // A new list, so shuffling and paying leave defaultRewards untouched.
        _rewardsLeft = [.. defaultRewards, BestReward];
        _rewardsLeft.Shuffle();
    }

    /// <summary>
    /// Shows the level to be won, not the present one: at attack 2 it takes sprite 3, so the lists
    /// must reach the highest level.
    /// </summary>
    private Sprite Picture(UpgradeEnum kind) =>
        kind switch
        {
            UpgradeEnum.Attack => UpgradeScreen.view.attackSpritesThreeIncremental[QvPlayerData.attack + 1],
            UpgradeEnum.Defense => UpgradeScreen.view.defenseSprites[QvPlayerData.defense + 1],
            _ => guysUpgradeIcon,
        };
}
