/*
 * Gathers the length of each frame into two running periods and, when one has lasted its set time,
 * turns it into text and begins a new one. The short period also feeds the chart, where bars show
 * its worst frame and a line shows its average. OnCreate builds the bars and points that later
 * updates index, so ChartSize has to keep its value from then on. CheckPanelState only switches
 * which parts are visible; measuring goes on in every state.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Which parts of the frame-time counter are shown.</summary>
public enum ChartEnabledState
{
    /// <summary>
    /// CheckPanelState adds one to reach the next state, so the order of these members is the order
    /// of the cycle, and HiddenAll has to stay last.
    /// </summary>
    ShowAll,
    HiddenChart,
    HiddenAll,
}

/// <summary>Shows the worst and the average frame of each second, as figures and as a chart.</summary>
public sealed class FpsCounter : Component
{
    /// <summary>
    /// Upper bounds in milliseconds, each inclusive: 17 is still green and 17.4 already blue.
    /// OnCreate draws an axis line at each of them in the matching colour. NaN satisfies no
    /// comparison and falls through to white.
    /// </summary>
    private const int SmoothMs = 17;
    private const int FairMs = 22;
    private const int SlowMs = 34;

    [Setting]
    internal Label _primaryTime = null!;

    [Setting]
    internal Label _avgTime = null!;

    [Setting]
    internal Label _secondaryTime = null!;

    [Setting]
    internal RectTransform _stats = null!;

    [Setting]
    internal RectTransform _chartUi = null!;

    [Setting]
    internal RectTransform _diagram = null!;

    [Setting]
    internal Image _chartElementPrefab = null!;

    [Setting]
    internal FpsChartAxisElement _chartAxisPrefab = null!;

    private readonly List<float> _fpsData = [];
    private Image[] _chartElements = [];
    private Vector2[] _averages = [];
    /// <summary>
    /// Counts finished short periods, not frames.
    /// </summary>
    private int _currentFrameIndex;
    private ChartEnabledState _currentChartState = ChartEnabledState.HiddenChart;
    /// <summary>
    /// Period is a struct that changes itself in Add, so these two fields can't be readonly: Add
    /// would then work on a copy and the sums would be lost.
    /// </summary>
    private Period _second;
    private Period _minute;

    [Setting]
    public Polyline AverageFrameTimeLine { get; set; } = null!;

    [Setting]
    public float SelectionTime { get; set; } = 1;

    [Setting]
    public float SelectionTimeSecondary { get; set; } = 60;

    [Setting]
    public int ChartSize { get; set; } = 60;

    [Setting]
    public int MaxMsOnChart { get; set; } = 55;

    /// <summary>
    /// Converts milliseconds to diagram height: with a height of 220 and a maximum of 55, one
    /// millisecond takes 4 units. Longer frames are not clamped and rise past the diagram.
    /// </summary>
    private float HeightByMs => _diagram.Rect.Height / MaxMsOnChart;

    /// <summary>Green, blue, yellow or red, in shades that can be read on a dark panel.</summary>
    public static Color GetColorByFps(float milliseconds) =>
        milliseconds switch
        {
            <= SmoothMs => Color.Rgb(0x7CCB6B),
            <= FairMs => Color.Rgb(0x5CA8F0),
            <= SlowMs => Color.Rgb(0xF2D24B),
            > SlowMs => Color.Rgb(0xF0665A),
            _ => Color.White,
        };

    /// <summary>
    /// The line uses fractions of the chart rather than its units, so 27.5 ms of 55 gives 0.5.
    /// </summary>
    public float ScaleValueTo(float value) => value / MaxMsOnChart;

    /// <summary>Goes on from nothing to everything, to the figures alone, and round again.</summary>
    public void CheckPanelState()
    {
        _currentChartState =
            _currentChartState == ChartEnabledState.HiddenAll ? ChartEnabledState.ShowAll : _currentChartState + 1;
        _stats.SceneObject.Active = _currentChartState != ChartEnabledState.HiddenAll;
        _chartUi.SceneObject.Active = _currentChartState == ChartEnabledState.ShowAll;
    }

    protected override void OnCreate()
    {
        _primaryTime.Text = "";
        var width = _diagram.Rect.Width / ChartSize;
        (_chartElements, _averages) = (new Image[ChartSize], new Vector2[ChartSize]);
        for (var i = 0; i < ChartSize; i++)
        {
            // Bars stand side by side from the left with no height until data arrives; a width of
            // 300 for 60 bars puts bar 3 at 15.
            var bar = (_chartElements[i] = _chartElementPrefab.Instantiate(_diagram)).RectTransform;
            (bar.SizeDelta, bar.AnchoredPosition) = (new(width, 0), new(width * i, 0));
            _averages[i] = new((float)i / ChartSize, 0);
        }
        foreach (var ms in (int[])[SmoothMs, FairMs, SlowMs])
            _chartAxisPrefab.Instantiate(_diagram).InitAxis(ms, HeightByMs * ms, GetColorByFps(ms));
        AverageFrameTimeLine.Points = _averages;
        _second = new(Time.RealSeconds);
        // Steps from the initial HiddenChart to HiddenAll, so the figures and the chart both start
        // inactive.
        CheckPanelState();
    }

    protected override void Update() => UpdateFpsCounter();

    private void UpdateFpsCounter()
    {
        var now = Time.RealSeconds;
        // The frame is added before the checks below, so a period that ends has at least one frame
        // and Average never divides by zero.
        _second.Add(Time.UnscaledDelta);
        _minute.Add(Time.UnscaledDelta);
        if (now > _second.Start + SelectionTime)
        {
            UpdateChart(Maths.RoundToInt(_second.Worst * 1000));
            SetValueInLineSegment(_second.Average * 1000, _currentFrameIndex++);
            (_primaryTime.Text, _avgTime.Text) = ($"{Describe(_second.Worst)}fps", $"{Describe(_second.Average)}fps");
            _second = new(now);
        }
        if (now > _minute.Start + SelectionTimeSecondary)
            (_secondaryTime.Text, _minute) = (Describe(_minute.Worst), new(now));
    }

    /// <summary>
    /// Both figures are rounded from the same seconds: 0.0167 gives "17ms/60".
    /// </summary>
    private static string Describe(float seconds) =>
        $"{Maths.RoundToInt(seconds * 1000)}ms/{Maths.RoundToInt(1 / seconds)}";

    private void UpdateChart(float milliseconds)
    {
        _fpsData.Add(milliseconds);
        // Once full, the oldest value is dropped, and redrawing every bar shifts the chart one
        // place left.
        if (_fpsData.Count > ChartSize)
            _fpsData.RemoveAt(0);
        for (var i = 0; i < _fpsData.Count; i++)
        {
            _chartElements[i].RectTransform.SetSize(Axis.Vertical, _fpsData[i] * HeightByMs);
            _chartElements[i].Color = GetColorByFps(_fpsData[i]);
        }
    }

    private void SetValueInLineSegment(float value, int segmentIndex)
    {
        // The first ChartSize values fill the points in turn. After that each Y moves one point
        // left and the new value goes last: with 60 points, index 60 shifts and writes to point
        // 59. X stays fixed.
        for (var i = 1; segmentIndex >= ChartSize && i < ChartSize; i++)
            _averages[i - 1].Y = _averages[i].Y;
        _averages[Math.Min(segmentIndex, ChartSize - 1)].Y = ScaleValueTo(value);
        AverageFrameTimeLine.Points = _averages;
    }

    private struct Period(double start)
    {
        private float _sum;
        private int _frames;

        public readonly double Start => start;
        public float Worst { get; private set; }
        public readonly float Average => _sum / _frames;

        public void Add(float seconds) =>
            (Worst, _sum, _frames) = (Math.Max(Worst, seconds), _sum + seconds, _frames + 1);
    }
}
