/*
 * Checks two ways in which the first scene can be held up before play: a refused permission and a
 * broken shipped archive. Both journeys prepare the shipped files before the launch, since the
 * game reads them while it starts.
 */
namespace Veltrane.Journeys;

public sealed class FirstSceneJourneys
{
    [Fact]
    public void A_refused_permission_keeps_its_explanation_up_until_it_is_granted() =>
        Journey.Play(game =>
        {
            // Held open with no sharing until the journey ends, so the game's own attempt to read
            // the file fails.
            using var unreadable = new FileStream(
                Path.Combine(game.OwnShippedFiles(), "main.obb"),
                FileMode.Create,
                FileAccess.Write,
                FileShare.None
            );
            game.Expect("Error while reading OBB file");
            DevicePermissions.Answer = PermissionAnswer.Denied;
            game.Launch();
            foreach (var refusal in (PermissionAnswer[])[PermissionAnswer.Denied, PermissionAnswer.DeniedForGood])
            {
                DevicePermissions.Answer = refusal;
                game.Click("Request/OK");
                game.Run(1);
                Assert.Equal(Preloader.SceneName, Stage.SceneName);
                // Only the refusal for good leads to the settings page, so the first pass must
                // find no such line in the log.
                Assert.Equal(refusal == PermissionAnswer.DeniedForGood, game.Logged("no settings page") is not []);
            }

            DevicePermissions.Answer = PermissionAnswer.Granted;
            game.Click("Request/OK");
            game.Find<PrivacyPolicyWindow>();
        });

    [Fact]
    public void A_truncated_shipped_archive_ends_in_a_dialog_that_can_send_a_report() =>
        Journey.Play(game =>
        {
            var archive = Path.Combine(game.OwnShippedFiles(), "Configs", "Configs.zip");
            // A zip keeps its directory at the end, so the first 1000 bytes alone cannot be opened
            // as an archive.
            File.WriteAllBytes(archive, File.ReadAllBytes(archive)[..1000]);
            game.Expect("Embedded configs unpacking error", "Preloading failed");
            game.Launch();

            game.Click("ErrorDialog/SendReport");

            Assert.Equal("mailto", Assert.Single(game.Host.OpenedLinks).Scheme);
            // The failed unpacking must leave no work folder behind.
            Assert.False(Directory.Exists(ConfigConstants.ConfigsWorkFolder));
        });
}
