/*
 * Spawns a course once and lays it out afresh at each restart. OnWake makes the battle zones;
 * OnStart makes the sections and calls Restart, which positions everything, resets terrain and
 * sections and hides the death screen. OnFrame shows that screen whenever no good guys are left.
 */
namespace Grumbleton.Services;

/// <summary>Lays out a course for recordings: battle zones, each above a run of sections.</summary>
public sealed class AdLevelManager : Component
{
    public CrowdFollow camera = null!;
    public Canvas deathScreen = null!;
    public ClippableTerrain terrain = null!;

    /// <summary>Used in turn.</summary>
    public Section[] sectionTemplates = [];
    public BattleZone battleZoneTemplate = null!;
    public int battleZoneCount;
    public int betweenSectionsCount;

    /// <summary>Gives every piece its x and z.</summary>
    public Vector3 beginLevelPos;

    private int _currentSectionIndex;
    private float _sectionHeight;

    public List<BattleZone> BattleZones { get; } = [];
    public List<Section> Sections { get; } = [];

    public void CreateSections()
    {
        Sections.Clear();
        for (int i = 0; i < battleZoneCount * betweenSectionsCount; i++)
        {
            Sections.Add(GetNextSection());
            Sections[i].Node.SetActive(true);
        }
        // The first section's height spaces them all in NewLevel, so the templates need to share
        // one height. The check avoids indexing an empty list.
        _sectionHeight = Sections.Count > 0 ? Sections[0].Height : 0f;
    }

    public void Restart()
    {
        _currentSectionIndex = 0;
        NewLevel();
        camera.Init();
        deathScreen.Node.SetActive(false);
    }

    public void NewLevel()
    {
        float bottom = 0f;
        // Positions are centres, hence the halves. With two sections of height 10 per zone, the
        // first two are centred at 5 and 15 and the first zone begins at 20. The second zone takes
        // Sections[2] and Sections[3], so CreateSections must have filled the list in order for
        // the same counts.
        foreach (var (index, zone) in BattleZones.Index())
        {
            for (int i = 0; i < betweenSectionsCount; i++, bottom += _sectionHeight)
                Sections[index * betweenSectionsCount + i].Node.Position = GetPos(bottom + _sectionHeight / 2f);
            zone.Node.Position = GetPos(bottom + BattleZone.Height / 2f);
            bottom += BattleZone.Height;
        }
        ResetCurrentLevel();
    }

    public void ResetCurrentLevel()
    {
        // The blocks are reset first, because each section's Init is then handed this terrain.
        terrain.ResetBlocks();
        Sections.ForEach(section => section.Init(terrain));
    }

    protected override void OnWake()
    {
        for (int i = 0; i < battleZoneCount; i++)
        {
            BattleZones.Add(Template.Spawn(battleZoneTemplate));
            BattleZones[i].Node.Name = FormattableString.Invariant($"BattleZone{i}");
        }
    }

    protected override void OnStart()
    {
        CreateSections();
        Restart();
    }

    protected override void OnFrame()
    {
        if (LevelManager.instance.goodGuys.Count == 0)
            deathScreen.Node.SetActive(true);
    }

    /// <summary>
    /// Three templates are used as 0, 1, 2, 0 and so on. At least one is needed once a section is
    /// asked for, as a remainder by zero throws.
    /// </summary>
    private Section GetNextSection() =>
        Template.Spawn(sectionTemplates[_currentSectionIndex++ % sectionTemplates.Length]);

    private Vector3 GetPos(float y) => beginLevelPos.WithY(y);
}
