namespace Grumbleton.Combat;

/// <summary>
/// One soldier of either side. He never moves himself: he chooses a force each frame, and physics does the crowding.
/// He comes from <see cref="GuyPoolManager"/>, and is ready after <see cref="SetLevels"/> and <see cref="ResetGuy"/>.
/// </summary>
public sealed class GuyController : Component
{
    public enum Faction
    {
        Good,
        Bad,
    }

    public const float LargeKnightSize = 0.6f;
    public const float RegularKnightSize = 0.3f;
    public const float LargeKnightHealthScale = 10f;

    public bool isArcher;
    public bool IsBoss;
    public bool isLargeKnight;

    /// <summary>Counts as visible wherever he is.</summary>
    public bool allowedOutside;

    /// <summary>How far an attack move of a boss or a knight throws the other side.</summary>
    public float bossRadius = 1.25f;
    public Node AppearanceAnchor = null!;

    /// <summary>In a template, the two bodies to choose from. In play, only the one that he wears is set.</summary>
    public AppearanceScript? cuteAppearance;
    public AppearanceScript? oldAppearance;

    /// <summary>Worn while he changes sides.</summary>
    public Material? goodBadMaterial;
    public Emitter? invincibleEffect;

    [Runtime]
    public AppearanceScript currentAppearance = null!;

    [Runtime]
    public CuteBossScript? cuteBoss;

    [Runtime]
    public ArcherAnim? archerAnim;

    /// <summary>The voice lent to him, if any. Only <see cref="SoundManager"/> writes it.</summary>
    [Runtime]
    public GuySoundScript? guySound;

    [Runtime]
    public OverlayHealthScript? healthBar;

    [Runtime]
    public MidBattleZone? inMidBattleZone;

    [Runtime]
    public Vector3 birthPosition;

    [Runtime]
    public GuyState state;

    [Runtime]
    public bool InHole;

    [Runtime]
    public bool isFrozen;

    /// <summary>Between <see cref="Freeze"/> and <see cref="DidFreeze"/>, when he reacts to nothing.</summary>
    [Runtime]
    public bool willFreeze;

    [Runtime]
    public int bossMultiplier;

    [Runtime]
    public int attackLevel;

    [Runtime]
    public int defenseLevel;

    /// <summary>Damage for each second of contact.</summary>
    [Runtime]
    public float attack = 1f;

    /// <summary>Before the factors for his side and kind.</summary>
    [Runtime]
    public float maxHealth = 0.4f;

    /// <summary>Full health. Every share of damage is a share of this.</summary>
    [Runtime]
    public float scaledMaxHealth;

    [Authored]
    internal Faction _guyFaction;

    /// <summary>The force with which he runs. Drag turns it into a speed.</summary>
    [Authored]
    internal float _maxSpeed;

    [Authored]
    internal Vector2 _defaultDir;

    /// <summary>The impulse that he gives to whom he runs into.</summary>
    [Authored]
    internal float _explosionForce = 1.25f;

    [Authored]
    private Emitter[] _combatEffects = [];

    /// <summary>For a body so large that a stain alone would not explain where it went.</summary>
    [Authored]
    private Node? _deathEffect;

    private Routine? _invincibleRoutine;
    private float _currentHealth;

    public GuyController()
    {
        Motor = new(this);
        Movement = new(this);
        Climb = new(this);
        Wounds = new(this);
        Contacts = new(this);
        Ice = new(this);
        Fall = new(this);
        Conversion = new(this);
        Presence = new(this);
    }

    public static event Action<GuyController>? OnCharacterDie;

    /// <summary>He is about to be parked, and may be someone else before the frame ends.</summary>
    internal static event Action<GuyController>? Leaving;
    public event Action? OnReset;

    public Faction GuyFaction => _guyFaction;
    public bool IsGood => _guyFaction == Faction.Good;
    public bool IsVisible => allowedOutside || GuyPresence.CameraSees(VisibilityCheck);
    public MeshView VisibilityCheck => currentAppearance.head;
    public bool IsConverting => Conversion.IsRunning;

    /// <summary>Also true while he is parked in the pool.</summary>
    public bool IsDead { get; private set; }
    public Body Rigidbody { get; private set; } = null!;

    /// <summary>His own solid circle, never a boss's area.</summary>
    public Shape Collider { get; private set; } = null!;
    public GuyAnimator Animator { get; private set; } = null!;

    /// <summary>What he pushes with, or would if the level were not paused.</summary>
    public Vector2 Force
    {
        get => Motor.Force;
        set => Motor.Force = value;
    }

    public bool IsInvincible
    {
        get;
        set
        {
            field = value;
            if (value)
                invincibleEffect?.Play();
            else
                invincibleEffect?.Stop();
        }
    }

    /// <summary>An invincible guy ignores a blow that would take him below zero. Zero itself still kills him.</summary>
    public float Health
    {
        get => _currentHealth;
        set
        {
            if (IsInvincible && value < 0f)
                return;
            _currentHealth = value;
            IsDead = value <= 0f;
        }
    }

