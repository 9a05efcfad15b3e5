namespace Grumbleton.Combat;

/// <summary>The missions' counters. What a run adds to them is kept only if its level is completed.</summary>
internal sealed class PowerMissions
{
    private const int Slots = (int)PowerType.magnet + 1;

    private readonly int[] _counts = new int[Slots];
    private readonly int[] _atSetup = new int[Slots];

    /// <summary>Setting a counter stores it at once.</summary>
    public int this[PowerType type]
    {
        get => _counts[(int)type];
        set => Store.SetInt(PowerRules.Of(type)!.CounterKey, _counts[(int)type] = value);
    }

    public void Add(PowerType type)
    {
        if (_counts[(int)type] < int.MaxValue)
            _counts[(int)type]++;
    }

    public void Load()
    {
        foreach (var rules in PowerRules.All)
            _counts[(int)rules.Type] = Math.Max(0, Store.GetInt(rules.CounterKey));
        _counts.CopyTo(_atSetup, 0);
    }

    /// <returns>Whether there is an unlock to announce. Lightning's is never announced.</returns>
    public bool SaveAndReport()
    {
        bool unlocked = false;
        foreach (var rules in PowerRules.All)
        {
            var type = rules.Type;
            Store.SetInt(rules.CounterKey, this[type]);
            if (type == PowerType.lightning || _atSetup[(int)type] >= rules.Target || this[type] < rules.Target)
                continue;
            Publisher.Sdk.TrackDesignEvent($"power-{type}-day", QvAnalyticsManager.instance.day);
            Publisher.Sdk.TrackDesignEvent($"power-{type}-level", QvPlayerData.levelNumber);
            unlocked = true;
        }
        return unlocked;
    }
}
