using System.Diagnostics;
using System.Runtime.InteropServices;
using Veltrane.Server;

namespace Veltrane.Desktop.Tests;

/// <summary>The real program, watched from outside as a player would see it.</summary>
public sealed class StartTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();
    private Process? _game;

    public void Dispose()
    {
        _game?.Kill();
        _game?.WaitForExit();
        _data.Delete(recursive: true);
    }

    /// <param name="damagedProfile">
    /// Whether the folder already holds a launch profile that is only noise, as a damaged disk or a power cut while it
    /// is written leaves it: the launch goes on without it and the quit writes a sound one in its place.
    /// </param>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_starts_plays_into_a_location_and_closes_without_an_error(bool damagedProfile)
    {
        var profile = new FileInfo(Path.Combine(_data.FullName, GameSession.LaunchProfileFile));
        byte[] damage = [.. Enumerable.Range(0, 4096).Select(at => (byte)(at * 37))];
        if (damagedProfile)
            File.WriteAllBytes(profile.FullName, damage);
        var game = Launch();
        var complaints = game.StandardError.ReadToEndAsync();

        Await("the privacy notice", () => FindAmberButton() is not null);
        var (x, y) = FindAmberButton()!.Value;
        Process.Start("xdotool", ["mousemove", $"{x}", $"{y}", "sleep", "0.3", "click", "1"]).WaitForExit();
        Await(
            "the loading to end",
            () =>
                _data
                    .GetFiles("*.json")
                    .Any(file => File.ReadAllText(file.FullName).Contains("ClientControlDisplayedOnce"))
        );
        // A machine under load may take a few frames more to show the place; a game that never draws it still fails.
        Await("a picture of the place", () => Photograph().Select(sample => sample.Color).Distinct().Count() > 200);

        Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain(complaints.Result.Split('\n'), line => line.StartsWith("error:"));
        // The locks go with the game that held them, the server's as well as the data folder's.
        Assert.Empty(_data.GetFiles("in-use.lock", SearchOption.AllDirectories));
        // What this launch compiled is kept, so that the next one compiles it ahead.
        profile.Refresh();
        Assert.True(profile is { Exists: true, Length: > 0 });
        Assert.NotEqual(damage, File.ReadAllBytes(profile.FullName));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused()
    {
        using var first = new FolderLock(_data.FullName);

        var second = Launch();

        Assert.StartsWith("Another copy of Veltrane is already using", second.StandardError.ReadToEnd());
        second.WaitForExit();
        Assert.Equal(1, second.ExitCode);
    }

    /// <summary>The middle of a wide run of the accent colour, which only a main button has.</summary>
    private static (int X, int Y)? FindAmberButton() =>
        Photograph()
            .Where(sample => Color.Rgb(sample.Color) is { R: > 0.85f, G: > 0.55f and < 0.75f, B: < 0.3f })
            .GroupBy(sample => sample.Y)
            .MaxBy(row => row.Count())
            ?.ToList()
            is { Count: > 20 } row
            ? (row[row.Count / 2].X, row[0].Y + 8)
            : null;

    /// <summary>Every eighth pixel of the screen.</summary>
    private static List<(int X, int Y, uint Color)> Photograph()
    {
        const int ZPixmap = 2;
        var display = XOpenDisplay(0);
        var (width, height) = (XDisplayWidth(display, 0), XDisplayHeight(display, 0));
        var image = XGetImage(display, XDefaultRootWindow(display), 0, 0, width, height, nuint.MaxValue, ZPixmap);
        List<(int, int, uint)> samples = [];
        for (var y = 0; y < height; y += 8)
        for (var x = 0; x < width; x += 8)
            samples.Add((x, y, (uint)XGetPixel(image, x, y) & 0xFFFFFF));

        XDestroyImage(image);
        XCloseDisplay(display);
        return samples;
    }

    private Process Launch() =>
        _game = Process.Start(
            new ProcessStartInfo(
                Path.ChangeExtension(typeof(GameWindow).Assembly.Location, null),
                ["--data", _data.FullName]
            )
            {
                RedirectStandardError = true,
            }
        )!;

    private void Await(string what, Func<bool> condition)
    {
        for (var waiting = Stopwatch.StartNew(); !condition(); Thread.Sleep(250))
            Assert.False(_game!.HasExited || waiting.Elapsed > Patience, $"Waited in vain for {what}.");
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern void XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(nint display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(nint display, int screen);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(
        nint display,
        nuint window,
        int x,
        int y,
        int width,
        int height,
        nuint planes,
        int format
    );

    [DllImport("libX11.so.6")]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern void XDestroyImage(nint image);
}
