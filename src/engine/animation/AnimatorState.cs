namespace Grumbleton.Engine;

[Authored]
public sealed class AnimatorState
{
    public string name = "";

    /// <summary>Left out, the state shows the rest pose.</summary>
    public AnimationClip? clip;
    public float speed = 1f;

    /// <summary>A float parameter that multiplies the speed.</summary>
    public string? speedParameter;

    /// <summary>A trigger that starts this state from any state.</summary>
    public string? trigger;

    /// <summary>The state that follows one pass of the clip. Left out, the clip loops or holds its last pose.</summary>
    public string? next;

    /// <summary>Ways out of this state; the first that is open is taken.</summary>
    public AnimatorExit[] exits = [];

    /// <summary>Seconds. A state with nothing to play counts as one, so that its normalised time still grows.</summary>
    internal float Length => clip is { Length: > 0f } ? clip.Length : 1f;
}

/// <summary>Open while its trigger is set, or while its parameter lies between the bounds.</summary>
[Authored]
public sealed class AnimatorExit
{
    public string to = "";
    public string? trigger;
    public string? parameter;
    public float above = float.NegativeInfinity;
    public float below = float.PositiveInfinity;
}
