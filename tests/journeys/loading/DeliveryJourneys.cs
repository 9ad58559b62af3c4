/*
 * Checks how config archives and asset bundles reach the game when copies are newer, missing,
 * damaged or cut off by a kill. Each journey spoils files on disk, lets the game fail in the
 * expected way, then repairs a copy or asks again and checks that play goes on. The served and
 * shipped folders are changed through paths that the playthrough hands out, and the bundle cache
 * is reached under its data folder. Expected log errors are named before the step that causes
 * them.
 */
using System.IO.Compression;

namespace Veltrane.Journeys;

public sealed class DeliveryJourneys
{
    /// <summary>Within an entry of a zip's directory.</summary>
    private const int ChecksumOffset = 16;

    private static readonly string[] FailedBundle = ["Error downloading bundle", "is not cached"];

    [Fact]
    public void Newer_tables_on_the_server_are_fetched_once_and_a_broken_archive_spoils_nothing() =>
        Journey.Play(
            game =>
            {
                var archive = Path.Combine(game.OwnServedFiles(), "Configs", "Configs.zip");
                game.Start();
                var shippedVersion = Globals.Configs.Credentials.ContentVersion;
                var shippedHash = ReportedHash(game);
                // The server's version goes up by one, which makes its tables newer than the
                // shipped ones; the three edits after it give values to look for once they are in
                // use.
                Edit(
                    archive,
                    "common/credentials.json",
                    credentials => credentials["contentVersion"] = shippedVersion + 1
                );
                Edit(archive, "common/item.json", items => items["wood"]!["stackQuantity"] = 777);
                Edit(archive, "common/shopOffer.json", offers => offers["spare"] = offers["fuel"]!.DeepClone());
                Edit(archive, "localization/en.json", texts => texts["item.wood"] = "Timber");
                // Read after the edits and before the archive is spoilt, so these bytes can bring
                // back a good one later.
                var sound = File.ReadAllBytes(archive);

                // It gets half-way before it fails.
                using (var zip = ZipFile.Open(archive, ZipArchiveMode.Update))
                    zip.CreateEntry("../outside.json");

                game.Expect("Loader error");
                game.Server.Lobby.PushRestart(game.UserId, hard: false);
                game.Find<UIWindowDialog>();
                // The stored version must not move on a failed update, or the game would take the
                // new tables for installed.
                Assert.Equal(shippedVersion, ConfigManagerHelper.GetPersistentConfigsVersion());

                // One wrong bit: all of it unpacks, but the last file is not what its checksum says.
                var flipped = sound.ToArray();
                // PK 01 02 opens each entry's header in the zip's directory, so its last
                // occurrence belongs to the last entry. The checksum starts 16 bytes on, and XOR
                // with 1 turns its lowest bit; the packed data stays as it was.
                flipped[flipped.AsSpan().LastIndexOf("PK\x01\x02"u8) + ChecksumOffset] ^= 1;
                File.WriteAllBytes(archive, flipped);
                game.Click("confirm.errorReport.green");
                game.Find<UIWindowDialog>();
                Assert.Equal(shippedVersion, ConfigManagerHelper.GetPersistentConfigsVersion());

                game.Click("confirm.errorReport.gray");
                // The link is percent-encoded: the text reads "User Id: 1001". The dialog stays
                // open after this button, so the retry below can still be clicked.
                Assert.Contains("User%20Id%3A%201001", Assert.Single(game.Host.OpenedLinks).AbsoluteUri);

                File.WriteAllBytes(archive, sound);
                game.Click("confirm.errorReport.green");
                game.UntilLoaded();
                Assert.Equal(777, Globals.Configs.ItemTable["wood"].StackQuantity);
                Assert.True(Services.ShopOfferService.IsAvailable("spare"));
                Assert.Equal("Timber", Globals.Configs.ItemTable["wood"].Title);
                Assert.NotEqual(shippedHash, ReportedHash(game));
            },
            game =>
            {
                // The second session must start from the tables fetched in the first, with no
                // further update due and no extraction folder left over.
                game.Start();
                Assert.Equal(777, Globals.Configs.ItemTable["wood"].StackQuantity);
                Assert.False(ConfigsDownloader.IsConfigUpdateRequired());
                Assert.False(Directory.Exists(ConfigArchive.ExtractionFolder));
            }
        );

    [Fact]
    public void A_game_killed_while_it_unpacks_plays_at_the_next_start() =>
        Journey.Play(
            game =>
            {
                game.Launch();
                game.Until(() => game.Logged("Start unpacking") is not []);
                // Waits without stepping the game, so that the kill lands as soon as the folder
                // appears. The second condition ends the wait if unpacking finished before the
                // folder was seen.
                SpinWait.SpinUntil(() =>
                    Directory.Exists(ConfigArchive.ExtractionFolder) || ConfigArchive.Unpacking.IsCompleted
                );
                game.Kill();
            },
            game => game.Start()
        );

