namespace Grumbleton.Meta;

/// <summary>A bar that follows a health for as long as the scene lives.</summary>
public sealed class HpBarController : Component
{
    public Image progressBar = null!;

    private IHealth _health = null!;

    public void Init(IHealth health)
    {
        _health = health;
        health.OnChanged += OnChanged;
        OnChanged();
    }

    private void OnChanged() => progressBar.fill = _health.Hp / _health.MaxHp;
}
