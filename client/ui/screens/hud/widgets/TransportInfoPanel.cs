/*
 * Shows one vehicle, found by the id that Init stores, and leads to its inventory. Init writes the
 * figures and the picture once; nothing here refreshes them later, so a change in the vehicle
 * shows only after another Init. The button is wired while the component is enabled, and disabling
 * it also releases the follower that draws the picture.
 */
using static Veltrane.Model.World.TransportHelper.ParameterNames;

namespace Veltrane.Client.UI;

/// <summary>The state of the vehicle that the player takes along, with a turning picture of it and the way to refuel it.</summary>
public sealed class TransportInfoPanel : Component
{
    [Setting]
    internal Label _ammoCount = null!;

    [Setting]
    internal Label _ammoTotal = null!;

    [Setting]
    internal Slider _ammoSlider = null!;

    [Setting]
    internal Label _armorCount = null!;

    [Setting]
    internal Label _armorTotal = null!;

    [Setting]
    internal Slider _armorSlider = null!;

    [Setting]
    internal Button _refuelButton = null!;

    [Setting]
    internal RawImage _transportImage = null!;

    [Setting]
    internal ResourceObjectCameraFollower _follower = null!;

    private AbstractUserInterfaceElement? _parentPanel;
    private string? _transportId;

    /// <summary>
    /// Looked up anew at each use, so a vehicle that the player no longer has reads as null, and
    /// callers must check for that.
    /// </summary>
    private Transport? Transport => Services.Game.User.Transports.Get(_transportId);

    /// <summary>
    /// Both labels show the raw numbers, while the bar is capped: a value of 120 with a maximum of
    /// 100 is written as 120 and 100, and the bar stands full at 100.
    /// </summary>
    public static void SetSliderParameters(
        Label count,
        Label total,
        Slider bar,
        Transport transport,
        string parameterId,
        string skillId
    )
    {
        var (value, max) = (transport.Parameters.Get(parameterId), transport.Skills.Get(skillId));
        (count.Text, total.Text) = ($"{value}", $"{max}");
        (bar.Min, bar.Max, bar.Value) = (0, max, Math.Min(max, value));
    }

    public void Init(string transportId, AbstractUserInterfaceElement parentPanel)
    {
        (_transportId, _parentPanel) = (transportId, parentPanel);
        // With an unknown id the widgets keep what they showed before, though the new id and
        // parent are already stored.
        if (Transport is not { } transport)
            return;

        SetSliderParameters(_ammoCount, _ammoTotal, _ammoSlider, transport, EnergyParameterId, MaxEnergySkillId);
        SetSliderParameters(_armorCount, _armorTotal, _armorSlider, transport, HealthParameterId, MaxHealthSkillId);
        _follower.SetContent(transport.Config.ResourceId);
        _transportImage.Source = _follower.GetRenderTexture();
    }

    public void Refuel()
    {
        if (Transport is not { } transport)
            return;

        // The vehicle was fetched above, so the window opens for it even though the parent panel
        // is closed first.
        InterfaceController.Close(_parentPanel);
        InterfaceController.OpenWindow(InventoryWindowSetup.For(transport));
    }

    protected override void OnEnable() => _refuelButton.Clicked += Refuel;

    protected override void OnDisable()
    {
        // Pairs with the subscription in OnEnable, so that enabling the panel again does not make
        // one click refuel twice.
        _refuelButton.RemoveListeners();
        _follower.Release();
    }
}
