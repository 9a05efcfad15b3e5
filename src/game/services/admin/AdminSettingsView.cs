/*
 * Runs the admin menu, whose rows keep an override flag and an index or colour in the store.
 * Choices maps each row with arrows to its rules, colour rows go through AdminLooks, and two-state
 * rows use the flag alone as their setting. Taps and colour edits change a row and end in
 * UpdateButtons, which brings the whole menu back in line; arrow steps redraw just their own row,
 * except for level and theme.
 */
namespace Grumbleton.Services;

/// <summary>Overrides for testing and for making videos. Outside the creatives mode every row starts at its default.</summary>
public sealed class AdminSettingsView : ViewScript
{
    public static AdminSettingsView view = null!;

    public AdminButtonScript levelButton = null!;
    public AdminButtonScript attackButton = null!;
    public AdminButtonScript defenseButton = null!;
    public AdminButtonScript addedGuysButton = null!;
    public AdminButtonScript guySizeButton = null!;
    public AdminButtonScript badGuySizeButton = null!;
    public AdminButtonScript guyArmyButton = null!;
    public AdminButtonScript badGuyArmyButton = null!;
    public AdminButtonScript themeButton = null!;
    public AdminButtonScript bossButton = null!;
    public AdminButtonScript guyColorButton = null!;
    public AdminButtonScript badGuyColorButton = null!;
    public AdminButtonScript grassTopColorButton = null!;
    public AdminButtonScript grassEdgeColorButton = null!;
    public AdminButtonScript bushColorButton = null!;
    public AdminButtonScript floorColorButton = null!;
    public AdminButtonScript backGroundColorButton = null!;
    public AdminButtonScript wallColorButton = null!;
    public AdminButtonScript cameraAngleButton = null!;
    public AdminButtonScript UIButton = null!;
    public AdminButtonScript fingerButton = null!;
    public AdminButtonScript qualityButton = null!;
    public AdminButtonScript fpsButton = null!;
    public AdminButtonScript selfPlayingButton = null!;
    public AdminButtonScript powerButton = null!;

    // The two sides' colours, for every player.
    public Color guyColor;
    public Color badGuyColor;
    public Material guyMaterial = null!;
    public Material badGuyMaterial = null!;

    /// <summary>
    /// Stored indexes and the defaults in AdminChoices point into these two lists by position, so
    /// inserting or reordering entries changes what a saved override means.
    /// </summary>
    public List<float> guySizeList = [0.5f, 0.75f, 1f, 1.25f, 1.5f, 2f, 2.25f, 2.5f, 2.75f, 3f];
    public List<int> armySizeList = [1, 3, 5, 10, 20, 40, 80, 100, 150, 200];

    public ThemeType bossType => (ThemeType)bossButton.index;
    public PowerType powerType => (PowerType)powerButton.index;

    /// <summary>
    /// Setting this, like the index properties below, stores the index and redraws the row without
    /// marking it changed. On an unchanged row the next UpdateButtons puts the default back.
    /// </summary>
    public int levelIndex
    {
        get => levelButton.index;
        set => Choices[levelButton].Select(value);
    }
    public int attackIndex
    {
        get => attackButton.index;
        set => Choices[attackButton].Select(value);
    }
    public int defenseIndex
    {
        get => defenseButton.index;
        set => Choices[defenseButton].Select(value);
    }
    public int addedGuysIndex
    {
        get => addedGuysButton.index;
        set => Choices[addedGuysButton].Select(value);
    }
    public int guySizeIndex
    {
        get => guySizeButton.index;
        set => Choices[guySizeButton].Select(value);
    }
    public int badGuySizeIndex
    {
        get => badGuySizeButton.index;
        set => Choices[badGuySizeButton].Select(value);
    }
    public int guyArmyIndex
    {
        get => guyArmyButton.index;
        set => Choices[guyArmyButton].Select(value);
    }
    public int badGuyArmyIndex
    {
        get => badGuyArmyButton.index;
        set => Choices[badGuyArmyButton].Select(value);
    }
    public int bossIndex
    {
        get => bossButton.index;
        set => Choices[bossButton].Select(value);
    }
    public int powerIndex
    {
        get => powerButton.index;
        set => Choices[powerButton].Select(value);
    }
    public int themeIndex
    {
        get => themeButton.index;
        set => Choices[themeButton].Select(value);
    }
    public int qualityIndex
    {
        get => qualityButton.index;
        set => Choices[qualityButton].Select(value);
    }

    /// <summary>
    /// Built on first use and then kept, so the row fields and ThemeManager.instance must be set by
    /// then. Two fields that shared one row would make ToDictionary throw.
    /// </summary>
    private Dictionary<AdminButtonScript, AdminChoice> Choices =>
        field ??= AdminChoices.For(this).ToDictionary(choice => choice.Row);
    /// <summary>
    /// Also reaches the colour and two-state rows, which Choices lacks.
    /// </summary>
    private List<AdminButtonScript> Rows => container.GetAllInChildren<AdminButtonScript>(includeInactive: true);

    public override void Show()
    {
        base.Show();
        // Defaults such as the player's level may have moved since the menu was last drawn.
        UpdateButtons();
    }

