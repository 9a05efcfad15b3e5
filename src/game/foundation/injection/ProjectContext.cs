namespace Grumbleton.Foundation;

/// <summary>Holds the one container, and makes the project-wide installer once.</summary>
public sealed class ProjectContext
{
    public const string ProjectInstallerFilename = "ProjectInstaller";

    private readonly DiContainer _diContainer = new();
    private bool _isInitialized;

    public static ProjectContext Instance { get; private set; } = null!;

    public static void ReloadInstance() => Instance = new();

    public DiContainer GetDiContainer() => _diContainer;

    public Node? GetProjectInstallerTemplate() => Template.TryLoad(ProjectInstallerFilename);

    public void TryInit()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        if (GetProjectInstallerTemplate() is not { } template)
        {
            GameLog.Log(DiContainer.LogTag, "ProjectInstaller not found in Resources");
            return;
        }

        // It must wake among the kept nodes, or it would take the loading scene for its own.
        var cradle = Node.Create("Cradle");
        Scenes.KeepAcrossLoads(cradle);
        Template.Spawn(template, cradle).SetParent(null);
        cradle.Destroy();
    }
}
