/*
 * Offers the ways to reach one map slot and passes the chosen one to LoaderTools.MoveOnMap. Init
 * stores the slot and the robot, then selects going on foot; the selection handler settles the
 * robot, the drive side, the run price and the texts, in that order. Prices go through
 * GetSelectedTransport, which depends on both the robot toggle and the radio index, so these must
 * be settled before a price is read. Between selections, Update refreshes only what hangs on the
 * energy balance.
 */
namespace Veltrane.Client.UI;

/// <summary>Where the player decides to travel: on foot, at a run, with the robot or by a vehicle.</summary>
public sealed class UIPanelMapSlotInfo : AbstractWindow<UISetupPanelMapSlotInfo>
{
    /// <summary>
    /// Must stay the index of the null entry in TransportByGuiElementsIndex, because the radio
    /// buttons are created in that array's order.
    /// </summary>
    public const int RunIndex = 0;

    private const string WalkIcon = "walkIcon";

    /// <summary>What each radio button stands for; the first is for going on foot.</summary>
    private static readonly string?[] TransportByGuiElementsIndex = [null, "chopper", "car", "carBig", "helicopter"];

    [Setting]
    internal MapSlotSummary _summary = null!;

    [Setting]
    internal Label _timerText = null!;

    /// <summary>The row of the ways to set out.</summary>
    [Setting]
    internal SceneObject _defaultButtonsObject = null!;

    [Setting]
    internal SceneObject _enableButtonWalk = null!;

    /// <summary>Walking is never refused; the pair matches those of running and driving.</summary>
    [Setting]
    internal SceneObject _disableButtonWalk = null!;

    [Setting]
    internal SceneObject _runContainer = null!;

    [Setting]
    internal Label _energyPrice = null!;

    [Setting]
    internal Label _energyTime = null!;

    [Setting]
    internal SceneObject _enableButtonRun = null!;

    [Setting]
    internal SceneObject _disableButtonRun = null!;

    [Setting]
    internal SceneObject _driveContainer = null!;

    [Setting]
    internal Label _drivePrice = null!;

    [Setting]
    internal Label _driveTime = null!;

    /// <summary>Holds the key of the caption for a vehicle that has none of its own.</summary>
    [Setting]
    internal Label _driveButtonCaption = null!;

    [Setting]
    internal SceneObject _enableButtonDrive = null!;

    [Setting]
    internal SceneObject _disableButtonDrive = null!;

    [Setting]
    internal SceneObject _transportPanel = null!;

    [Setting]
    internal UIWindowMapSlotTransportButton _transportTemplate = null!;

    /// <summary>Also the parent of the radio buttons.</summary>
    [Setting]
    internal UIRadioButtonsGroup _transportSelectionGroup = null!;

    [Setting]
    internal SceneObject _takeMechButton = null!;

    [Setting]
    internal SceneObject _dontTakeMechButton = null!;

    [Setting]
    internal SceneObject _mechIsUnavailable = null!;

    [Setting]
    internal Image[] _mechImages = [];

    /// <summary>Each holds the key of a text in which "{0}" is the robot's name.</summary>
    [Setting]
    internal Label[] _robotNameTexts = [];

    [Setting]
    internal TransportInfoPanel _transportInfoPanel = null!;

    /// <summary>
    /// Saved in OnCreate, before a translated text overwrites the labels, so that each later Init
    /// can look the keys up again.
    /// </summary>
    private string[] _robotNameKeys = [];
    private string _driveCaptionKey = "";
    private Transport? _robot;
    private bool _takeMech;
    /// <summary>
    /// Written by UpdateEnergy and compared with the balance by CanRun each frame, so it must be
    /// renewed whenever the selected transport changes.
    /// </summary>
    private int _requiredEnergyForRun;
    /// <summary>
    /// Tells Cancel that a trip was started; ConfirmMovement sets it before closing, and Init
    /// clears it for the next slot.
    /// </summary>
    private bool _isMovementConfirmed;

    public MapSlot MapSlot { get; private set; } = null!;

    /// <summary>None for going on foot alone.</summary>
    public string? CurrentSelectedTransportId =>
        _takeMech && _robot is not null
            ? _robot.Config.Key
            : TransportByGuiElementsIndex[_transportSelectionGroup.CurrentSelectedIndex];

    private static User User => Services.Game.User;

    /// <summary>
    /// Built anew on each read from the current slot's key, so it can be used only once Init has
    /// set MapSlot.
    /// </summary>
    private MapRoute Route => new(MapSlot.Key);

    /// <summary>
    /// Looks at the radio index alone, so it stays true while the robot is taken.
    /// </summary>
    private bool IsOnFoot => _transportSelectionGroup.CurrentSelectedIndex == RunIndex;

