/*
 * Prices what is left of the walk, from its end tick and the configured energy per minute, and
 * redraws the price each frame as it falls. A click works the price out again for that moment.
 */
namespace Veltrane.Client.UI;

/// <summary>Runs the rest of a walk for energy, or offers the energy that is lacking.</summary>
public sealed class RunEnergyButton : Component
{
    [Setting]
    internal Button _energyButton = null!;

    [Setting]
    internal Label _energyText = null!;

    private int? _shownPrice;

    private static int Price =>
        MapLib.GetEnergyRequired(
            Services.Game.User.MapMovement.EndAt - Services.Game.Ticks,
            Globals.Configs.GlobalMap.EnergyPerMinute
        );

    private static bool IsEnough => MapClientLib.CurrentEnergy >= Price;

    public static void Run()
    {
        UILib.PlayClick();
        if (IsEnough)
            Services.ModelService.ProcessCommand(new MapRunCommand(TransportHelper.Run));
        else
            MapClientLib.OfferEnergy(Price);
    }

    protected override void OnCreate() => _energyButton.Clicked += Run;

    protected override void LateUpdate()
    {
        // Stores the price while drawing it, so the label is rewritten only on a change; the null
        // start forces the first write.
        if (_shownPrice != Price)
            _energyText.Text = $"{_shownPrice = Price}";
        _energyText.Color = MapClientLib.PriceColor(IsEnough);
    }
}
