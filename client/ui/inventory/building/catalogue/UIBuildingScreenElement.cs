/*
 * Shows one recipe with the face that suits its category, and turns input into a request to build.
 * SetContent picks the face and hooks up the click and the long press. Build raises OnBuild only
 * once CanBuild has passed the limit and the cost; a refusal is shown through the screen above the
 * card. The placing itself is left to whoever listens to OnBuild.
 */
namespace Veltrane.Client.UI;

/// <summary>One recipe of the building catalogue: a click starts placing it, a long press describes it.</summary>
public sealed class UIBuildingScreenElement : UIAbstractElementRedirectScroll
{
    private static readonly ILog Log = LogManager.GetLogger<UIBuildingScreenElement>();

    [Setting]
    internal BuildingButtonConstruction _stateConstruction = null!;

    [Setting]
    internal BuildingButtonFurniture _stateFurniture = null!;

    [Setting]
    internal BuildingButtonDisabled _stateDisabled = null!;

    [Setting]
    internal SceneObject _selectedBackground = null!;

    [Setting]
    internal Label _title = null!;

    [Setting]
    internal Transform _infoItemParent = null!;

    private GlobalInventoriesHelper _globalInventoriesHelper = null!;

    /// <summary>
    /// Static, so one subscription hears every card, and a listener stays referenced until it
    /// unsubscribes.
    /// </summary>
    public static event Action<FurnitureRecipeConfig>? OnBuild;

    public FurnitureRecipeConfig? Config { get; private set; }

    public UIScreenBuilding Screen => field ??= UIScreenBuilding.Above(this);

    public void SetContent(FurnitureRecipeConfig? config, GlobalInventoriesHelper inventories)
    {
        (Config, _globalInventoriesHelper) = (config, inventories);
        // All three go off first, because a face only turns itself on and a reused card may still
        // show another.
        _stateConstruction.SceneObject.Active =
            _stateFurniture.SceneObject.Active =
            _stateDisabled.SceneObject.Active =
                false;
        _title.Text = config?.Title ?? "";
        switch (config?.Category)
        {
            // Has to stay the first case: the ones below pass config on as not null.
            case var _ when config is null:
                _stateDisabled.SetContent();
                // Leaves before the input is set up. Handlers kept from an earlier recipe then
                // find Config null, so a click only plays its sound and a long press does nothing.
                return;
            case BuildingClientLib.ConstructionCategory:
                _stateConstruction.SetContent(config, inventories);
                break;
            case BuildingClientLib.FurnitureCategory:
                _stateFurniture.SetContent(config, inventories);
                break;
            // An unknown category is logged and shows no face, yet the title and the input are
            // still set.
            default:
                Log.Error($"UIBuildingScreenElement not correct config.CategoryRef.Key: {config.Category}");
                break;
        }

        _input?.Init(new() { Click = Build, BeginLongClick = ShowLongTouchInfo });
    }

    public void SetSelected(bool isSelected) => _selectedBackground.Active = isSelected;

    public void Build()
    {
        UILib.PlayClick();
        // The click sound has already played, so a refused card is heard too. CanBuild is not a
        // silent test: it puts the refusal on the screen.
        if (Config is not null && CanBuild())
            OnBuild?.Invoke(Config);
    }

    /// <summary>When it cannot, the screen says why.</summary>
    public bool CanBuild()
    {
        if (Config is null)
            return false;

        // The limit comes before the cost, so a recipe that fails both reports only the limit.
        if (BuildingLib.IsMaxFurnitureObjectsReached(Config))
            Screen.ShowLimit(Config);
        else if (!_globalInventoriesHelper.HasEnoughItems(Config.Ingredients(), out _))
            Screen.ShowMessage("NotEnoughItems");
        else
            return true;
        return false;
    }

    public void ShowLongTouchInfo()
    {
        if (Config is not null)
            InterfaceController.OpenPanel(
                new AnyTextInfoSetup(Config.Title, Config.Description, _infoItemParent, InfoItemSetup.Direction.Right)
            );
    }
}
