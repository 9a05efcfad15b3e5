namespace Grumbleton;

/// <summary>The game's entry point, the same for the window, the workbench and the tests.</summary>
public static class GameLaunch
{
    /// <summary>Call once the engine's loop has been started with a host.</summary>
    public static void Start() => Start(SceneNames.Preload);

    /// <summary>Skips the way to a scene, for tools and tests.</summary>
    public static void Start(string firstScene)
    {
        Store.WriteFailed += () => Notices.Show(Notices.CannotSave);
        Store.ValueSetAside += () => Notices.Show(Notices.LostSave);
        SerializationUtility.Unreadable += LegacyImport.TellUnreadable;
        GameLog.Initialize(Publisher.Sdk.IsDevelopment);
        ProjectContext.ReloadInstance();
        Lifecycle.ModifyFrameLoop();
        EngineThreading.Touch();
        if (Store.LatestWasLost)
            Notices.Show(Notices.LostSave);
        Scenes.LoadNow(firstScene);
        Notices.ShowWaiting();
        if (Publisher.Sdk.IsDevelopment)
            Scenes.KeepAcrossLoads(Template.Spawn("Services/DebugPanel"));
    }
}
