namespace Grumbleton.Services;

/// <summary>Starts and binds the services that outlive every scene.</summary>
public sealed class ProjectInstaller : Installer
{
    public SaveManager saveManager = null!;
    public FeedbackManager feedbackManager = null!;
    public CurrencyConfigData currencyConfigData = null!;

    /// <summary>Answers every button that is not marked silent.</summary>
    public FeedbackData buttonFeedback = null!;

    /// <summary>Starts the publisher's services. Without it the preload scene waits for ever.</summary>
    public Node? sdkStartupTemplate;

    private PlayerModel _playerModel = null!;

    /// <summary>For code that is never injected.</summary>
    public static DiContainer DiContainer { get; private set; } = null!;

    protected override void Setup()
    {
        DiContainer = GetBinding<DiContainer>();
        if (sdkStartupTemplate != null)
            Template.Spawn(sdkStartupTemplate, Node);

        BindObject(feedbackManager);
        BindObject(currencyConfigData);
        _playerModel = FromNew<PlayerModel>();

        // Bound before any scene's own runner, so this is the one that injection hands out.
        var runner = Node.Create("RoutineRunner");
        Scenes.KeepAcrossLoads(runner);
        BindObject(runner.Add<RoutineRunner>());
    }

    protected override void PostSetup()
    {
        feedbackManager.Initialize();
        Button.AnyClicked += buttonFeedback.Play;

        // The settings come with the level scene, but the hub already clicks.
        if (Store.GetInt("sound_On", 1) != 1)
            Mixer.FadeTo(Content.Load<MixerSnapshot>("Audio/Snapshots/SoundOff"), 0f);
        saveManager.TryLoad(_playerModel, loaded => _playerModel.Initialize(!loaded));
    }
}
