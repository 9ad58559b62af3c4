/*
 * Shows or hides one target by three gates that must all agree: the interface on view, the
 * player's effects and the current location. UpdateVisibility joins them; it runs at start, on
 * each window or screen event while enabled, and on the base class's polling, which catches
 * changes of effect and location that raise no event here.
 */
namespace Veltrane.Client.UI;

/// <summary>Whether something may be seen in one location.</summary>
public sealed record LocationVisibility(string LocationId, bool IsVisible);

/// <summary>Shows its target by what is open, where the player is, and which effects they have.</summary>
public sealed class GameObjectVisibilityByConditions : PolledVisibility
{
    [Setting]
    internal SceneObject _target = null!;

    [Setting]
    internal string? _requiredEffectId;

    [Setting]
    internal bool _hideByEffect = true;

    [Setting]
    internal bool _isVisibleOnWindow;

    [Setting]
    internal bool _isVisibleOnHUD;

    [Setting]
    internal bool _isVisibleOnGlobalMap;

    [Setting]
    internal List<LocationVisibility> _locationVisibility = [];

    private readonly Dictionary<string, bool> _locationVisibilityDict = [];

    /// <summary>
    /// An open window decides alone: the map and HUD flags count only when WindowsCount is 0.
    /// </summary>
    private bool InterfaceAllows =>
        InterfaceController.WindowsCount > 0 ? _isVisibleOnWindow
        : InterfaceController.IsScreen<WorldMapScreenSetup>() ? _isVisibleOnGlobalMap
        : InterfaceController.IsScreen<LocationScreenSetup>() && _isVisibleOnHUD;

    /// <summary>
    /// With _hideByEffect true, having the effect gives true != true, so the target hides; with it
    /// false, the same effect shows it.
    /// </summary>
    private bool EffectsAllow =>
        _requiredEffectId is null or "" or "-" || PlayerHasEffect(_requiredEffectId) != _hideByEffect;

    /// <summary>
    /// No current location, or one that is not listed, does not hide the target.
    /// </summary>
    private bool LocationAllows =>
        Services.Game.CurrentLocation is not { } location
        || location.Config.Key is not { } key
        || _locationVisibilityDict.GetValueOrDefault(key, true);

    public override void UpdateVisibility() => _target.Active = InterfaceAllows && EffectsAllow && LocationAllows;

    public void UpdateVisibility(AbstractUserInterfaceElement element) => UpdateVisibility();

    protected override void OnCreate()
    {
        // Written by index, so a location listed twice takes its last entry instead of throwing.
        foreach (var (locationId, isVisible) in _locationVisibility)
            _locationVisibilityDict[locationId] = isVisible;
    }

    protected override void OnStart() => UpdateVisibility();

    protected override void OnEnable()
    {
        InterfaceController.OpenWindowEvent += UpdateVisibility;
        InterfaceController.CloseWindowEvent += UpdateVisibility;
        InterfaceController.OpenScreenEvent += UpdateVisibility;
    }

    protected override void OnDisable()
    {
        InterfaceController.OpenWindowEvent -= UpdateVisibility;
        InterfaceController.CloseWindowEvent -= UpdateVisibility;
        InterfaceController.OpenScreenEvent -= UpdateVisibility;
    }
}
