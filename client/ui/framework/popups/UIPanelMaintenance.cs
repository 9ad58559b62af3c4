/*
 * Builds the maintenance message in Init, with a second line for the end time when the setup has
 * one, and loads a built-in picture. Final gives that picture back, so the two must stay paired.
 */
namespace Veltrane.Client.UI;

/// <summary>Says that the server is being worked on, and until when if it has told.</summary>
public sealed class UIPanelMaintenance : AbstractWindow<UISetupPanelMaintenance>
{
    public const string PicturePath = "WindowsContents/manbeard";

    [Setting]
    internal Button _buttonClose = null!;

    [Setting]
    internal Image _image = null!;

    [Setting]
    internal Label _maintenanceMessage = null!;

    public override void Final()
    {
        base.Final();
        // The sprite is cleared after its texture is unloaded, so that the image does not keep
        // pointing at it.
        if (_image.Sprite is { } picture)
            BuiltInAssets.Unload(picture.Texture);

        _image.Sprite = null;
    }

    protected override bool Init(UISetupPanelMaintenance setup)
    {
        _maintenanceMessage.Text = Localization.Get("descriptionMaintenance");
        if (setup.MaintenanceTill is { } till)
        {
            // The end is shown in the player's own zone: 12:00 UTC reads as 15:00 at UTC+3.
            var local = TimeZoneInfo.ConvertTime(till, Time.Clock.LocalTimeZone);
            _maintenanceMessage.Text +=
                "\n" + Localization.Format("descriptionMaintenanceTime", LocalizationLib.LocalizeDateTime(local));
        }

        _image.Sprite = BuiltInAssets.Load<Sprite>(PicturePath);
        return true;
    }
}
