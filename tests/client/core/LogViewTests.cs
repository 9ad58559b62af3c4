/*
 * Checks that the log view collects entries from any thread but changes its labels only when a
 * frame is stepped. Opening the window then fills the record list and clears both counts.
 */
namespace Veltrane.Client.Tests;

public sealed class LogViewTests : WidgetTest
{
    private static readonly ILog Log = LogManager.GetLogger("Worker");

    [Fact]
    public void Entries_from_other_threads_wait_for_the_frame_and_the_newest_two_hundred_are_shown_newest_first()
    {
        var view = Box(Root, 100, 100);
        view.Active = false;
        var records = Box(view, 100, 100);
        var viewer = new LogView
        {
            _view = view,
            _scrollRect = view.Add(new ScrollView { Content = records.RectTransform }),
            _recordsRoot = records.Transform,
            _recordPrefab = Box(Root, 1, 1).Add<Label>(),
            _errors = Box(Root, 1, 1).Add<Label>(),
            _warnings = Box(Root, 1, 1).Add<Label>(),
        };
        SceneObject.Spawn("LogView", null, viewer);
        Host.Step();

        // Even numbers log errors and odd ones warnings, 125 of each. Their order across threads
        // is not fixed, so just the entry logged after the loop has a known place.
        Parallel.For(0, 250, i => (i % 2 == 0 ? (Action<string>)Log.Error : Log.Warn)($"entry {i:d3}"));
        Log.Info("newest");
        Assert.Equal(("", ""), (viewer._errors.Text, viewer._warnings.Text));

        Host.Step();
        Assert.Equal(("125", "125"), (viewer._errors.Text, viewer._warnings.Text));

        viewer.ToggleWindow();
        var lines = records.Transform.Children.ToArray().Select(line => line.Get<Label>()!.Text).ToList();
        Assert.Equal(200, lines.Count);
        Assert.Equal(("", ""), (viewer._errors.Text, viewer._warnings.Text));
        Assert.Equal("newest", lines[0]);
        // These 199 lines are errors or warnings and carry a colour tag, unlike the info line on
        // top.
        Assert.All(lines.Skip(1), line => Assert.StartsWith("<color=", line));
    }
}
