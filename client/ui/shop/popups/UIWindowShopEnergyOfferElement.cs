namespace Veltrane.Client.UI;

/// <summary>How long the player would wait for the next point of energy, or for all that are missing.</summary>
public sealed class UIWindowShopEnergyOfferElement : Component
{
    [Setting]
    internal bool _allEnergy;

    [Setting]
    internal Label _timer = null!;

    [Setting]
    internal Label _energyValue = null!;

    private long _shownTick = -1;

    protected override void Update()
    {
        if (_shownTick == Services.Game.Ticks)
            return;
        _shownTick = Services.Game.Ticks;

        // The last point is left to the element that shows one point.
        var missing = MapClientLib.EnergyLeft;
        SceneObject.Active = missing > (_allEnergy ? 1 : 0);
        _energyValue.Text = $"{(_allEnergy ? missing : 1)}";
        _timer.Text = _allEnergy ? MapClientLib.AllEnergyTime : MapClientLib.OneEnergyTime;
    }
}
