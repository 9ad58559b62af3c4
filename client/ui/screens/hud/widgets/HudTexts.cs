using System.Globalization;

namespace Veltrane.Client.UI;

/// <summary>The ways of writing that several parts of the HUD share.</summary>
internal static class HudTexts
{
    public static void Paint(this ColoredTextConfig text, Label label, Graphic background)
    {
        label.Text = text.LocalizationIdRef?.Value ?? "";
        label.Color = text.ForegroundColorIdRef?.ColorCode?.ToTamberColor() ?? Color.White;
        background.Color = text.BackgroundColorIdRef?.ColorCode?.ToTamberColor() ?? Color.Clear;
    }

    /// <summary>Writes how far a point is from the avatar, when that is not the number already <paramref name="shown"/>.</summary>
    public static void ShowMetresTo(this Label label, Vector3 point, ref int? shown)
    {
        if (Services.LocationViewService.GetAvatarView().OrNull() is not { } avatar)
            return;

        // The same number as the whole-number format "f0" would write: a half goes to the even neighbour.
        var metres = Maths.RoundToInt(Vector3.Distance(avatar.Transform.Position, point));
        if (metres != shown)
            label.Text = Localization.Format(
                "captionDistanceFormatMetersLow",
                metres.ToString(CultureInfo.InvariantCulture)
            );
        shown = metres;
    }

    /// <summary>The seconds until a tick as a countdown shows them: the last, partial one is still 1.</summary>
    public static long CountdownTo(long tick) =>
        (tick - Services.Game.Ticks) / Globals.Configs.Units.TicksPerSecond + 1;
}