    /// <summary>Out of the pool.</summary>
    internal bool InPlay { get; set; }
    internal GuyMotor Motor { get; }
    internal GuyMovement Movement { get; }
    internal GuyClimb Climb { get; }
    internal GuyWounds Wounds { get; }
    internal GuyFall Fall { get; }
    internal GuyPresence Presence { get; }
    private GuyContacts Contacts { get; }
    private GuyIce Ice { get; }
    private GuyConversion Conversion { get; }

    /// <summary>Chooses attack and health for the player's progress, and heals him.</summary>
    public void SetLevels()
    {
        (attackLevel, defenseLevel, attack, maxHealth, scaledMaxHealth) = GuyStats.For(_guyFaction);
        if (IsBoss)
        {
            scaledMaxHealth *= bossMultiplier;
            if (healthBar == null)
                healthBar = Template.Spawn("UI/OverlayHealth").Require<OverlayHealthScript>();
            healthBar.Init(Node, scaledMaxHealth);
        }
        if (isLargeKnight)
            scaledMaxHealth *= LargeKnightHealthScale;
        Wounds.StartFrom(scaledMaxHealth);
        InHole = false;
    }

    /// <summary>Sets him running from where he stands, in a freshly dressed body. It may be called on a live guy.</summary>
    public void ResetGuy()
    {
        _defaultDir = _defaultDir.Normalized;
        birthPosition = Node.Position;
        (state, IsDead, InHole, inMidBattleZone) = (GuyState.Running, false, false, null);
        Presence.Disarm();
        Movement.Reset();
        Climb.ForgetSlot();
        Collider.IsTrigger = false;

        bool useCute = IsBoss || isLargeKnight || QvGameGlobals.cuteBody;
        currentAppearance = GuyPoolManager.Instance.GetAppearance(this, useCute);
        if (IsBoss)
        {
            scaledMaxHealth *= QvPlayerData.GetBoost();
            if (healthBar != null)
                healthBar.maxHealth = scaledMaxHealth;
        }
        else
            Node.LocalScale = new(isLargeKnight ? LargeKnightSize : RegularKnightSize * SizeOverride());
        Wounds.StartFrom(scaledMaxHealth);

        OnReset?.Invoke();
        cuteBoss?.Init();
        currentAppearance.Setup(attackLevel, defenseLevel, IsGood, cuteBoss != null);
        if (IsGood)
            SoundManager.Instance.Grow(this);
        if (isArcher)
            archerAnim = currentAppearance.bow!.Node.Parent!.Require<ArcherAnim>();
    }

    public void BecomeLargeKnigkt()
    {
        isLargeKnight = true;
        Health = scaledMaxHealth = maxHealth * LargeKnightHealthScale;
        Node.LocalScale = new(LargeKnightSize);
    }

    /// <summary>Against a boss, spreads the crowd's health so that they do not all fall at once.</summary>
    public void FinalBattlestarts()
    {
        if (!IsBoss && LevelManager.instance.bossLevel)
            Wounds.StartFrom(Dice.Range(0f, 2f * Health));
    }

    /// <param name="rot">Degrees about z.</param>
    public void SetRotation(float rot) => Node.Rotation = Quaternion.Euler(0f, 0f, rot);

    /// <param name="duration">Game seconds; 0 or less has no end.</param>
    public void SetInvincible(float duration)
    {
        StopRoutine(_invincibleRoutine);
        _invincibleRoutine = duration > 0f ? StartRoutine(DelayedAction(() => IsInvincible = false, duration)) : null;
        IsInvincible = true;
    }

    public IEnumerator<Wait> DelayedAction(Action? action, float delay)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    /// <summary>Holds him where he is until <see cref="Resume"/>.</summary>
    public void Pause() => Motor.Hold();

    public void Resume() => Motor.Release();

    public void SetTargetGuy(GuyController targetGuy) => Movement.Engage(targetGuy);

    public void RunToTarget(Node target, int nextFloor, Vector3 offset) => Climb.RunTo(target, nextFloor, offset);

    public void ClimbOnLargeKnight(PyramidTargetScript target) => Climb.DivertTo(target);

    public void StartFinalSprint() => Movement.StartFinalSprint();

    /// <summary>Kills any guy but a boss, who loses the share of his full health.</summary>
    public void Damage(float share) => Wounds.Strike(share);

    public void Burn(float share) => Wounds.Burn(share);

    public void Heal(float share) => Health = MathF.Min(Health + share * scaledMaxHealth, scaledMaxHealth);

    public void Convert() => Conversion.Begin();

    public void Freeze() => Ice.Freeze();

    public void DidFreeze() => Ice.TakeHold();

    public void UnFreeze() => Ice.Thaw();

    public void Push() => Contacts.PushArea();

    public void MakeBloodSplat(Vector3 position) => Wounds.Splat(position);

    public void Charge()
    {
        if (IsGood)
            SoundManager.Instance.Charge(this);
    }

