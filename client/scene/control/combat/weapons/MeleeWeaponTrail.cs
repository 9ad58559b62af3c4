/*
 * Records where a blade's base and tip have been and draws the strip between them as a mesh that
 * ages away. Each LateUpdate takes in the blade's place through Follow, drops points older than
 * _lifeTime and rebuilds the whole mesh. _points holds the recorded places and _smoothedPoints the
 * curve drawn through them; both run from oldest to newest, which DropExpired relies on. Show
 * starts the emitting, and Stop only ends it, so that the ribbon already drawn fades by age.
 */
namespace Veltrane.Client.Scene;

/// <summary>The ribbon that a blade leaves in the air, smoothed between the frames in which it was seen.</summary>
public sealed class MeleeWeaponTrail : Component
{
    private const float ShowSeconds = 100;

    /// <summary>How many of the latest points are smoothed anew when one is added.</summary>
    private const int SplineWindow = 4;

    private static readonly Color[] FadingWhite = [Color.White, Color.White.WithAlpha(0)];

    private readonly List<Point> _points = [];
    private readonly List<Point> _smoothedPoints = [];
    private MeshRenderer? _trail;
    private Mesh? _mesh;
    private Vector3 _lastPosition;

    /// <summary>The seconds of emitting that are left; 0 for no limit.</summary>
    [Setting]
    internal float _emitTime;

    [Setting]
    internal Transform _base = null!;

    [Setting]
    internal Transform _tip = null!;

    [Setting]
    internal Material _material = null!;

    [Setting]
    internal float _lifeTime = 1;

    /// <summary>The colour over a point's life.</summary>
    [Setting]
    internal Color[] _colors = [];

    /// <summary>How much wider than the blade the ribbon is over a point's life, as a share of the blade.</summary>
    [Setting]
    internal float[] _sizes = [];

    [Setting]
    internal float _minVertexDistance = 0.1f;

    [Setting]
    internal float _maxVertexDistance = 10;

    [Setting]
    internal float _maxAngle = 3;

    [Setting]
    internal bool _autoDestruct;

    [Setting]
    internal int _subdivisions = 4;

    [Setting]
    public bool Emit { get; set; }

    [Setting]
    public bool Use { get; set; } = true;

    public void Show() => (Emit, _emitTime) = (true, ShowSeconds);

    public void Stop() => Emit = false;

    public void SetMaterial(Material material)
    {
        _material = material;
        _trail.OrNull()?.SharedMaterial = material;
    }

    protected override void OnEnable() => _lastPosition = Transform.Position;

    /// <summary>
    /// The renderer sits on an object of its own, so it has to be destroyed here; Rebuild spawns
    /// another when it finds this one dead.
    /// </summary>
    protected override void OnDisable() => _trail.OrNull()?.SceneObject.Destroy();

    // Late, when the animation has put the blade where it will be drawn.
    protected override void LateUpdate()
    {
        if (!Use)
            return;
        // The spent time is marked with -1 and not 0, since 0 means no limit.
        if (Emit && _emitTime != 0 && (_emitTime -= Time.Delta) <= 0)
            (Emit, _emitTime) = (false, -1);
        // The frame that dropped the last point also cleared the mesh, so nothing is left to draw
        // here.
        if (!Emit && _points.Count == 0)
        {
            if (_autoDestruct)
                SceneObject.Destroy();
            return;
        }
        if (Camera.Main is null)
            return;

        if (Emit)
            Follow(new(Time.Seconds, _base.Position, _tip.Position));
        DropExpired(_points);
        DropExpired(_smoothedPoints);
        Rebuild();
    }

