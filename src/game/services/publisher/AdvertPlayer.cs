namespace Grumbleton.Services;

/// <summary>Plays one stand-in advert. It outlives scene loads, so its completion always comes.</summary>
public sealed class AdvertPlayer : Component
{
    /// <summary>Real seconds: the game stops its clock under an advert.</summary>
    public float duration;

    /// <summary>The card's bar, which fills as the advert runs.</summary>
    public Image? progress;

    public static void Play(AdvertMode mode, Action<bool>? completed)
    {
        var node = Template.Spawn(
            Template.Load(mode == AdvertMode.Card ? "Services/AdvertCard" : "Services/BlankAdvert")
        );
        Scenes.KeepAcrossLoads(node);
        var player = node.Require<AdvertPlayer>();
        player.StartRoutine(player.Run(mode is AdvertMode.Card or AdvertMode.Instant, completed));
    }

    private IEnumerator<Wait> Run(bool succeeds, Action<bool>? completed)
    {
        var elapsed = 0f;
        do
        {
            if (progress != null)
                progress.fill = elapsed / duration;
            yield return Wait.Frame;
            elapsed += Clock.RealDelta;
        } while (elapsed < duration);

        Node.Destroy();
        completed?.Invoke(succeeds);
    }
}