    private bool CanRun => MapClientLib.CurrentEnergy >= _requiredEnergyForRun;

    /// <summary>
    /// Looks among the player's own transports. Callers must handle null, since on foot without the
    /// robot there is no id to look up.
    /// </summary>
    public Transport? GetSelectedTransport() => User.Transports.Get(CurrentSelectedTransportId);

    public SceneObject GetButtonRun() => CanRun ? _enableButtonRun : _disableButtonRun;

    public override void Final()
    {
        base.Final();
        Cancel();
    }

    /// <summary>
    /// Stores the icon's position as the slot's client position, unless a trip was confirmed or the
    /// slot is no longer alive.
    /// </summary>
    public void Cancel()
    {
        if (!_isMovementConfirmed && MapSlot.IsAlive())
            PlayerPrefsWrapper.ClientSlotPositions.SetSlotPosition(MapSlot.Key, MapSlot.MapIconPosition);
    }

    public void ButtonWalkClicked() => ConfirmMovement(TransportHelper.Walk);

    /// <summary>
    /// The robot, or a vehicle that runs on energy, sends its own key; when the lookup gives null,
    /// the plain run id is sent.
    /// </summary>
    public void ButtonRunClicked() => ConfirmMovement(GetSelectedTransport()?.Config.Key ?? TransportHelper.Run);

    /// <summary>
    /// Needs a selected vehicle, as the id is null on foot; UpdateDriveButtons hides the drive side
    /// in that case.
    /// </summary>
    public void ButtonDriveClicked() => ConfirmMovement(CurrentSelectedTransportId.Required());

    public void ConfirmMovement(string transportId)
    {
        _isMovementConfirmed = true;
        LoaderTools.MoveOnMap(MapSlot.Key, transportId);
        Close();
    }

    public void ButtonRefuelClicked()
    {
        // Taken before closing, so that the next window does not depend on this panel's selection.
        var transport = GetSelectedTransport().Required();
        Close();
        InterfaceController.OpenWindow(InventoryWindowSetup.For(transport));
    }

    public void ButtonEnergyOfferClicked() => MapClientLib.OfferEnergy(_requiredEnergyForRun);

    /// <summary>
    /// The drive side needs no refresh here: the toggle is shown only on foot, where the run side
    /// is used with or without the robot.
    /// </summary>
    public void ToggleTakeMech()
    {
        _takeMech = !_takeMech;
        UpdateMechButtons();
        UpdateEnergy();
        UpdateRunTexts();
    }

    /// <summary>The robot is settled first, since dropping it changes which transport the prices are for.</summary>
    public void OnTransportSelectionChanged(int index)
    {
        UpdateMechAvailability();
        UpdateDriveButtons();
        UpdateEnergy();
        UpdateRunTexts();
    }

    protected override void OnCreate()
    {
        _robotNameKeys = [.. _robotNameTexts.Select(label => label.Text)];
        _driveCaptionKey = _driveButtonCaption.Text;
        _transportSelectionGroup.OnSelectionChanged += OnTransportSelectionChanged;
    }

    protected override bool Init(UISetupPanelMapSlotInfo setup)
    {
        MapSlot = setup.MapSlot;
        _isMovementConfirmed = false;
        _robot = User.Transports.GetRobot();
        UpdateTexts();
        _summary.Show(MapSlot.SlotInfo.Required());
        // Only a wish, and it must be set before the panel is filled: the selection made there
        // clears it if the robot cannot come.
        _takeMech = Route.TakeSaddledTransportOnInit;
        UpdateTransportPanel();
        return true;
    }

    /// <summary>
    /// The balance can change while the panel is open, so the run buttons and the price colour
    /// follow it each frame.
    /// </summary>
    protected override void Update() => UpdateInfoButtons();

    private static string Duration(int seconds) => LocalizationLib.LocalizeTimeMMSS(seconds, useColon: false);

    private void UpdateTexts()
    {
        // Without a robot the labels need no text, since UpdateMechAvailability then hides the
        // toggle and the notice.
        if (_robot is null)
            return;

        foreach (var (label, key) in _robotNameTexts.Zip(_robotNameKeys))
            label.Text = Localization.Get(key, new Dictionary<string, string> { ["0"] = _robot.Config.Title });
        foreach (var image in _mechImages)
            image.Sprite = ResourcesManager.GetSprite(_robot.Config.IconIdRef);
    }

    /// <summary>Selects going on foot, which settles everything that depends on the choice.</summary>
    private void UpdateTransportPanel()
    {
        _transportPanel.Active = User.Transports.Enumerate().Count > 0;
        CreateDriveButtons();
        _transportSelectionGroup.SetSelection(RunIndex);
    }

