namespace Grumbleton.Meta;

// PENDING
public sealed class CityLevelPopup : ViewScript
{
    public static CityLevelPopup view = null!;
public void ShowTax() { }

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }
}
