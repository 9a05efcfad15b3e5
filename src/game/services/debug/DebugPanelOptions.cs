/*
 * Gives a debug panel its actions: skipping levels, granting currency and opening the SDK's
 * debugger. The public methods pass fixed amounts to SkipLevels and Grant, which do the work,
 * while OnFrame watches for the key that toggles the panel.
 */
using System.ComponentModel;

namespace Grumbleton.Services;

/// <summary>The cheats of a development build, on a panel that F1 opens and closes.</summary>
public sealed class DebugPanelOptions : Engine.Component, INotifyPropertyChanged
{
    public Node panel = null!;

    /// <summary>Never raised: all the options are actions, and none has a value to show.</summary>
    public event PropertyChangedEventHandler? PropertyChanged
    {
        // Empty accessors satisfy the interface without keeping any subscriber alive.
        add { }
        remove { }
    }

    public static DebugPanelOptions? Current { get; private set; }

    public void NextLevel() => SkipLevels(1);

    public void PreviousLevel() => SkipLevels(-1);

    public void Add100Units() => Grant("unit", 100);

    public void Add100Coins() => Grant("coin", 100);

    public void Add10000Coins() => Grant("coin", 10000);

    public void Add100Gems() => Grant("gem", 100);

    public void Add10000Gems() => Grant("gem", 10000);

    public void OpenSdkDebugger() => Publisher.Sdk.ShowDebugger();

    protected override void OnWake() => Current = this;

    protected override void OnFrame()
    {
        if (Keys.WasPressed(Key.F1))
            panel.SetActive(!panel.ActiveSelf);
    }

    /// <summary>
    /// Counts from the player's current levelIndex, and does nothing while there is no
    /// QvGameManager.
    /// </summary>
    private static void SkipLevels(int levels)
    {
        if (QvGameManager.instance != null)
            QvGameManager.SetPlayerLevelCheat(QvPlayerData.levelIndex + levels);
    }

    /// <summary>
    /// The services are fetched at each call, so the container has to be set up only by the time a
    /// cheat is used. The currency text must be an id that the currency config knows.
    /// </summary>
    private static void Grant(string currency, int amount)
    {
        var services = ProjectInstaller.DiContainer;
        services
            .Get<PlayerModel>()
            .ChangeCurrency(services.Get<CurrencyConfigData>().GetCurrencyById(currency), amount);
    }
}
