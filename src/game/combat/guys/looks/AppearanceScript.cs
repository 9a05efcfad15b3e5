namespace Grumbleton.Combat;

/// <summary>
/// Dresses a body for its upgrade levels. A body has one view for each piece and swaps the model in it, which keeps a
/// thousand of them light.
/// </summary>
public sealed class AppearanceScript : Component
{
    private const string ColoursFirstCohort = "Counter187";
    private const int ColoursPerModel = 5;
    private const float PopSeconds = 0.1f;
    private const float PopSize = 1.5f;

    /// <summary>A guy is visible while this is.</summary>
    public MeshView head = null!;
    public MeshView? body;
    public MeshView? bow;

    /// <summary>The views that carry his side's colour.</summary>
    public MeshView[] bodyParts = [];

    /// <summary>Its local +z runs along the blade.</summary>
    public MeshView weapon = null!;
    public MeshView? armor;
    public MeshView? helmet;
    public MeshView? shield;
    public Model[] weapons = [];

    /// <summary>Four tiers of each.</summary>
    public Model[] armors = [];
    public Model[] helmets = [];
    public Model[] shields = [];

    /// <summary>The ladder of colours that weapons and armour climb.</summary>
    public Material[] materials = [];
    public WeaponSwing? swing;
    public Emitter? party;

    /// <summary>Set after an upgrade, so that the next <see cref="Setup"/> pops the new piece.</summary>
    [Runtime]
    public bool UpgradedAttack;

    [Runtime]
    public bool UpgradedDefense;

    [Runtime]
    public MeshView? ActiveWeapon;

    private readonly List<MeshView> _popping = [];
    private (MeshView View, Material? Material, Color Tint)[]? _beforeRepaint;

    /// <param name="cuteAnyway">Shows the armour even at low quality.</param>
    public void Setup(int attackLevel, int defenseLevel, bool isGood, bool cuteAnyway)
    {
        bool dressed = cuteAnyway || QvGameGlobals.cuteBody;
        Arm(Math.Min(attackLevel, QvGameGlobals.upgradeMaxAttack), coloured: dressed && isGood);

        // A good guy gains a piece with every level, an enemy with every fifth.
        int defence = Math.Min(defenseLevel, QvGameGlobals.upgradeMaxDefense);
        int gained = isGood ? defence : defence / 5;
        int armorTier = (gained + 2) / 3;
        if (!QvGameGlobals.cuteUpgradeBody)
            body?.Enabled = armorTier < 1;
        Wear(armor, armors, dressed ? armorTier : 0, isGood, isNew: defence % 3 == 1);
        Wear(helmet, helmets, dressed ? (gained + 1) / 3 : 0, isGood, isNew: defence % 3 == 2);
        Wear(shield, shields, dressed ? gained / 3 : 0, isGood, isNew: defence % 3 == 0);
        UpgradedAttack = UpgradedDefense = false;
    }

    /// <summary>Pops a piece, whose own scale must be 1.</summary>
    public IEnumerator<Wait> DoScale(MeshView piece)
    {
        if (!QvGameGlobals.upradeBounce || _popping.Contains(piece))
            yield break;
        _popping.Add(piece);
        for (float t = 0f; t < PopSeconds; t += Clock.Delta)
        {
            piece.Node.LocalScale = new(QvLerp.EaseOutBounce(1f, PopSize, t, PopSeconds));
            yield return Wait.EndOfFrame;
        }
        party?.Node.Position = piece.Bounds.Center;
        party?.Play();
        for (float t = 0f; t < PopSeconds; t += Clock.Delta)
        {
            piece.Node.LocalScale = new(QvLerp.EaseInCubic(PopSize, 1f, t, PopSeconds));
            yield return Wait.EndOfFrame;
        }
        piece.Node.LocalScale = Vector3.One;
        _popping.Remove(piece);
    }

    /// <summary>Paints all but his face, until the body is next taken from its pool.</summary>
    internal void Repaint(Material? material, Color tint)
    {
        _beforeRepaint ??=
        [
            .. bodyParts
                .Concat([weapon, armor, helmet, shield])
                .OfType<MeshView>()
                .Select(view => (view, view.material, view.tint)),
        ];
        foreach (var (view, _, _) in _beforeRepaint)
            (view.material, view.tint) = (material, tint);
    }

    /// <summary>Undoes what a conversion or a freeze did to the body's last wearer.</summary>
    internal void Restore()
    {
        foreach (var (view, material, tint) in _beforeRepaint ?? [])
            (view.material, view.tint) = (material, tint);
        _beforeRepaint = null;
        Node.Get<CuteBossScript>()?.SetAnimated(true);
    }

    protected override void OnDisabled()
    {
        foreach (var piece in _popping)
            piece.Node.LocalScale = Vector3.One;
        _popping.Clear();
    }

    private void Arm(int attack, bool coloured)
    {
        var (index, colour) =
            Publisher.Sdk.Cohort == ColoursFirstCohort
                ? (attack / ColoursPerModel, attack % ColoursPerModel)
                : (attack % weapons.Length, attack / weapons.Length);
        weapon.Enabled = index < weapons.Length;
        if (!weapon.Enabled)
            return;
        (weapon.model, ActiveWeapon) = (weapons[index], weapon);
        if (coloured)
            weapon.material = Ladder(colour);
        if (UpgradedAttack)
            Pop(weapon);
    }

    private void Wear(MeshView? piece, Model[] models, int tier, bool coloured, bool isNew)
    {
        piece?.Enabled = tier > 0;
        if (piece == null || tier <= 0)
            return;
        int model = Math.Min((tier - 1) / ColoursPerModel, models.Length - 1);
        piece.model = models[model];
        if (coloured)
            piece.material = Ladder(tier - 1 - model * ColoursPerModel);
        if (UpgradedDefense && isNew)
            Pop(piece);
    }

    private Material Ladder(int rung) => materials[Math.Min(rung, materials.Length - 1)];

    private void Pop(MeshView piece)
    {
        if (Node.IsActive)
            StartRoutine(DoScale(piece));
    }
}
