/*
 * Keeps the city's saved records and the cells in the scene in step. Show reads the records, or
 * founds a city when none can be read, and draws each on its cell. From then on SelectSlot marks a
 * cell, and the build, upgrade, downgrade and remove methods each hand a small edit to Change,
 * which applies, draws and saves it and then drops the selection. Cells are addressed by
 * coordinates around the city's centre, which GetSlot turns into places in the sections gathered
 * by OnWake.
 */
namespace Grumbleton.Meta;

/// <summary>The city's core: its records and their save, the grid, the selection and what can be done to a cell.</summary>
public sealed class CityManager : Component
{
    public static CityManagerRemote remoteTune = new();
    public static CityManager instance = null!;
    public static CitySlotScript? selectedSlot;

    /// <summary>Sections along a side of the grid.</summary>
    public int worldWidth = 4;
    public Node camGRP = null!;
    public MeshView slotRenderer = null!;
    public CityEffect woodsFX = null!;
    public CityEffect removeFX = null!;
    public CityEffect upgradeFX = null!;
    public Material flashMaterial = null!;

    /// <summary>Added to a selected building's colours at the height of each pulse.</summary>
    public Color flashColor;
    public CityCameraScript rig = null!;
    public CityPopulation population = null!;

    private readonly CityAdverts _adverts = new();

    /// <summary>Row by row, from the south-west.</summary>
    public List<CitySectionScript> citySections { get; } = [];

    /// <summary>Every cell that has been cleared, in the order of the save.</summary>
    public List<CitySlot> slotList { get; private set; } = [];

    public static string slotJson
    {
        get => Store.GetString(CitySave.Key);
        set => Store.SetString(CitySave.Key, value);
    }

    public void Show()
    {
        CityMainScreen.view.Show();
        HideLevelScreens();
        SoundManager.Instance.PlayCityMusic();

        _ = new QvPlayerData();
        if (QvPlayerData.cityLevel <= 0)
            QvPlayerData.cityLevel = 1;

        if (CitySave.Read(slotJson) is { } saved)
            slotList = saved;
        else
            Found();
        foreach (var slot in slotList)
            GetSlot(slot.x, slot.z)?.UpdateSlot(slot, slot, animate: false);
        rig.Recentre();
    }

    /// <summary>
    /// Uses DropSelection rather than DeselectSlot, so that leaving the city does not bring up an
    /// interstitial.
    /// </summary>
    public void Hide()
    {
        DropSelection();
        CityUpgradePopup.view.Hide();
        SoundManager.Instance.PlayMenuMusic();
    }

    public void SaveCity() => slotJson = CitySave.Write(slotList);

    /// <summary>
    /// Coordinates run from -cells / 2 to cells / 2 - 1, and anything outside gives null. With
    /// worldWidth 4, cell (0, 0) has column and row 2 * Size, which is the first cell of section 2
    /// + 4 * 2 = 10. The sum holds while citySections is ordered row by row.
    /// </summary>
    public CitySlotScript? GetSlot(int x, int z)
    {
        const int Size = CitySectionScript.Size;
        int cells = worldWidth * Size;
        var (column, row) = (x + cells / 2, z + cells / 2);
        return column < 0 || row < 0 || column >= cells || row >= cells
            ? null
            : citySections[column / Size + worldWidth * (row / Size)].rows[row % Size].slots[column % Size];
    }

    public CitySlotScript? GetSlot(SlotVector cell) => GetSlot(cell.x, cell.z);

    /// <summary>
    /// Floors before the cast, since a cast alone rounds towards zero: -0.5 belongs to cell -1, not
    /// to cell 0.
    /// </summary>
    public CitySlotScript? GetSlot(Vector3 position) =>
        GetSlot((int)MathF.Floor(position.X), (int)MathF.Floor(position.Z));

    public void SelectSlot(CitySlotScript slot)
    {
        // Moving straight from one cell to another counts as a deselection too, so an interstitial
        // may open here.
        if (selectedSlot != null)
            DeselectSlot();
        selectedSlot = slot;
        slot.Select();
        slotRenderer.Node.Position = slot.Node.Position + Vector3.UnitY * 0.0001f;
        slotRenderer.Node.SetActive(true);
        rig.CentreOn(slot.Node.Position);
    }

    public void DeselectSlot()
    {
        DropSelection();
        _adverts.ShowInterstitialIfItsTime();
    }

    public void BuildSlot(BuildingType type)
    {
        Log.Info("BuildSlot");
        Change(slot => slot.type = type, opensLand: true);
    }

    public void UpgradeSlot() => Change(slot => slot.level++);

    /// <summary>
    /// The level stops at 1; a downgrade at level 1 still redraws, saves and deselects.
    /// </summary>
    public void DowngradeSlot() => Change(slot => slot.level = Math.Max(1, slot.level - 1));

