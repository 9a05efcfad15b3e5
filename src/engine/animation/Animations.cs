namespace Grumbleton.Engine;

/// <summary>The frame's animation phase: states first, then the clips that are played over them.</summary>
internal static class Animations
{
    private static readonly List<Animator> Animators = [];
    private static readonly List<ClipPlayback> Playbacks = [];

    public static void Add(Animator animator)
    {
        if (animator.IsListed)
            return;
        animator.IsListed = true;
        Animators.Add(animator);
    }

    public static ClipPlayback Add(ClipPlayback playback)
    {
        Playbacks.Add(playback);
        return playback;
    }

    public static void Step()
    {
        // By index: a clip's event may bring out more animators, and they need their pose in this frame.
        for (int i = 0; i < Animators.Count; i++)
            if (IsAwake(Animators[i]) && Animators[i].states.Length > 0)
                Guarded(Animators[i], static animator => animator.Step());
        for (int i = 0, count = Playbacks.Count; i < count; i++)
            Guarded(Playbacks[i], static playback => playback.Step());

        Animators.RemoveAll(static animator => !(animator.IsListed = IsAwake(animator)));
        Playbacks.RemoveAll(static playback => !playback.IsPlaying);
    }

    private static bool IsAwake(Animator animator) => animator != null && animator.Enabled && animator.Node.IsActive;

    private static void Guarded<T>(T player, Action<T> step)
    {
        try
        {
            step(player);
        }
        catch (Exception failure)
        {
            Log.Error($"The animation of {player} failed: {failure}");
        }
    }
}
