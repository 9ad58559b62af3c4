using System.Globalization;

namespace Veltrane.Client.UI;

/// <summary>Tells in a text how many minutes the player has to fetch their things.</summary>
public static class ReviveUtils
{
    private const int SecondsPerMinute = 60;

    private static readonly TextTemplateEngine Placeholders = new(new() { ["slotTimer"] = MinWithSlotTimer });

    /// <summary>Fills each "{slotTimer:30}" of a text, which must be in the player's language already.</summary>
    public static string SubstituteSlotTimer(string text)
    {
        Dictionary<string, string> substitutions = [];
        Placeholders.FillSubstitutions(text, substitutions);
        return Localization.Get(text, substitutions);
    }

    /// <summary>The given minutes, or fewer if the slot that the player stands on closes sooner; never less than one.</summary>
    public static string MinWithSlotTimer(string? defaultMinutes)
    {
        var minutes = long.TryParse(defaultMinutes, CultureInfo.InvariantCulture, out var given) ? given : 0;
        if (
            Services.Game.User.MapMovement.StandSlot() is { } slot
            && MapLib.GetSlotTimer(slot) is var end
            && end > Services.Game.Ticks
        )
            minutes = Math.Min(minutes, MapTime.SecondsUntil(end) / SecondsPerMinute);
        return $"{Math.Max(minutes, 1)}";
    }
}
