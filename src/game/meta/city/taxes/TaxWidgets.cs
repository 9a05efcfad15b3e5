namespace Grumbleton.Meta;

/// <summary>Follows the tax bank for as long as it is enabled.</summary>
public abstract class TaxWidget : Component
{
    protected abstract void Show(int bank, int chestSize);

    protected override void OnEnabled()
    {
        TaxManager.OnCoinAdded += OnCoinAdded;
        OnCoinAdded(TaxManager.instance.bank);
    }

    protected override void OnDisabled() => TaxManager.OnCoinAdded -= OnCoinAdded;

    private void OnCoinAdded(int bank) => Show(bank, TaxManager.instance.chestSize);
}

/// <summary>The bar and the figures on the collect button.</summary>
public sealed class TaxProgressScript : TaxWidget
{
    public UiNode progressRect = null!;
    public Label coinsLabel = null!;
    public Label titleLabel = null!;

    protected override void Show(int bank, int chestSize)
    {
        titleLabel.text =
            bank < chestSize
                ? LocalizationManager.GetLocalizedValue("city-taxes", "Taxes", true)
                : LocalizationManager.GetLocalizedValue("city-collect", "Collect", true);
        coinsLabel.text = FormattableString.Invariant($"{bank}/{chestSize}");
        progressRect.AnchorMax = progressRect.AnchorMax with { X = Math.Min(1f, (float)bank / chestSize) };
    }
}

/// <summary>Over the castle: a gem that jumps as the taxes come in, and an arrow once the chest is full.</summary>
public sealed class TaxSpawnerScript : TaxWidget
{
    public Animator gem = null!;
    public Animator arrow = null!;

    protected override void Show(int bank, int chestSize)
    {
        gem.Node.SetActive(bank > 0 && bank < chestSize);
        arrow.Node.SetActive(bank >= chestSize);
        gem.SetTrigger("Jump");
        arrow.SetTrigger("Bounce");
    }
}