    /// <summary>
    /// The cell's record stays in slotList as plain grass, so the land remains cleared after a
    /// removal.
    /// </summary>
    public void RemoveSlot()
    {
        Log.Info("RemoveSlot");
        Change(slot => (slot.type, slot.level, slot.angle) = (BuildingType.Grass, 1, CitySlot.NoAngle));
    }

    /// <summary>Opens a building's eight neighbours for building, and turns the woods beyond them into fields.</summary>
    public void ClearSurroundings(CitySlotScript buildSlot, bool animate)
    {
        for (int dx = -2; dx <= 2; dx++)
        for (int dz = -2; dz <= 2; dz++)
        {
            // Neighbours lie at 1 or 1.41 and become grass; the ring beyond, at 2 or 2.24, becomes
            // field; the far corners, at 2.83, are left out. The building's own cell is at 0, so
            // it is canBuild alone that keeps it from being turned into grass.
            float distance = new Vector2(dx, dz).Length();
            if (
                distance >= 2.5f
                || GetSlot(buildSlot.Cell + new SlotVector(dx, dz)) is not { data.canBuild: true } slot
            )
                continue;
            // The copy keeps the old state, because record may be the very object that is changed
            // below and UpdateSlot is given both.
            var (before, record) = (new CitySlot(slot.data), slot.data);
            // Woods are not among the saved records, so a cell gets a new one when its trees go.
            // Without it the clearing would be lost at the next load.
            if (before.type == BuildingType.Woods)
                slotList.Add(record = new(before.x, before.z));
            // Grass in the outer ring stays grass, so building near open land does not turn it
            // back into field.
            record.type =
                distance <= 1.5f || before.type == BuildingType.Grass ? BuildingType.Grass : BuildingType.Field;
            slot.UpdateSlot(before, record, animate);
        }
    }

    public void WoodsEffect(CitySlotScript slot) => Template.Spawn(woodsFX, slot.Node);

    public void RemoveEffect(CitySlotScript slot) => Template.Spawn(removeFX, slot.Node);

    public void UpgradeEffect(CitySlotScript slot) => Template.Spawn(upgradeFX, slot.Node);

    protected override void OnWake()
    {
        instance = this;
        // GetSlot finds a section by its index here, so the sections' order in the scene must be
        // row by row from the south-west.
        citySections.AddRange(Node.GetAllInChildren<CitySectionScript>());
    }

    protected override void OnStart()
    {
        Log.Info("CityManager start");
        // Until the SDK is ready, and throughout in other editions, the defaults of
        // CityManagerRemote apply. CityAdverts reads remoteTune at each check, so new values count
        // at once.
        if (Publisher.Sdk.IsGlobalEdition)
            Publisher.Sdk.Initialized += static () => remoteTune = Publisher.Sdk.GetRemote<CityManagerRemote>();
    }

    protected override void OnFrame()
    {
        if (selectedSlot == null)
            return;
        // Brings the sine from -1..1 to 0..1. A flashColor.R of 0.5 thus moves the red factor
        // between 1 and 1.5.
        float glow = (QvMath.Sin(Clock.Time * 600f) + 1f) * 0.5f;
        flashMaterial.color = new(1f + flashColor.R * glow, 1f + flashColor.G * glow, 1f + flashColor.B * glow);
    }

    private void Found()
    {
        slotList = CitySave.Seed();
        slotRenderer.Node.SetActive(false);
        SaveCity();
        Log.Info("CityManager.Show()");
        // A new city's first interstitial has to wait a full interval.
        _adverts.RestartInterval();
    }

    /// <summary>
    /// Order matters here: the old state is copied before the edit, land is opened before the save
    /// so that both are stored together, and the deselection comes last because it may open an
    /// interstitial.
    /// </summary>
    private void Change(Action<CitySlot> change, bool opensLand = false)
    {
        // A video can end after the choice that it paid for has been called off.
        if (selectedSlot is not { } slot)
            return;
        var before = new CitySlot(slot.data);
        change(slot.data);
        // Tests the type after the edit, so a castle just built, upgraded or downgraded reports
        // its level, while a removed one, now grass, does not.
        if (slot.data.type == BuildingType.Castle)
            TaxManager.instance.UpgradeCastle(slot.data.level);
        slot.UpdateSlot(before, slot.data, animate: true);
        if (opensLand)
            ClearSurroundings(slot, animate: true);
        SaveCity();
        DeselectSlot();
    }

    /// <summary>
    /// May be called with nothing selected; the marker is hidden either way.
    /// </summary>
    private void DropSelection()
    {
        if (selectedSlot != null)
            selectedSlot.Deselect();
        selectedSlot = null;
        slotRenderer.Node.SetActive(false);
    }

    private static void HideLevelScreens()
    {
        foreach (
            var screen in (ReadOnlySpan<ViewScript?>)
                [UpgradeScreen.view, GameScreen.view, ClassicScreen.view, MainMenuScreen.view]
        )
            if (screen != null)
                screen.Hide();
        if (LevelProgressScript.instance != null)
            LevelProgressScript.instance.Hide();
    }
}
