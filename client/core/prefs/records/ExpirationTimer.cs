namespace Veltrane.Client.Core;

/// <summary>A stored date before which something is not to be repeated.</summary>
public sealed class ExpirationTimer(IPlayerSettingsStorage storage, string key)
{
    private DateTime _expirationDateTime = storage.GetLong(key) is { } packed ? DateTime.FromBinary(packed) : default;

    public bool IsTimeExpired(DateTime check) => _expirationDateTime < check;

    public void Save(DateTime target)
    {
        _expirationDateTime = target;
        storage.SetLong(key, target.ToBinary());
    }
}
