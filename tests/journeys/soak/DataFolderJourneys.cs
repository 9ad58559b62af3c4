/*
 * Journeys that start the game on a data folder which is read-only or full, or which fills during
 * play, and check both the message given and that the bag's contents survive. Each test builds a
 * shell script that mounts a tmpfs over the data folder, and `Act` turns the private methods into
 * commands run between the mount steps. The acts share nothing but that folder, so their order
 * matters: a later act counts what an earlier one gave. `MountFactAttribute` runs the script in
 * its own mount namespace and skips the tests where that fails.
 */
using System.Diagnostics;
using Veltrane.Server;

namespace Veltrane.Journeys;

/// <summary>A data folder that refuses to be written, because it is read-only or full.</summary>
public sealed class DataFolderJourneys
{
    /// <summary>
    /// The disk is shrunk to what is in use plus 64 KB, so 2000 KB used gives a size of 2064 KB,
    /// and the filler then takes the rest. `head` is meant to run out of room, hence its `|| true`,
    /// without which `sh -e` would end the script there.
    /// </summary>
    [MountFact]
    public void A_read_only_or_full_data_folder_is_explained_and_the_earlier_save_survives() =>
        Journey.InFolder(folder =>
        {
            // The data lies on a small disk of its own, which only a mount namespace may make read-only or fill.
            var script = $"""
                data='{folder}/Data'
                mkdir -p "$data"
                mount -t tmpfs -o size=1g tmpfs "$data"
                {Act(Save, "Saving", folder)}
                mount -o remount,ro "$data"
                {Act(ReadOnly, "Read-only", folder)}
                mount -o remount,rw "$data"
                mount -o remount,size=$(($(df -k --output=used "$data" | tail -1) + 64))k "$data"
                head -c 16m /dev/zero > "$data/filler" 2>/dev/null || true
                {Act(Full, "Full", folder)}
                rm "$data/filler"
                mount -o remount,size=1g "$data"
                {Act(Intact, "Room again", folder)}
                """;
            var (code, report) = MountFactAttribute.Run(script);
            Assert.True(code == 0, report);
        });

    [MountFact]
    public void A_disk_that_fills_in_play_holds_the_upload_back_until_there_is_room_and_loses_nothing() =>
        Journey.InFolder(folder =>
        {
            var script = $"""
                data='{folder}/Data'
                mkdir -p "$data"
                mount -t tmpfs -o size=1g tmpfs "$data"
                {Act(FillInPlay, "Filling", folder)}
                {Act(IntactWithWire, "The next start", folder)}
                """;
            var (code, report) = MountFactAttribute.Run(script);
            Assert.True(code == 0, report);
        });

    private static void FillInPlay(Playthrough game)
    {
        game.Start().Give("gears", 3);
        game.Expect("Disconnected", "faulted", "The preferences could not be saved");
        var filler = Path.Combine(game.DataFolder, "filler");
        // The loop ends only when a write throws for want of room. The filler stays behind and
        // keeps the disk full until it is deleted below.
        try
        {
            using var stream = File.Create(filler);
            while (true)
                stream.Write(new byte[1 << 20]);
        }
        catch (IOException) { }

        Processor.Instance.Execute(JsonText.Parse(Arranging.AddItemScript("wire", 1)));
        Services.SaveStateService.SaveCurrentState();
        game.Run(5);
        // Five seconds on, the save must still be pending: it is neither dropped nor reported as
        // done.
        Assert.True(Services.SaveStateService.IsSaving);
        Assert.NotEmpty(game.Logged("database or disk is full"));

        // The pause says what is wrong with the disk, and not that the server has gone.
        game.Until(() => game.Sees("captionStorageFull"), within: 20);
        Assert.True(game.Sees("descriptionStorageFull") && !game.Sees("captionWaitServer"));

        File.Delete(filler);
        // No second save is asked for, so the pending one has to finish by itself once there is
        // room.
        game.Until(() => !Services.SaveStateService.IsSaving, within: 60);
        game.Until(() => !game.Shows<UIWindowWaitServer>(), within: 10);
    }

    private static void IntactWithWire(Playthrough game)
    {
        game.Start();
        // The gears were given before the disk filled, the wire while it was full.
        Assert.Equal((3, 1), (game.BagCount("gears"), game.BagCount("wire")));
    }

    private static void Save(Playthrough game) => game.Start().Give("gears", 3);

    private static void ReadOnly(Playthrough game)
    {
        var refusal = Assert.Throws<ServerStartException>(game.Launch);
        Assert.StartsWith(
            $"The data folder {game.DataFolder} cannot be written: Read-only file system",
            refusal.Message
        );
    }

    private static void Full(Playthrough game)
    {
        var refusal = Assert.Throws<ServerStartException>(game.Launch);
        Assert.Equal(
            $"The disk that holds {game.DataFolder}/Server is full. Make room on it, and start Veltrane again.",
            refusal.Message
        );
    }

    /// <summary>
    /// Counts the gears from `Save`, after two refused starts in between.
    /// </summary>
    private static void Intact(Playthrough game) => Assert.Equal(3, game.Start().BagCount("gears"));

    /// <summary>
    /// Quotes each part of the command for the shell, so no part may hold a single quote. On
    /// failure the title is echoed into the report before the script exits with 1.
    /// </summary>
    private static string Act(Action<Playthrough> act, string title, string folder) =>
        $"{string.Join(' ', Journey.CommandOf(act, title, folder).Select(part => $"'{part}'"))} || {{ echo '{title} failed'; exit 1; }}";
}

/// <summary>A journey that needs a mount namespace of its own, and is skipped where the system grants none.</summary>
internal sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute() => Skip = Run("true").Code == 0 ? null : "The system grants no mount namespace.";

    /// <summary>Runs a script as the owner of a new user and mount namespace, and returns its exit code and output.</summary>
    public static (int Code, string Report) Run(string script)
    {
        var start = new ProcessStartInfo("unshare", ["--user", "--map-root-user", "--mount", "sh", "-eu", "-c", script])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var shell = Process.Start(start)!;
            // Both pipes are read before the wait, since a child that fills an unread pipe would
            // block and never exit.
            var (output, errors) = (shell.StandardOutput.ReadToEndAsync(), shell.StandardError.ReadToEndAsync());
            shell.WaitForExit();
            return (shell.ExitCode, $"{output.Result}\n{errors.Result}");
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            // Without `unshare` on the system the code is -1, which the constructor turns into a
            // skip.
            return (-1, missing.Message);
        }
    }
}
