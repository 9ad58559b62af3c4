/*
 * Checks the player's energy each frame and redraws the label and the optional slider only when it
 * differs from the value drawn last.
 */
namespace Veltrane.Client.UI;

/// <summary>The energy that the player has for running, and the way to more.</summary>
public sealed class UIEnergy : Component
{
    public const string EnergyFormat = "{0}/{1}";

    private const int MostShown = 1000;

    [Setting]
    internal Label _energyText = null!;

    [Setting]
    internal Slider? _energySlider;

    [Setting]
    internal Button[] _buttonsOpenEnergy = [];

    /// <summary>
    /// A start value that no ordinary balance equals, so that the first Update draws.
    /// </summary>
    private int _oldEnergyValue = int.MaxValue;

    public SceneObject TextObject => _energyText.SceneObject;

    public static void ButtonEnergyClicked() => MapClientLib.OfferEnergy(0);

    protected override void OnCreate()
    {
        foreach (var button in _buttonsOpenEnergy)
            button.Clicked += ButtonEnergyClicked;
    }

    protected override void Update()
    {
        var (energy, max) = (MapClientLib.CurrentEnergy, Globals.Configs.GlobalMap.MaxEnergyValue);
        if (energy == _oldEnergyValue)
            return;

        _oldEnergyValue = energy;
        // A balance of 1000 is still written out, while 1001 becomes "999+"; the slider gets the
        // uncapped number.
        _energyText.Text = string.Format(EnergyFormat, energy <= MostShown ? $"{energy}" : "999+", max);
        _energySlider?.Max = max;
        _energySlider?.Value = energy;
    }
}
