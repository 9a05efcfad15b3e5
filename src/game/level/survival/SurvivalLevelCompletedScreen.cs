namespace Grumbleton.Level;

// PENDING
public sealed class SurvivalLevelCompletedScreen : ViewScript
{
    public static SurvivalLevelCompletedScreen view = null!;
    public Node tapObject = null!;

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }
}
