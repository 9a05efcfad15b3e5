/*
 * Finds a currency by its Uid; an unknown id throws an InvalidOperationException from First.
 */
namespace Grumbleton.Services;

/// <summary>All the currencies there are.</summary>
[AssetFile(".currencies.yaml")]
public sealed class CurrencyConfigData : Asset
{
    public CurrencyData[] currencies = [];

    public CurrencyData GetCurrencyById(string id) => currencies.First(currency => currency.Uid == id);
}
