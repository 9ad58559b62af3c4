/*
 * Plays a new player's first launch up to the first location, the return after five minutes away,
 * and the privacy link where no program can open it. The first journey spans two launches, and
 * what the second must compare with travels through Remember and Recall, because the delegates
 * share no locals. The other journey replaces the static Links.Opener with one that throws, then
 * checks the message on the screen and that the player can still go on.
 */
using System.ComponentModel;

namespace Veltrane.Journeys;

public sealed class StartJourneys
{
    [Fact]
    public void A_new_player_accepts_the_notice_arrives_and_finds_everything_as_it_was_on_returning() =>
        Journey.Play(
            game =>
            {
                game.Launch();
                game.Find<UIScreenLoader>();
                // Together with the 0.3 seconds below, this pins the logo's end: it still shows
                // 1.8 seconds after the loader screen is found and is gone by 2.1.
                game.Run(1.8);
                Assert.True(game.Shows("UIScreenLoader/Logo"));
                game.Run(0.3);
                Assert.False(game.Shows("UIScreenLoader/Logo"));
                Assert.True(game.Sees("controlsMove"));

                game.Click("captionPrivacyLink");
                Assert.Equal(
                    Globals.Configs.Credentials.PrivacyPolicyUrl,
                    Assert.Single(game.Host.OpenedLinks).AbsoluteUri
                );
                game.Run(5);
                // While the notice is not accepted, the server must not know player 1001, and
                // asking for an unknown player's journals throws. The second launch confirms that
                // 1001 is the number this player gets.
                Assert.Throws<ArgumentException>(() => game.Server.Lobby.PendingJournals(1001));

                game.Click("captionAccept");
                game.UntilLoaded();
                Assert.Equal("pass", game.Location.Config.Key);
                Assert.True(game.Shows<UIScreenLocation>());
                Assert.NotNull(Services.LocationViewService.GetView(game.Nearest("pine")));

                // Looted, and not uploaded until the window is closed.
                game.Open("crate");
                Assert.True(game.Inventory.TryTake(game.Theirs("rope")));
                Assert.True(game.BagCount("rope") > 0);
                // The amount looted is not fixed here, so the next launch compares with the
                // remembered count.
                game.Remember("rope", game.BagCount("rope"));
                game.Remember("ticks", Services.Game.Ticks);
            },
            game =>
            {
                // The runtime's launch profile is a player's: a journey's launch keeps none.
                Assert.False(File.Exists(Path.Combine(game.DataFolder, Desktop.GameSession.LaunchProfileFile)));
                // Skipped before the start, so the five minutes pass while the game is closed and
                // the model has to catch up on them.
                game.Skip(TimeSpan.FromMinutes(5));
                game.Start();
                Assert.Equal(1001, game.UserId);
                // The text is no caption's key but a bare placeholder in brackets, which must come
                // out as the nickname.
                Assert.Equal($"[{game.User.Nickname}]", Localization.Get("[{player.nickname}]"));
                Assert.Empty(game.Logged("Downloading embedded"));
                Assert.Empty(game.Logged("Start unpacking"));
                Assert.Equal(game.Recall<int>("rope"), game.BagCount("rope"));
                Assert.Equal("pass", game.Location.Config.Key);
                // Five minutes are 300 seconds. The difference in ticks, divided by the ticks in a
                // second, may fall one below that or three above, which leaves room for the play
                // around the skip.
                Assert.InRange(
                    (Services.Game.Ticks - game.Recall<long>("ticks")) / Globals.Configs.Units.TicksPerSecond,
                    299,
                    303
                );

                // Brings the loading screen back so that its hints can be paged; the journey does
                // not wait for this loading to end.
                LoaderTools.StartLoading(new EndlessLoader(), "test", LoaderToolsOptions.LoadingScreen);
                Assert.False(game.Shows<PrivacyPolicyWindow>());
                var first = game.TextOf("HintText");
                game.Click("NextHint");
                Assert.NotEqual(first, game.TextOf("HintText"));
                game.Click("PreviousHint");
                Assert.Equal(first, game.TextOf("HintText"));
            }
        );

    /// <summary>Where no program opens web pages, the privacy policy's button says so, where it once did nothing.</summary>
    [Fact]
    public void The_privacy_policy_s_button_says_so_when_no_browser_opens_the_page() =>
        Journey.Play(game =>
        {
            game.Launch();
            game.Find<PrivacyPolicyWindow>();
            // Outlasts the logo, which the journey above finds gone 2.1 seconds after the loader
            // screen appears.
            game.Run(2.5);
            Links.Opener = _ => throw new Win32Exception(2, "No such file or directory");
            // The text must be absent before the click, or its presence afterwards would prove
            // nothing.
            Assert.False(game.Sees(WebPages.NotOpenedKey));

            game.Click("captionPrivacyLink");
            game.Run(0.5);
            Assert.True(game.Sees(WebPages.NotOpenedKey));
            Assert.True(game.Shows<PrivacyPolicyWindow>());
            // The notice hangs above the game's name, not over it.
            var notice = game.Find("Toast").ScreenBounds;
            // Single throws unless exactly one visible image carries the sprite, so the overlap
            // check cannot pass for want of a name to compare with.
            var name = Stage
                .FindAll<Image>()
                .Single(image => image.IsActiveAndEnabled && image.Sprite?.Name == "Logotype")
                .RectTransform.ScreenBounds;
            Assert.False(notice.Overlaps(name), $"the notice at {notice} lies on the name at {name}");

            // A link that failed to open must not keep the player from accepting the notice and
            // loading the game.
            game.Click("captionAccept");
            game.UntilLoaded();
        });
}
