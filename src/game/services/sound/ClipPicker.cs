namespace Grumbleton.Services;

/// <summary>Draws a sound's variants so that none is heard twice running.</summary>
public static class ClipPicker
{
    /// <summary>A random clip other than <paramref name="last"/> if the list has one, and none from an empty list.</summary>
    public static Sound? OtherThan(Sound? last, Sound[] clips)
    {
        if (!HasOther(last, clips))
            return clips.Length > 0 ? last : null;

        Sound clip;
        do clip = clips[Dice.Range(0, clips.Length)];
        while (clip == last);
        return clip;
    }

    private static bool HasOther(Sound? last, Sound[] clips)
    {
        foreach (Sound clip in clips)
        {
            if (clip != last)
                return true;
        }
        return false;
    }
}
