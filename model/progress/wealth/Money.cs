namespace Veltrane.Model.Progress;

/// <summary>A holder of money.</summary>
public interface IHasMoney
{
    Money Money { get; }
}

/// <summary>The player's balance of each currency; every payment and charge goes through here.</summary>
public sealed class Money() : IEncodable
{
    private readonly Dictionary<string, int> _money = [];

    public Money(IDecoder decoder)
        : this()
    {
        try
        {
            decoder.DecodeDictionary("Values", _money);
        }
        catch (Exception failure)
        {
            // One unreadable balance must not lock the player out of the whole record.
            Debug.LogError(failure);
        }
    }

    public int Amount(string? moneyId) => string.IsNullOrEmpty(moneyId) ? 0 : _money.GetValueOrDefault(moneyId);

    /// <summary>Pays a positive quantity or charges a negative one; a short balance fails and changes nothing.</summary>
    /// <param name="statisticData">Fields for the currency's analytics event; "value" is added to this very map.</param>
    public void Change(string? moneyId, int quantity, Dictionary<string, object?>? statisticData = null)
    {
        if (quantity == 0)
            return;

        var current = Amount(moneyId);
        if (current + quantity < 0)
            throw new InvalidOperationException(
                $"ChangeMoneyException: moneyId = {moneyId}, current money = {current}, change = {quantity}"
            );
        if (moneyId is null || Globals.Configs.MoneyTable.Find(moneyId) is not { } currency)
            throw new InvalidOperationException($"Money change failed: no money [{moneyId}] found");

        _money[moneyId] = current + quantity;
        NotificationCenter.Changed(this);
        if (string.IsNullOrEmpty(currency.StatisticEventName))
            return;

        statisticData ??= [];
        statisticData["value"] = quantity;
        Platform.Track(currency.StatisticEventName, statisticData);
    }

    public void Encode(IEncoder encoder) => encoder.Encode("Values", _money);
}
