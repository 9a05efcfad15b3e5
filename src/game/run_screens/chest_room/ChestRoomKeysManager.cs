namespace Grumbleton.RunScreens;

/// <summary>Counts the keys found on the course, and spends them on a visit to the chest room.</summary>
public sealed class ChestRoomKeysManager : Component
{
    private const string LAST_COLLECTED_KEY_LEVEL = "Plovix_Last_Collected_Key_Level";
    private const string TOTAL_COLLECTED_KEY = "Plovix_Total_Collected_Key";
    private const string ROOM_KEYS = "Plovix_Chest_Room_Keys";
    private const int FirstLevelIndexWithKey = 2;

    private static ChestRoomKeysManager? _instance;

    public ChestRoomAdapter chestRoomPanel = null!;
    public int KeysNeededToOpen = 3;

    public event Action? OnKeyCollected;

    /// <summary>Levels from one key to the next.</summary>
    public int LevelsToWait => 2;

    public static ChestRoomKeysManager Instance =>
        _instance != null ? _instance : _instance = Scenes.Find<ChestRoomKeysManager>()!;

    /// <summary>Found and not yet taken into the room: one for every second level at the most.</summary>
    public int CurrentKeys
    {
        get => Store.GetInt(TOTAL_COLLECTED_KEY, 0, 0, ProgressLimits.MaxLevelIndex);
        private set => Store.SetInt(TOTAL_COLLECTED_KEY, Math.Min(value, ProgressLimits.MaxLevelIndex));
    }

    /// <summary>
    /// The keys that the room has taken and not yet paid a prize for. A room that is left with some, by a crash or a quit, is
    /// offered again with them after the next win, as the room always is.
    /// </summary>
    public int RoomKeys
    {
        get => Store.GetInt(ROOM_KEYS, 0, 0, RoomKeysMost);
        set => Store.SetInt(ROOM_KEYS, Math.Clamp(value, 0, RoomKeysMost));
    }

    // A key more than the room has chests would open nothing.
    private static int RoomKeysMost => ChestRoomAdapter.Instance.chestRoomView.chestsMax;

    private static int LastKeyLevel => Store.GetInt(LAST_COLLECTED_KEY_LEVEL, 0, 0, ProgressLimits.MaxLevelIndex);

    public bool HasEnoughKey => !SelfPlayer.IsOn && CurrentKeys >= KeysNeededToOpen;

    public bool ShouldSpawnKey(int currentLevel) =>
        !SelfPlayer.IsOn
        && !QvCohorts.Is("Counter188")
        && currentLevel >= FirstLevelIndexWithKey
        && currentLevel >= LastKeyLevel + LevelsToWait;

    public void ComputeKeyCollected(int currentLevel)
    {
        Store.SetInt(LAST_COLLECTED_KEY_LEVEL, currentLevel);
        CurrentKeys++;
        OnKeyCollected?.Invoke();
    }

    public void TryOpenChestRoom(Action onClose)
    {
        // In survival the upgrade levels read as survival's own, and a prize would store those over the real ones.
        if (QvGameManager.isSurvival || (RoomKeys == 0 && CurrentKeys < KeysNeededToOpen))
        {
            onClose();
            return;
        }
        // The room takes the keys over in the same write, and hands them back one prize at a time.
        if (RoomKeys == 0)
            (CurrentKeys, RoomKeys) = (0, ChestRoomAdapter.Instance.chestRoomView.keysMax);
        ChestRoomAdapter.Instance.Show(onClose);
    }

    protected override void OnWake()
    {
        if (_instance != null && _instance != this)
        {
            Node.Destroy();
            return;
        }
        _instance = this;
        Template.Spawn(chestRoomPanel, Node);
    }
}
