/*
 * Plays one journey at home that opens two windows in turn at three screen sizes and compares each
 * window's frame with the small map. Cuts are gathered in one list and asserted only at the end,
 * so a single run reports them for all sizes.
 */
namespace Veltrane.Journeys;

/// <summary>The small map against the windows that hide the top bar but leave the map where it is.</summary>
public sealed class MapBesideWindowJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    [Fact]
    public void The_trading_post_and_the_gunsmiths_table_cover_the_small_map_wholly_or_leave_it_in_sight_at_every_size_of_screen() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.SetParameter("homeVisits", 1);
            game.Until(() => game.Shows("ShopButton"));
            game.SpawnNear("guncraftTable", 0, 6);
            List<string> faults = [];
            foreach (var (width, height) in Sizes)
            {
                Display.Resize(width, height);
                game.Run(0.5);
                Survey<UIWindowShop>(
                    game,
                    $"{width}x{height}, the trading post",
                    () => game.Click("ShopButton"),
                    faults
                );
                Survey<UIWindowWeaponUpgrade>(
                    game,
                    $"{width}x{height}, the gunsmith's table",
                    () => game.Open("guncraftTable"),
                    faults
                );
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>Opens a window and names it when its frame covers a part of the small map and leaves the rest in sight.</summary>
    private static void Survey<T>(Playthrough game, string window, Action open, List<string> faults)
        where T : Component
    {
        open();
        // Any open window satisfies this wait, so none may be open on entry; the CloseAll below
        // keeps that true for the next survey.
        game.Until(() => InterfaceController.WindowsCount > 0, what: window);
        game.Run(0.5);
        // Unlike a cut map, a hidden top bar ends the journey at once.
        Assert.False(game.Shows("TopPanel/Contents"), $"{window} hides the top bar");
        var map = game.Find("Mini").ScreenBounds;
        var frame = ((RectTransform)game.Find<T>().Transform.Find("Frame")!).ScreenBounds;
        // The intersection equals the map only when the frame covers it wholly. With a map from x
        // 1000 to 1200, a frame ending at 1100 leaves 1000 to 1100, a fault.
        if (frame.Overlaps(map) && frame.Intersect(map) != map)
            faults.Add($"{window}: its frame at {frame} cuts the small map at {map}");
        InterfaceController.CloseAll();
        game.Run(0.5);
    }
}
