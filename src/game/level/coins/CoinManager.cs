/*
 * Keeps the run's coin counts in QvPlayerData and mirrors them in its own properties and an
 * optional label. Pickups arrive through Coin's static event, and the staircase sets either a
 * multiplier or a fixed sum, depending on the cohort. SaveCoins then banks the collected coins
 * with whatever Multiplier holds at that moment.
 */
namespace Grumbleton.Level;

/// <summary>Counts the run's coins and the staircase's reward until the level-complete screen banks them.</summary>
public sealed class CoinManager : Component
{
    public static CoinManager instance = null!;

    [Authored]
    private Label? _coinCounter;

    public int collected { get; private set; }
    public int collectedLate { get; private set; }

    /// <summary>Applied to the collected coins when they are banked.</summary>
    public float Multiplier { get; set; } = 1f;

    public void Init()
    {
        Multiplier = 1f;
        QvPlayerData.collectedCoins = 0;
        QvPlayerData.collectedLateCoins = 0;
        _coinCounter?.Node.Parent?.Get<HideUIScript>()?.UpdateUI();
        OnUpdateCoin();
    }

    public void SaveCoins()
    {
        QvPlayerData.CollectCollectedCoins(Multiplier);
        OnUpdateCoin();
    }

    /// <summary>
    /// Floors the factor at 1, so 0.5 becomes 1 and a step can't shrink the reward.
    /// </summary>
    public void SetMultiplier(float mult) => Multiplier = MathF.Max(1f, mult);

    /// <summary>
    /// Replaces the count instead of adding to it, and resets the multiplier so that the sum is
    /// banked as given.
    /// </summary>
    public void SetCollectedCoins(int val)
    {
        Multiplier = 1f;
        QvPlayerData.collectedCoins = val;
    }

    public void OnUpdateCoin()
    {
        collected = QvPlayerData.collectedCoins;
        collectedLate = QvPlayerData.collectedLateCoins;
        // The label shows banked and unbanked coins together: 3 collected, 2 late and 100 owned
        // read x105.
        _coinCounter?.text = $"x{collected + collectedLate + QvPlayerData.coins}";
    }

    protected override void OnWake()
    {
        instance = this;
        Coin.OnCoinPickedUp += OnCoinPickedUp;
        QvPlayerData.ChangeCoins += OnUpdateCoin;
        QvPlayerData.ChangeCollectedCoins += OnUpdateCoin;
    }

    protected override void OnStart() => OnUpdateCoin();

    /// <summary>
    /// The events are static and would go on calling a destroyed manager if it stayed subscribed.
    /// </summary>
    protected override void OnDestroyed()
    {
        Coin.OnCoinPickedUp -= OnCoinPickedUp;
        QvPlayerData.ChangeCoins -= OnUpdateCoin;
        QvPlayerData.ChangeCollectedCoins -= OnUpdateCoin;
    }

    private void OnCoinPickedUp(Coin coin)
    {
        if (QvCohorts.MultipliesCoins)
            QvPlayerData.collectedCoins++;
        else
            QvPlayerData.coins++;
    }
}
