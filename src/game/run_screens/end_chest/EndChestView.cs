namespace Grumbleton.RunScreens;

// PENDING
public sealed class EndChestView : ViewScript
{
    public static EndChestView instance = null!;

    protected override void OnWake()
    {
        instance = this;
        base.OnWake();
    }
}
