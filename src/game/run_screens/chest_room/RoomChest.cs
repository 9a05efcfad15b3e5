namespace Grumbleton.RunScreens;

/// <summary>One chest of the room. It pays only when its lid flies open, a moment after the tap.</summary>
public sealed class RoomChest : Component
{
    public ChestVisual chestVisual = null!;
    public Button button = null!;

    /// <summary>The cover for a reward that is only a picture.</summary>
    public ChestHidder chestHidderBig = null!;

    /// <summary>The cover for a reward with an amount.</summary>
    public ChestHidder chestHidderText = null!;

    private ChestRoomView _view = null!;
    private ChestHidder? _cover;
    private RewardInfo _content = null!;

    public bool IsOpen { get; private set; }

    public void SetUp(float delay, ChestRoomView view)
    {
        _view = view;
        if (_cover != null)
            _cover.Node.Destroy();
        button.interactable = true;
        chestVisual.SetUp(delay);
        IsOpen = false;
    }

    public void OnClick()
    {
        if (IsOpen || !_view.keyArea.IsAKeyAvailable)
            return;
        IsOpen = true;
        _view.UseAKey(this);
    }

    public void OpenChest()
    {
        button.interactable = false;
        chestVisual.Open();
    }

    public void ChestOpened()
    {
        _view.OpenChest(this);
        ShowContent(_content);
    }

    public void SetUpRewardVisual(RewardInfo reward) => _content = reward;

    public void Clean() => chestVisual.Clean();

    private void ShowContent(RewardInfo reward)
    {
        _cover = Template.Spawn(reward.amount > 1 ? chestHidderText : chestHidderBig, Node);
        _cover.Set(reward);
        _cover.Open();
    }
}
