namespace Grumbleton.RunScreens.UI;

/// <summary>One chest of the room. It pays only when its lid flies open, a moment after the tap.</summary>
public sealed class Chest : Component
{
    public ChestVisual chestVisual = null!;
    public Button button = null!;

    /// <summary>The cover for a reward that is only a picture.</summary>
    public ChestHidder chestHidderBig = null!;

    /// <summary>The cover for a reward with an amount.</summary>
    public ChestHidder chestHidderText = null!;

    public ChestRoomView chestRoomView { get; private set; } = null!;

    /// <summary>The cover made when the chest last opened.</summary>
    public ChestHidder? chestHidder { get; private set; }

    /// <summary>The reward that the chest pays and shows.</summary>
    public RewardInfo content { get; private set; } = null!;

    public bool isOpen { get; private set; }

    public void SetUp(float delay, ChestRoomView view)
    {
        chestRoomView = view;
        if (chestHidder != null)
            chestHidder.Node.Destroy();
        button.interactable = true;
        chestVisual.SetUp(delay);
        isOpen = false;
    }

    public void OnClick()
    {
        if (isOpen || !chestRoomView.keyArea.IsAKeyAvailable)
            return;
        isOpen = true;
        chestRoomView.UseAKey(this);
    }

    public void OpenChest()
    {
        button.interactable = false;
        chestVisual.Open();
    }

    public void ChestOpened()
    {
        chestRoomView.OpenChest(this);
        ShowContent(content);
    }

    public void SetUpRewardVisual(RewardInfo reward) => content = reward;

    public void Clean() => chestVisual.Clean();

    private void ShowContent(RewardInfo reward)
    {
        chestHidder = Template.Spawn(reward.Amount > 1 ? chestHidderText : chestHidderBig, Node);
        chestHidder.Set(reward);
        chestHidder.Open();
    }
}