    private static Vector3 CatmullRom(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        from
        + t / 2 * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));

    /// <summary>The two entries of a list spread over a lifetime that an age lies between, and how far.</summary>
    private static (T From, T To, float Share) Bracket<T>(T[] entries, float age)
    {
        // An age of 0.5 over 4 entries gives place 1.5, so entries 1 and 2 with a share of 0.5.
        // The list must not be empty.
        var place = Maths.Clamp01(age) * (entries.Length - 1);
        return (entries[(int)place], entries[Maths.CeilToInt(place)], place % 1);
    }

    private void Follow(Point blade)
    {
        var moved = Vector3.Distance(_lastPosition, Transform.Position);
        // With fewer than three points there is no bend to measure, so distance alone decides.
        var isStraight =
            _points is [.., var a, var b, var c] && Vector3.Angle(b.Tip - a.Tip, c.Tip - b.Tip) <= _maxAngle;
        // With the default settings a move of 0.2 adds a point after a bend of 5 degrees, but
        // after one of 2 degrees only a move beyond 10 does.
        if (moved > _minVertexDistance && (!isStraight || moved > _maxVertexDistance))
        {
            Add(blade);
            return;
        }
        // The newest point goes along with the blade but keeps its time of creation, so a blade at
        // rest does not keep the ribbon alive.
        if (_points.Count > 0)
            _points[^1] = blade with { Created = _points[^1].Created };
        if (_smoothedPoints.Count > 0)
            _smoothedPoints[^1] = blade with { Created = _smoothedPoints[^1].Created };
    }

    private void Add(Point blade)
    {
        _points.Add(blade);
        _lastPosition = Transform.Position;
        var steps = _subdivisions + 1;
        // These copies make room for the smoothing to overwrite: with 4 subdivisions, four points
        // give 1 + 3 * 5 = 16 entries, the same as count below.
        for (var copies = _points.Count == 1 ? 1 : steps; copies > 0; copies--)
            _smoothedPoints.Add(blade);
        if (_points.Count < SplineWindow)
            return;

        var count = (SplineWindow - 1) * steps + 1;
        // Entries that have already expired off the front are skipped: with 14 of 16 left, i
        // starts at 2.
        for (var i = Math.Max(0, count - _smoothedPoints.Count); i < count; i++)
        {
            // With 5 steps, i = 7 falls in segment 1 at t = 0.4, between knots 1 and 2.
            var (segment, t) = (i / steps, i % steps / (float)steps);
            var (p0, p1, p2, p3) = (Knot(segment - 1), Knot(segment), Knot(segment + 1), Knot(segment + 2));
            _smoothedPoints[^(count - i)] = new(
                double.Lerp(Knot(0).Created, blade.Created, i / (double)count),
                CatmullRom(p0.Base, p1.Base, p2.Base, p3.Base, t),
                CatmullRom(p0.Tip, p1.Tip, p2.Tip, p3.Tip, t)
            );
        }

        // Clamping repeats the end knot where the curve needs a neighbour outside the window. It
        // takes at least SplineWindow points, hence the return above.
        Point Knot(int index) => _points[^(SplineWindow - Math.Clamp(index, 0, SplineWindow - 1))];
    }

    private void DropExpired(List<Point> points)
    {
        while (points.Count > 0 && Time.Seconds - points[0].Created > _lifeTime)
            points.RemoveAt(0);
    }

    private void Rebuild()
    {
        var mesh = _mesh ??= new() { Name = SceneObject.Name + "TrailMesh" };
        if (!_trail.IsAlive())
            SceneObject.Spawn("Trail", null, _trail = new(mesh, _material) { CastsShadows = false }).Layer =
                SceneObject.Layer;

        mesh.Clear();
        for (var i = 0; i < _smoothedPoints.Count && _points.Count > 0; i++)
        {
            var point = _smoothedPoints[i];
            var age = (float)(Time.Seconds - point.Created) / _lifeTime;
            var colors = Bracket(_colors.Length > 0 ? _colors : FadingWhite, age);
            var sizes = _sizes.Length > 0 ? Bracket(_sizes, age) : default;
            var color = Color.Lerp(colors.From, colors.To, colors.Share);
            // Half of the extra width goes to each end: a size of 0.5 on a blade 1 long adds 0.25
            // at both.
            var overhang = (point.Tip - point.Base) * Maths.Lerp(sizes.From, sizes.To, sizes.Share) / 2;
            var u = i / (float)_smoothedPoints.Count;
            var inner = mesh.AddVertex(new(point.Base - overhang, new(u, 0), color));
            var outer = mesh.AddVertex(new(point.Tip + overhang, new(u, 1), color));
            if (i == 0)
                continue;
            // Each point adds two vertices, so minus 2 reaches the previous pair. At i = 1 the
            // triangles are 0, 1, 2 and 3, 2, 1, wound the same way.
            mesh.AddTriangle(inner - 2, outer - 2, inner);
            mesh.AddTriangle(outer, inner, outer - 2);
        }
    }

    private readonly record struct Point(double Created, Vector3 Base, Vector3 Tip);
}
