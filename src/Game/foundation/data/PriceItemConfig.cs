namespace Game.Foundation.Data;

/// <summary>A price in one currency.</summary>
[Serializable]
public sealed class PriceItemConfig
{
    public CurrencyType currencyType;
    public int priceValue;
}
