using System.Globalization;

namespace Grumbleton.Meta;

/// <summary>The castle's chest. It fills in game time while the game runs, and by the wall clock between launches.</summary>
public sealed class TaxManager : Component
{
    private const string FullTimeKey = "fullTaxTime";

    /// <summary>The same whatever the player's language and region, so that changing them moves no coin.</summary>
    private const string FullTimeFormat = "yyyy-MM-dd HH:mm:ss";

    private const int LargestChest = 10000;

    /// <summary>The castle's levels that have a chest; 0 is no castle.</summary>
    private const int HighestCastle = 5;

    public static TaxManager instance = null!;

    /// <summary>Given the bank, whenever that has changed.</summary>
    public static event Action<int>? OnCoinAdded;

    private readonly StoredInt _castleLevel = new("castleLevel");
    private readonly StoredInt _bank = new("castleBank");
    private DateTime _fullTime;

    public int chestSize { get; private set; }

    /// <summary>Coins a second.</summary>
    public float growth { get; private set; }
    public int castleLevel => _castleLevel.Value;
    public int bank
    {
        get => _bank.Value;
        private set => _bank.Value = value;
    }

    /// <summary>Local time. While the stored text cannot be read, the last one known.</summary>
    public DateTime fullTime
    {
        get
        {
            string text = Store.GetString(FullTimeKey);
            if (
                DateTime.TryParseExact(
                    text,
                    FullTimeFormat,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.None,
                    out var stored
                ) || DateTime.TryParse(text, OldCulture, out stored)
            )
                _fullTime = stored;
            else
                Store.SetString(FullTimeKey, "");
            return _fullTime;
        }
        private set =>
            Store.SetString(FullTimeKey, (_fullTime = value).ToString(FullTimeFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>Earlier versions wrote the time in the form of the system's language.</summary>
    private static CultureInfo OldCulture
    {
        get
        {
            try
            {
                return CultureInfo.GetCultureInfo(Host.Current.Locale);
            }
            catch (CultureNotFoundException)
            {
                return CultureInfo.InvariantCulture;
            }
        }
    }

    public void Collect()
    {
        QvPlayerData.coins += bank;
        bank = 0;
        SaveDate();
        StartCount();
    }

    /// <summary>Keeps the time left until the chest is full, and works the bank out afresh from it.</summary>
    public void UpgradeCastle(int level)
    {
        _castleLevel.Value = level;
        Init();
        StartCount();
    }

    protected override void OnWake()
    {
        if (instance == null)
            instance = this;
        else
            Node.SetActive(false);
        _castleLevel.Load(0, 0, HighestCastle);
        _bank.Load(0, 0, LargestChest);
    }

    protected override void OnStart()
    {
        Init();
        StartCount();
    }

    private void Init()
    {
        (growth, chestSize) = castleLevel switch
        {
            1 => (0.1f, 500),
            2 => (0.125f, 1000),
            3 => (0.15f, 2500),
            4 => (0.175f, 5000),
            HighestCastle => (0.2f, LargestChest),
            _ => (0f, 500),
        };
        if (growth == 0f)
            return;
        if (Store.GetString(FullTimeKey).Length == 0)
            SaveDate();

        float remaining = (float)(fullTime - Clock.Now).TotalSeconds;
        bank = (int)Math.Clamp(chestSize - MathF.Floor(growth * remaining), 0f, chestSize);
        if (remaining <= 0f)
            OnCoinAdded?.Invoke(bank);
        SaveDate();
    }

    private void SaveDate()
    {
        if (growth > 0f)
            fullTime = Clock.Now.AddSeconds(MathF.Round((chestSize - bank) / growth));
    }

    private void StartCount()
    {
        CancelCalls(AddCoin);
        OnCoinAdded?.Invoke(bank);
        if (growth > 0f && bank < chestSize)
            CallLater(AddCoin, 1f / growth);
    }

    private void AddCoin()
    {
        bank = Math.Min(bank + 1, chestSize);
        StartCount();
    }
}
