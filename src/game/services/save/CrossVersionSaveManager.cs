namespace Grumbleton.Services;

/// <summary>
/// Keeps the castle's gems equal to the level mode's coins. It must not start before
/// <see cref="QvPlayerData"/> has been loaded, or it would take the balance for 0.
/// </summary>
public sealed class CrossVersionSaveManager : Component
{
    private static PlayerModel? _watchedModel;

    public CurrencyData gemCurrency = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    protected override void OnStart()
    {
        playerModel.ChangeCurrency(gemCurrency, QvPlayerData.coins - playerModel.GetCurrencyValue(gemCurrency));

        if (_watchedModel == playerModel)
            return;
        _watchedModel = playerModel;

        // Added once and never removed, because a raid pays gems after the castle's scene is gone. It holds on to
        // the model and the currency alone, so that the scene can be collected.
        var (model, gems) = (playerModel, gemCurrency);
        model.OnCurrencyChanged += changed =>
        {
            if (changed == gems)
                QvPlayerData.coins = model.GetCurrencyValue(gems);
        };
    }
}
