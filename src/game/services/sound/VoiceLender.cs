namespace Grumbleton.Services;

/// <summary>Shares a few voices among a large crowd, which is what keeps hundreds of guys from making a din.</summary>
internal sealed class VoiceLender(List<GuySoundScript> voices)
{
    private readonly List<GuySoundScript> freeGuySounds = [];
    private readonly List<GuySoundScript> usedGuySounds = [];
    private int overrideIndex;

    public void TakeAllBack()
    {
        foreach (GuySoundScript voice in voices)
        {
            if (voice.guy != null)
                voice.guy.guySound = null;
            voice.guy = null;
            voice.voiceSource.Stop();
            voice.voiceSource.loop = false;
        }
        usedGuySounds.Clear();
        freeGuySounds.Clear();
        freeGuySounds.AddRange(voices);
    }

    public GuySoundScript? Lend(GuyController guy)
    {
        if (guy.guySound != null)
            return guy.guySound;
        if (freeGuySounds.Count == 0)
            return null;

        GuySoundScript voice = freeGuySounds[0];
        freeGuySounds.RemoveAt(0);
        usedGuySounds.Add(voice);
        Bind(voice, guy);
        return voice;
    }

    /// <summary>For sounds that must be heard: with no voice to lend, each one in turn is used without being bound.</summary>
    public GuySoundScript? LendOrShare(GuyController guy) =>
        Lend(guy) ?? (voices.Count > 0 ? voices[++overrideIndex % voices.Count] : null);

    public void TakeBack(GuyController guy)
    {
        GuySoundScript? voice = guy.guySound;
        if (voice == null)
            return;
        voice.voiceSource.Stop();
        freeGuySounds.Add(voice);
        usedGuySounds.Remove(voice);
        voice.guy = null;
        guy.guySound = null;
    }

    /// <summary>The first voice, lent or not, whose given speaker is silent.</summary>
    public GuySoundScript? FirstIdle(Func<GuySoundScript, Speaker> speakerOf)
    {
        foreach (GuySoundScript voice in voices)
        {
            if (!speakerOf(voice).IsPlaying)
                return voice;
        }
        return null;
    }

    public static void Bind(GuySoundScript voice, GuyController guy)
    {
        voice.guy = guy;
        guy.guySound = voice;
    }
}
