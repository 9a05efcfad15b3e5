/*
 * Offers the game modes and decides at each Show which of them are locked. A mode opens when the
 * player's level reaches a limit from the remote tune, and a stored flag records that its opening
 * has been celebrated, so later visits unlock the button directly. OnWake loads the flags and the
 * property setters save them. While the menu is shown it listens for coins added to the bank, to
 * keep the mark on the city button current, and Hide and OnDestroyed end that.
 */
namespace Grumbleton.RunScreens;

/// <summary>The menu of game modes. Survival and the city stay locked until the player reaches their levels.</summary>
public sealed class MainMenuScreen : ViewScript
{
    public const string SurvivalKey = "mainSurvivalUnlocked";
    private const string CityKey = "mainCityUnlocked";

    public static MainMenuScreen view = null!;

    public LockedButton survivalButton = null!;
    public LockedButton cityButton = null!;
    public ToolTipScript survivalTool = null!;
    public ToolTipScript cityTool = null!;
    public Label survivalToolLabel = null!;
    public Label cityToolLabel = null!;

    /// <summary>Marks the city button while the treasure chest is full.</summary>
    public Animator gemAnimator = null!;
    public StarParty cityParty = null!;
    public StarParty survivalParty = null!;

    private bool _cityUnlocked;
    private bool _survivalUnlocked;

    /// <summary>
    /// Reads come from the field and writes go to the store as well, so the value is right only
    /// after OnWake has loaded it.
    /// </summary>
    public bool cityUnlocked
    {
        get => _cityUnlocked;
        set => Store.SetInt(CityKey, (_cityUnlocked = value) ? 1 : 0);
    }

    public bool survivalUnlocked
    {
        get => _survivalUnlocked;
        set => Store.SetInt(SurvivalKey, (_survivalUnlocked = value) ? 1 : 0);
    }

    private static int CityLevel => CityManager.remoteTune.unlocksAfterLevel;
    private static int SurvivalLevel => SurvivalScreen.remoteTune.unlocksAtLevel;

    public override void Show()
    {
        survivalToolLabel.text = UnlockHint(SurvivalLevel);
        cityToolLabel.text = UnlockHint(CityLevel);
        survivalTool.Hide();
        cityTool.Hide();
        survivalButton.Node.SetActive(SurvivalScreen.remoteTune.enabled);

        Publisher.Sdk.ShowConsentBanner();
        base.Show();
        GemUIAnimator.instance.Hide();

        if (CityManager.remoteTune.enabled)
            PrepareCityButton();
        else
            cityButton.Node.SetActive(false);
        PrepareSurvivalButton();
    }

    public override void Hide()
    {
        base.Hide();
        if (GemUIAnimator.instance != null)
            GemUIAnimator.instance.Show();
        // Removing a handler that was not added does nothing, so this is fine when the city was
        // disabled and Show never subscribed.
        TaxManager.OnCoinAdded -= OnCoinAdded;
    }

    public void ClassicButtonTapped()
    {
        Hide();
        QvGameManager.instance.ResetLevel();
    }

    public void SurvivalButtonTapped()
    {
        Hide();
        SurvivalScreen.view.Init();
    }

    public void CityButtonTapped() => QvSceneManager.view.ShowCity();

    public void SettingsButtonTapped() => QvGameManager.instance.SettingsButtonTapped();

    public void SurvivalToolTapped() => ExplainLock(SurvivalLevel, survivalTool, cityTool);

    public void CityToolTapped() => ExplainLock(CityLevel, cityTool, survivalTool);

    /// <summary>
    /// Besides the celebration this stores the flag, which is what makes the next Show skip the
    /// celebration.
    /// </summary>
    public void UnlockCity()
    {
        cityParty.Show();
        cityUnlocked = true;
        cityButton.Unlock();
    }

    public void UnlockSurvival()
    {
        survivalParty.Show();
        survivalUnlocked = true;
        survivalButton.Unlock();
    }

    public void OnCoinAdded(int bank) => TreasureAlert.Refresh(gemAnimator, bank);

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
        // The fields are filled directly, because the properties would write the same values
        // straight back to the store.
        _cityUnlocked = Store.GetInt(CityKey) == 1;
        _survivalUnlocked = Store.GetInt(SurvivalKey) == 1;
    }

    /// <summary>
    /// The event is static and outlives this screen. A handler left on it would keep the destroyed
    /// screen in memory and go on calling it.
    /// </summary>
    protected override void OnDestroyed() => TaxManager.OnCoinAdded -= OnCoinAdded;

    private static string UnlockHint(int level) =>
        ScreenText.Capitals("tool-unlock-level", "Unlocks after Level {0}", level);

    private static void ExplainLock(int unlockLevel, ToolTipScript hint, ToolTipScript otherHint)
    {
        // Once the level is reached there is no lock to explain, even if the button has yet to
        // open.
        if (QvPlayerData.levelIndex >= unlockLevel)
            return;
        hint.Show();
        otherHint.Hide();
    }

    private void PrepareCityButton()
    {
        // The event reports only later changes, so the mark is first set by hand from the present
        // bank.
        OnCoinAdded(TaxManager.instance.bank);
        // Removing before adding leaves a single subscription even when Show runs twice without a
        // Hide.
        TaxManager.OnCoinAdded -= OnCoinAdded;
        TaxManager.OnCoinAdded += OnCoinAdded;

        // Starting locked lets every early return leave the right state. With a limit of 10, level
        // index 9 stays locked and 10 goes on.
        cityButton.Lock();
        if (QvPlayerData.levelIndex < CityLevel)
            return;
        if (cityUnlocked)
            cityButton.Unlock();
        else
            CallLater(UnlockCity, 1f);
    }

    private void PrepareSurvivalButton()
    {
        survivalButton.Lock();
        if (QvPlayerData.levelIndex < SurvivalLevel)
            return;
        // A changed self-playing switch in the admin view opens survival without its popup, and
        // the setter stores that for later visits too.
        if (AdminSettingsView.view != null && AdminSettingsView.view.selfPlayingButton.changed)
            survivalUnlocked = true;
        if (survivalUnlocked)
            survivalButton.Unlock();
        else
            SurvivalPopup.view.Show();
    }
}
