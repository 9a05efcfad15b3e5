namespace Grumbleton.Combat;

/// <summary>One guy's place in a human pyramid. From a slot tagged "PyramidTop" he goes on to the next floor.</summary>
public sealed class PyramidTargetScript : Component
{
    [Runtime]
    public int index;

    [Runtime]
    public bool taken;

    public void RunToTarget(GuyController guy) => taken = true;

    public void LeaveTarget(GuyController guy) => taken = false;
}
