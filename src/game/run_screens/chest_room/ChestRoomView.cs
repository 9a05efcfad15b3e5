namespace Grumbleton.RunScreens;

/// <summary>One visit to the room: trades keys for chests until either runs out.</summary>
public sealed class ChestRoomView : Component
{
    private const float SecondsAfterLastChest = 1f;

    public ChestArea chestArea = null!;
    public KeyArea keyArea = null!;
    public BestRewardArea bestRewardArea = null!;
    public Speaker audioSource = null!;

    /// <summary>One for each key used, in order. The last repeats.</summary>
    public List<Sound> audioClips = [];
    public int keysMax;

    /// <summary>No more than there are rewards.</summary>
    public int chestsMax;

    public int keysUsed { get; private set; }
    public bool lastChestHasOpened { get; private set; }

    /// <summary>Keys of an earlier visit beyond a row's worth, lit when the row runs out.</summary>
    private int _keysInReserve;

    /// <summary>A room offered again after it was left shows the keys that it paid for as spent.</summary>
    public void OnOpen()
    {
        (keysUsed, lastChestHasOpened) = (0, false);
        chestArea.FillGrid(chestsMax, this);
        bestRewardArea.SetUp(ChestRoomAdapter.Instance.BestReward.Sprite, Color.White);
        FillUpKeys();
        int keys = ChestRoomKeysManager.Instance.RoomKeys;
        _keysInReserve = Math.Max(0, keys - keysMax);
        for (int spent = keys; spent < keysMax; spent++)
            keyArea.UseAKey();
    }

    public void FillUpKeys() => keyArea.SetKeys(keysMax);

    public void UseAKey(UI.Chest chest)
    {
        if (keyArea.UseAKey())
            chest.OpenChest();
    }

    /// <summary>Pays the next reward, and hands it to the chest to show.</summary>
    public void OpenChest(UI.Chest chest)
    {
        chest.SetUpRewardVisual(ChestRoomAdapter.Instance.NextReward!);
        PlayCollect();
    }

    public void OnChestOpened()
    {
        if (chestArea.IsChestAvailable)
        {
            if (keyArea.IsAKeyAvailable)
                return;
            if (_keysInReserve > 0)
                LightReserve();
            else
                ChestRoomAdapter.Instance.ShowButtons();
        }
        else if (!lastChestHasOpened)
        {
            lastChestHasOpened = true;
            Tweens.After(SecondsAfterLastChest, Leave).Unscaled().For(this);
        }
    }

    private void LightReserve()
    {
        int lit = Math.Min(_keysInReserve, keysMax);
        keyArea.SetKeys(lit);
        _keysInReserve -= lit;
    }

    private void PlayCollect()
    {
        HapticManager.instance.Vibrate(VibrationPreset.MediumImpact);
        ChestRoomAdapter.Instance.CollectReward();
        audioSource.Play(audioClips[Math.Min(audioClips.Count - 1, keysUsed++)]);
    }

    private void Leave()
    {
        chestArea.Clean();
        ChestRoomAdapter.Instance.Hide();
    }
}
