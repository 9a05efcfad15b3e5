namespace Grumbleton.Level;

// PENDING
public sealed class SurvivalGameOverScreen : ViewScript
{
    public static SurvivalGameOverScreen view = null!;

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }
}