    /// <summary>The buttons of an earlier filling of the panel go first.</summary>
    private void CreateDriveButtons()
    {
        _transportSelectionGroup.Transform.DestroyChildren();
        _transportSelectionGroup.InitWithButtons([.. TransportByGuiElementsIndex.Select(CreateDriveButton)]);
    }

    private AbstractRadioBox CreateDriveButton(string? transportId)
    {
        var button = _transportTemplate.Instantiate(_transportSelectionGroup);
        button.SceneObject.Name = transportId ?? TransportHelper.Walk;
        if (transportId is null)
            button.SetContent(ResourcesManager.GetSprite(WalkIcon));
        else if (Globals.Configs.TransportTable.Find(transportId) is { } config)
            button.SetContent(ResourcesManager.GetSprite(config.IconIdRef));
        else
            button.SceneObject.Active = false; // It keeps its index, so that the others keep theirs.

        // Walking has no transport id for the route to judge, so it is let through without asking.
        button.GetRadioBox().SetAvailable(transportId is null || Route.IsTransportAvailable(transportId));
        return button.GetRadioBox();
    }

    private void UpdateMechAvailability()
    {
        var canCome = _robot is not null && IsOnFoot && Route.IsTransportAvailable(_robot.Config.Key.Required());
        // This can clear the choice but not set it. With the robot taken, selecting the car makes
        // it false, and going back to foot leaves it false until the player toggles it again.
        _takeMech &= canCome;
        // Concerns only a player who has a robot, whether the route or a selected vehicle rules it
        // out.
        _mechIsUnavailable.Active = _robot is not null && !canCome;
        if (canCome)
            UpdateMechButtons();
        else
            _takeMechButton.Active = _dontTakeMechButton.Active = _transportInfoPanel.SceneObject.Active = false;
    }

    /// <summary>Each of the two buttons shows the present choice, and flips it.</summary>
    private void UpdateMechButtons()
    {
        _takeMechButton.Active = _takeMech;
        _dontTakeMechButton.Active = !_takeMech;
        _transportInfoPanel.SceneObject.Active = _takeMech;
        // With the robot taken, the selected id is the robot's key; without it the id would be
        // null on foot, which Required does not accept.
        if (_takeMech)
            _transportInfoPanel.Init(CurrentSelectedTransportId.Required(), this);
    }

    private void UpdateDriveButtons()
    {
        var transport = GetSelectedTransport();
        // Vehicles that burn energy share the run side with going on foot, because their price is
        // compared with the energy balance and not with a fuel tank.
        _runContainer.Active = IsOnFoot || transport?.Config.IsEnergyFuel() == true;
        _driveContainer.Active = !_runContainer.Active;
        // Fuel equal to the need is enough. This is set first because the opposite button and the
        // price colour read its state back.
        _enableButtonDrive.Active = transport is not null && transport.Fuel >= Route.Fuel(transport);
        // When the player has no such transport, both drive buttons are off, not just the enabled
        // one.
        _disableButtonDrive.Active = transport is not null && !_enableButtonDrive.Active;
        if (transport is null)
            return;

        _drivePrice.Text = $"{Route.Fuel(transport)}";
        _drivePrice.Color = MapClientLib.PriceColor(_enableButtonDrive.Active);
        _driveTime.Text = Duration(Route.DriveSeconds(transport));
        // For the key "car" the text "captionDrive_car" is tried first, and the shared caption
        // saved in OnCreate stands in when there is none.
        _driveButtonCaption.Text = Localization.GetOrDefault(
            $"captionDrive_{transport.Config.Key}",
            Localization.Get(_driveCaptionKey)
        );
    }

    /// <summary>The price of a run, at the rates of the robot or of a vehicle that runs on energy when one is chosen.</summary>
    private void UpdateEnergy()
    {
        _requiredEnergyForRun = Route.Energy(GetSelectedTransport());
        // Applied at once, so that the buttons match the new price without waiting for the next
        // Update.
        UpdateInfoButtons();
    }

    /// <summary>
    /// The walking time takes no transport, while the run's price and time do. The price comes from
    /// the same call as in UpdateEnergy, so the number shown is the one that CanRun compares.
    /// </summary>
    private void UpdateRunTexts()
    {
        var transport = GetSelectedTransport();
        _timerText.Text = Duration(Route.WalkSeconds);
        _energyPrice.Text = $"{Route.Energy(transport)}";
        _energyTime.Text = Duration(Route.RunSeconds(transport));
    }

    private void UpdateInfoButtons()
    {
        _defaultButtonsObject.Active = true;
        _enableButtonWalk.Active = true;
        _disableButtonWalk.Active = false;
        _energyPrice.Color = MapClientLib.PriceColor(CanRun);
        _enableButtonRun.Active = CanRun;
        _disableButtonRun.Active = !CanRun;
    }
}
