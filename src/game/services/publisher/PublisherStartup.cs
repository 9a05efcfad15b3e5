namespace Grumbleton.Services;

/// <summary>The publisher's start-up object. Initialisation ends on the frame after it is created.</summary>
public sealed class PublisherStartup : Component
{
    protected override void OnWake()
    {
        Scenes.KeepAcrossLoads(Node);
        StartRoutine(Initialize(Publisher.Sdk));
    }

    private static IEnumerator<Wait> Initialize(IPublisher sdk)
    {
        yield return Wait.Frame;
        sdk.FinishInitialization();
    }
}