    [Fact]
    public void A_bundle_that_is_not_shipped_comes_from_the_server_once_the_server_has_it() =>
        Journey.Play(game =>
        {
            var served = Path.Combine(game.OwnServedFiles(), "Bundles", "scene_pass");
            // With the shipped copy deleted and the served one renamed, the bundle is in neither
            // place until the rename is undone.
            File.Delete(Path.Combine(game.OwnShippedFiles(), "Bundles", "scene_pass"));
            File.Move(served, served + ".away");
            game.Expect([.. FailedBundle, "Loader error"]);
            game.Launch();
            game.Click("captionAccept");
            game.Find<UIPanelDownloadError>();
            // Escape must not close the panel, since the game cannot go on without the bundle.
            game.Press(InputKey.Escape);
            Assert.True(game.Shows<UIPanelDownloadError>());
            // Three requests are made before the panel shows, numbered 0 to 2 in the address; the
            // four characters cut from each line are "&r=" and the digit.
            Assert.Equal(
                ["&r=0", "&r=1", "&r=2"],
                game.Logged("/bundles/scene_pass?h=").Select(line => line.Substring(line.IndexOf("&r="), 4))
            );

            File.Move(served + ".away", served);
            game.Click("captionButtonReload");
            game.UntilLoaded();
            Assert.Equal("Pass", Stage.SceneName);
        });

    [Fact]
    public void The_bundle_of_the_interface_is_replaced_when_it_is_damaged_and_missed_aloud_when_every_copy_is() =>
        Journey.Play(
            game =>
            {
                game.OwnShippedFiles();
                game.OwnServedFiles();
                // This session leaves a cached bundle for the next one to damage, and three gears
                // to show that the save outlives the repair.
                game.Start().Give("gears", 3);
            },
            game =>
            {
                var served = Path.Combine(game.OwnServedFiles(), "Bundles", "preload");
                var sound = File.ReadAllBytes(served);
                string[] copies =
                [
                    served,
                    Path.Combine(game.OwnShippedFiles(), "Bundles", "preload"),
                    .. Directory.GetFiles(Path.Combine(game.DataFolder, "BundleCache", "preload")),
                ];
                // The first 1000 bytes stay, so each copy exists but is cut short, and no source
                // can stand in for another.
                foreach (var copy in copies)
                    File.WriteAllBytes(copy, sound[..1000]);

                game.Expect([.. FailedBundle, "Loader error"]);
                game.Launch();
                game.Find<UIPanelDownloadError>(within: 30);

                // Only the served copy is mended, so the reload has to fetch it past the damaged
                // shipped and cached ones.
                File.WriteAllBytes(served, sound);
                game.Click("captionButtonReload");
                game.UntilLoaded();
                Assert.Equal(3, game.BagCount("gears"));
            }
        );

    [Fact]
    public void A_bundle_that_is_damaged_in_play_is_fetched_again_behind_the_loading_screen() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Expect("Could not load bundle");
            var handler = ResourcesManager.Instance.Handler!;
            File.WriteAllText(
                Directory.GetFiles(Path.Combine(game.DataFolder, "BundleCache", "scene_moor")).Single(),
                "damaged"
            );

            // Counts callbacks: each request must be answered exactly once, even when the load
            // fails.
            var answers = 0;
            handler.PreloadBundle("scene_moor", () => answers++);
            game.Until(() => answers == 1 && !handler.IsLoadingInProgress);
            Assert.NotEmpty(game.Logged("Could not load bundle 'scene_moor'"));

            handler.PreloadBundle("scene_moor", () => answers++);
            // No step lies between the request and this check, so the loading screen must be up at
            // once.
            Assert.True(InterfaceController.IsScreen<LoaderScreenSetup>());
            game.Until(() => answers == 2 && game.IsLoaded);
            Assert.False(InterfaceController.IsScreen<LoaderScreenSetup>());
            Assert.Contains(AssetBundle.Loaded, bundle => bundle.Name == "scene_moor");

            // A bundle is not served while one that it needs is out of memory.
            ((BundlesResourceHandler)handler).UnloadBundle(BundleNames.SharedDependencies, completely: false);
            handler.PreloadBundle("scene_moor", () => answers++);
            // Still 2 right after the call: the answer has to wait until the shared bundle is back
            // in memory.
            Assert.Equal(2, answers);
            game.Until(() => answers == 3);

            // Out of memory again the frame it came in, while its finished request is still on the list.
            ((BundlesResourceHandler)handler).UnloadBundle(BundleNames.SharedDependencies, completely: false);
            handler.PreloadBundle("scene_moor", () => answers++);
            game.Until(() => answers == 4);
        });

    /// <summary>
    /// Sends an event of its own, steps once so that it is recorded, and reads the hash from the
    /// latest such event.
    /// </summary>
    private static int ReportedHash(Playthrough game)
    {
        Platform.Track("Probe", []);
        game.Step();
        return Assert.IsType<int>(game.Events("Probe")[^1]["configs_hashsum"]);
    }

    /// <summary>
    /// Rewrites one JSON table inside the archive. The usings close in reverse order, writer,
    /// stream, then zip, so the archive on disk is complete when this returns and can be read
    /// straight away.
    /// </summary>
    private static void Edit(string archive, string file, Action<JObject> change)
    {
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Update);
        using var stream = zip.GetEntry(file)!.Open();
        var table = JsonText.ParseObject(new StreamReader(stream).ReadToEnd());
        change(table);
        // Empties the entry first; otherwise a shorter table would leave the tail of the old text
        // behind it.
        stream.SetLength(0);
        using var writer = new StreamWriter(stream);
        writer.Write(table);
    }
}
