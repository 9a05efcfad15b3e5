/*
 * Dresses and arranges the model guys that stand behind the upgrade screens. The upgrade screen
 * calls ShowGuys, then RefreshGuys whenever its buttons are updated; the popup calls ShowUpgrades.
 * Both finish with Hide. OnWake chooses between the cute and the plain bodies once, and the other
 * methods work on that choice.
 */
namespace Grumbleton.RunScreens;

/// <summary>The stage, far from the course, on which the upgrade screens show the guys in their gear.</summary>
public sealed class UpgradeCamManager : Component
{
    private static UpgradeCamManager? _instance;

    public Node DefaultCamera = null!;
    public Node ThreeIncrementalCamera = null!;

    /// <summary>The display of a single item.</summary>
    public Node Upgrades = null!;
    public Node SingleGuy = null!;

    /// <summary>One for each level of added guys.</summary>
    public List<Node> ThreeIncrementalGuys = [];
    public List<AppearanceScript> CuteAppearances = [];
    public List<AppearanceScript> Appearances = [];
    public AppearanceScript SingleGuyAppearance = null!;
    public AppearanceScript SingleGuyCuteAppearance = null!;
    public Node GlitterEffect1 = null!;
    public Node GlitterEffect2 = null!;

    private List<AppearanceScript> _listedAppearances = [];

    /// <summary>
    /// Searches inactive nodes too, because the stage switches itself off when it wakes and may be
    /// asked for while it is off.
    /// </summary>
    public static UpgradeCamManager Instance =>
        _instance != null ? _instance : _instance = Scenes.Find<UpgradeCamManager>(includeInactive: true)!;

    public AppearanceScript SingleGuyLook { get; private set; } = null!;

    public void ShowGuys()
    {
        Node.SetActive(true);
        Upgrades.SetActive(false);
        Arrange(withRow: UpgradeScreen.SellsAddedGuys);
    }

    public void ShowUpgrades()
    {
        Arrange(withRow: false);
        Node.SetActive(true);
        SingleGuy.SetActive(false);
    }

    public void RefreshGuys()
    {
        // SingleGuyLook is set in OnWake, so the stage must have been awake before this is called.
        Dress(SingleGuyLook);
        if (UpgradeScreen.SellsAddedGuys)
            _listedAppearances.ForEach(Dress);
    }

    public void ShowGlitter() => SetGlitter(true);

    public void Hide()
    {
        // Glitter is switched off with the stage, or it would still be on at the next showing.
        SetGlitter(false);
        Node.SetActive(false);
    }

    protected override void OnWake()
    {
        // A second stage removes itself before it touches anything. The check against this lets
        // through a stage that Instance found before it woke.
        if (_instance != null && _instance != this)
        {
            Node.Destroy();
            return;
        }
        _instance = this;

        bool cute = QvGameGlobals.cuteUpgradeBody;
        CuteAppearances.ForEach(look => look.Node.SetActive(cute));
        Appearances.ForEach(look => look.Node.SetActive(!cute));
        _listedAppearances = cute ? CuteAppearances : Appearances;
        SingleGuyLook = cute ? SingleGuyCuteAppearance : SingleGuyAppearance;
        Node.SetActive(false);
    }

    private static void Dress(AppearanceScript look) =>
        look.Setup(QvPlayerData.attack, QvPlayerData.defense, isGood: true, cuteAnyway: true);

    private void Arrange(bool withRow)
    {
        // With two added guys, indexes 0 and 1 are shown and the rest hidden. Without the row all
        // are hidden and the default camera takes over.
        foreach (var (index, guy) in ThreeIncrementalGuys.Index())
            guy.SetActive(withRow && index < QvPlayerData.addedGuys);
        DefaultCamera.SetActive(!withRow);
        ThreeIncrementalCamera.SetActive(withRow);
    }

    private void SetGlitter(bool on)
    {
        GlitterEffect1.SetActive(on);
        GlitterEffect2.SetActive(on);
    }
}