    public void PlayCombatEffect()
    {
        if (IsGood && !isArcher)
            SoundManager.Instance.Attack(this);
        currentAppearance.swing?.Play();
        foreach (var effect in _combatEffects)
            if (!effect.IsPlaying)
                effect.Play();
    }

    public void DelayedDie() => StartRoutine(DelayedAction(() => Die(true), 3f));

    public void FallDie() => Die(false);

    /// <summary>A counted death, which invincibility does not prevent.</summary>
    public void Die(bool sound)
    {
        if (!InPlay)
            return;
        IsDead = true;
        OnCharacterDie?.Invoke(this);
        state = GuyState.Dead;
        if (sound && IsGood)
            SoundManager.Instance.Dead(this);
        if (!InHole)
            MakeBloodSplat(Node.Position);
        if (!InHole && _deathEffect != null)
            Template.Spawn(_deathEffect, WorldObject.instance.bushParentNode).Position = Node.Position - Vector3.UnitZ;
        RemoveGuy();
        Wounds.CountDeath();
        if (IsBoss && isFrozen)
            UnFreeze();
    }

    /// <summary>Takes him out of the level with no event, blood or count.</summary>
    public void RemoveGuy()
    {
        if (!InPlay)
            return;
        Health = 0f;
        if (inMidBattleZone != null)
            inMidBattleZone.RemovedGuy(this);
        Leaving?.Invoke(this);
        LevelManager.instance.RemoveGuy(this);
        SoundManager.Instance.ResetGuy(this);
    }

    /// <summary>Leaves a copy of a template without bodies, so that it is cheap to copy again.</summary>
    internal void StripForPattern()
    {
        cuteAppearance?.Node.DestroyNow();
        oldAppearance?.Node.DestroyNow();
        (cuteAppearance, oldAppearance, cuteBoss) = (null, null, null);
    }

    internal void PostInstantiate()
    {
        (Rigidbody, Collider, Animator) = (Node.Require<Body>(), Node.Require<Shape>(), Node.Require<GuyAnimator>());
        Contacts.FindArea();
        Wounds.StartFrom(maxHealth);
    }

    /// <summary>Forgets his last life. Not done when he is parked, because a death reads his side and state after that.</summary>
    internal void StartAfresh(GuyController template)
    {
        (_guyFaction, _defaultDir) = (template._guyFaction, template._defaultDir);
        (isLargeKnight, allowedOutside) = (template.isLargeKnight, template.allowedOutside);
        (Node.Tag, Node.Layer) = (template.Node.Tag, template.Node.Layer);
        (Node.LocalRotation, Node.LocalScale) = (template.Node.LocalRotation, template.Node.LocalScale);
        IsInvincible = false;
        Ice.Clear();
        Motor.Reset(template.Node.Require<Body>().Mass);
        Movement.ForgetFirstShot();
        Climb.StartAfresh();
    }

    protected override void OnPhysicsStep()
    {
        if (InHole || isFrozen || !Motor.FollowLevelPause())
            return;
        if (isLargeKnight)
            Animator.UpdateRigidbodyInfoForLargeKnight();
        else
            Animator.UpdateRigidbodyInfo();
    }

    protected override void OnFrame()
    {
        if (willFreeze || InHole || (!isFrozen && QvGameManager.instance.paused))
            return;
        if (!isFrozen)
            Movement.Step();
        if (IsBoss && healthBar != null)
            healthBar.UpdateHealth(Health);

        if (Health <= 0f)
            Die(true);
        else if (isFrozen)
            Ice.ThawWhenDue();
        else
        {
            if (isLargeKnight)
                cuteBoss?.SetSpeed(Animator.VelocityMagnitude * 0.8f);
            Presence.Step();
        }
    }

    protected override void AfterFrame()
    {
        if (isFrozen)
            return;
        // Most of a large crowd is behind the camera, where a swinging arm costs as much as one in view. The box holds
        // a guy of any size whole; his head's own bounds would be worked out from a pose that his animation then changes.
        Animator.LimbsSeen = GuyPresence.CameraSees(new Bounds(Node.Position, new Vector3(Node.LocalScale.X * 1.2f)));
        Animator.UpdateAnimation();
    }

    protected override void OnContact(ContactPhase phase, in Contact contact)
    {
        if (phase == ContactPhase.Began)
            Contacts.Bump(contact);
        else if (phase == ContactPhase.Held && !IsGood && !willFreeze)
            Contacts.Press(contact.Other);
    }

    protected override void OnOverlap(ContactPhase phase, Shape other)
    {
        if (willFreeze)
            return;
        if (phase == ContactPhase.Began)
            Contacts.Enter(other);
        else if (phase == ContactPhase.Held)
            Contacts.Surround(other);
    }

    protected override void OnDisabled() => IsDead = true;

    private float SizeOverride()
    {
        var row = IsGood ? AdminSettingsView.view.guySizeButton : AdminSettingsView.view.badGuySizeButton;
        return row.changed ? row.value : 1f;
    }
}
