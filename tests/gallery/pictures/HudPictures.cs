using Veltrane.Harness;

namespace Veltrane.Gallery;

/// <summary>The HUD of a location, in the running game.</summary>
internal static class HudPictures
{
    [Picture]
    public static void Hud(Studio studio)
    {
        var game = studio.Game.Start();
        game.Run(1);
        studio.Snap("start");
    }
}
