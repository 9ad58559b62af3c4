/*
 * Init copies the slot key, the description and three independent button flags from the setup, and
 * Enter later hands the stored key to LoaderTools, so it depends on Init having run.
 */
namespace Veltrane.Client.UI;

/// <summary>Asks before a location is entered, or only warns of it.</summary>
public sealed class UIWindowEnterLocationWarning : AbstractWindow<EnterLocationWarningSetup>
{
    [Setting]
    internal Label _title = null!;

    [Setting]
    internal Label _description = null!;

    [Setting]
    internal SceneObject _cancelContainer = null!;

    [Setting]
    internal SceneObject _enterContainer = null!;

    [Setting]
    internal SceneObject _okContainer = null!;

    private string _slotId = "";

    /// <summary>The loading takes the window away.</summary>
    public void Enter() => LoaderTools.EnterLocation(_slotId);

    protected override bool Init(EnterLocationWarningSetup setup)
    {
        _slotId = setup.SlotKey;
        // The enter flag alone picks the heading: with it the window asks, without it the window
        // warns, whatever the other two flags say.
        _title.Text = Localization.Get(setup.ShowButtonEnter ? "areYouSureTitle" : "warningTitle");
        _description.Text = setup.Description;
        _cancelContainer.Active = setup.ShowButtonCancel;
        _enterContainer.Active = setup.ShowButtonEnter;
        _okContainer.Active = setup.ShowButtonOk;
        return true;
    }
}