    public void InitButtons()
    {
        Rows.ForEach(row => row.Init());
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        // Must precede Refresh, which uses the index of a changed row as it is: a stored 12 in the
        // army list of ten would throw in the caption, but here the row falls back to its default.
        foreach (var choice in Choices.Values)
            choice.DropIfOutOfRange();
        // First, because the defaults of several rows come from the theme.
        AdminLooks.ApplyTheme();
        foreach (var choice in Choices.Values)
            choice.Refresh();
        // Comes after ApplyTheme, since unchanged scenery rows copy the colours of the theme now
        // in force.
        AdminLooks.RefreshColors(this);

        Caption(cameraAngleButton, "LOW CAMERA", "DEFAULT CAMERA");
        Caption(UIButton, "UI HIDDEN", "UI VISIBLE");
        Caption(fingerButton, "FINGER ON", "NO FINGER");
        Caption(fpsButton, "FPS ON", "FPS OFF");
        Caption(selfPlayingButton, "Selfplaying ON", "Selfplaying OFF");
    }

    public void ButtonTapped(AdminButtonScript row)
    {
        // Switching on keeps the value on show, because the last refresh wrote the default into
        // the row. Switching off lets UpdateButtons overwrite the chosen index or colour.
        row.changed = !row.changed;
        UpdateButtons();
    }

    public void ResetButtonTapped(AdminButtonScript row)
    {
        row.changed = false;
        UpdateButtons();
    }

    public void ResetAllButtonTapped()
    {
        Rows.ForEach(row => row.changed = false);
        UpdateButtons();
    }

    public void InputFieldChanged(TextField input)
    {
        var row = input.Node.Parent!.Require<AdminButtonScript>();
        var before = row.color;
        row.SetColor(input.Text);
        // SetColor keeps the old colour for unreadable text, so such input does not mark the row.
        // The |= keeps an existing override when the same colour is entered again.
        row.changed |= row.color != before;
        UpdateButtons();
    }

    public void ShowCohortButtonTapped() => Publisher.Sdk.ShowCohortDebugMenu();

    public void NextLevelButtonTapped() => StepAndRefresh(levelButton, 1);

    public void PreviousLevelButtonTapped() => StepAndRefresh(levelButton, -1);

    public void NextAttackButtonTapped() => Step(attackButton, 1);

    public void PreviousAttackButtonTapped() => Step(attackButton, -1);

    public void NextDefenseButtonTapped() => Step(defenseButton, 1);

    public void PreviousDefenseButtonTapped() => Step(defenseButton, -1);

    public void NextAddedGuysButtonTapped() => Step(addedGuysButton, 1);

    public void PreviousAddedGuysButtonTapped() => Step(addedGuysButton, -1);

    public void NextGuySizeButtonTapped() => Step(guySizeButton, 1);

    public void PreviousGuySizeButtonTapped() => Step(guySizeButton, -1);

    public void NextBadGuySizeButtonTapped() => Step(badGuySizeButton, 1);

    public void PreviousBadGuySizeButtonTapped() => Step(badGuySizeButton, -1);

    public void NextGuyArmyButtonTapped() => Step(guyArmyButton, 1);

    public void PreviousGuyArmyButtonTapped() => Step(guyArmyButton, -1);

    public void NextBadGuyArmyButtonTapped() => Step(badGuyArmyButton, 1);

    public void PreviousBadGuyArmyButtonTapped() => Step(badGuyArmyButton, -1);

    public void NextBossButtonTapped() => Step(bossButton, 1);

    public void PreviousBossButtonTapped() => Step(bossButton, -1);

    public void NextPowerButtonTapped() => Step(powerButton, 1);

    public void PreviousPowerButtonTapped() => Step(powerButton, -1);

    public void NextThemeButtonTapped() => StepAndRefresh(themeButton, 1);

    public void PreviousThemeButtonTapped() => StepAndRefresh(themeButton, -1);

    public void NextQualityButtonTapped() => Step(qualityButton, 1);

    public void PreviousQualityButtonTapped() => Step(qualityButton, -1);

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }

    protected override void OnStart()
    {
        // The reset must come before InitButtons: it writes 0 to each row's stored flag, and Init
        // then reads that flag back. In the creatives mode the stored overrides survive a restart.
        if (!QvGameGlobals.creativesManagerOn)
            ResetAllButtonTapped();
        InitButtons();
    }

    private static void Caption(AdminButtonScript row, string on, string off) =>
        row.label.text = row.changed ? on : off;

    /// <summary>
    /// Marks the row changed, then wraps or clamps: from army index 9 of ten, a step of 1 gives (9
    /// + 10 + 1) % 10 = 0, while attack at 0 stays there on -1.
    /// </summary>
    private void Step(AdminButtonScript row, int by) => Choices[row].Step(by);

    /// <summary>
    /// Used for level and theme, where the theme, other rows' defaults and the scenery colours may
    /// have to follow, so redrawing one row is not enough.
    /// </summary>
    private void StepAndRefresh(AdminButtonScript row, int by)
    {
        Step(row, by);
        UpdateButtons();
    }
}
