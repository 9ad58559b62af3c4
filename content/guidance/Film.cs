namespace Veltrane.Content.Guidance;

/// <summary>Where the camera stands at one moment of a cutscene, and what it looks at.</summary>
internal sealed record Shot(float Time, Vector3 Eye, Vector3 Subject);

/// <summary>Builds a cutscene: a letterboxed camera that glides through its shots, with captions, props and events on the way.</summary>
internal sealed class Film
{
    private const string CameraNode = "Camera";
    private const float ScopeAspect = 2.2f;

    private readonly string _name;
    private readonly SceneObject _set;
    private readonly float _length;
    private readonly List<Track> _tracks = [];
    private readonly List<ShowCue> _shows = [];
    private readonly List<ClipEvent> _events = [];

    /// <summary>The film is as long as its shots.</summary>
    public Film(string name, params Shot[] shots)
    {
        // The camera rests in the first shot, so that even the frame before the timeline's first shows it.
        var first = shots[0];
        var pivot = new SceneObject(
            CameraNode,
            new SceneObject(
                "Tilt",
                new Camera { FieldOfView = 42, FarPlane = 700 },
                new CutsceneCamera { _targetAspectWidth = ScopeAspect, _targetAspectHeight = 1 },
                new AudioListener()
            )
            {
                Tag = Camera.MainTag,
            }.Turned(Pitch(first), 0)
        );
        (_name, _set) = (name, new("Set", pivot.At(first.Eye).Turned(0, Yaw(first))));
        _length = shots[^1].Time;

        var turned = new float[shots.Length];
        for (var i = 1; i < shots.Length; i++)
            turned[i] = turned[i - 1] + Maths.DeltaAngle(Yaw(shots[i - 1]), Yaw(shots[i]));
        Move(CameraNode, [.. shots.Select(shot => new TrackKey(shot.Time, shot.Eye - first.Eye))]);
        _tracks.Add(
            new(
                CameraNode,
                TrackChannel.Rotation,
                [.. shots.Select((shot, i) => new TrackKey(shot.Time, new(0, turned[i], 0)))]
            )
        );
        _tracks.Add(
            new(
                "Tilt",
                TrackChannel.Rotation,
                [.. shots.Select(shot => new TrackKey(shot.Time, new(Pitch(shot) - Pitch(first), 0, 0)))]
            )
        );
    }

    /// <summary>Adds something that is there throughout.</summary>
    public Film With(SceneObject prop)
    {
        _set.AddChild(prop);
        return this;
    }

    /// <summary>Adds something that is there between two times. Its name must be its own.</summary>
    public Film Showing(SceneObject prop, float start, float end = float.MaxValue)
    {
        _shows.Add(new(prop.Name, start, end));
        return With(prop.Hidden());
    }

    /// <summary>Moves a prop by offsets from where it was put.</summary>
    public Film Move(string node, params TrackKey[] offsets)
    {
        _tracks.Add(new(node, TrackChannel.Position, offsets));
        return this;
    }

    /// <summary>Calls a method of the handlers on the film's root.</summary>
    public Film Calling(string method, float time)
    {
        _events.Add(new(time, method));
        return this;
    }

    public Film Captioned(string titleKey, string? lineKey, float start, float end)
    {
        var canvas = Kit.Canvas($"Caption {titleKey}", order: 50);
        // Within the letterboxed picture, as the skip button is, and not down in a black bar on a squarer screen.
        var words = canvas
            .Box("Picture")
            .Fill()
            .With(new ViewportFrame())
            .Column(0)
            .Centered()
            .Pad(new(Theme.Margin, Theme.Gap))
            .Backed(Theme.Glass, Plates.Large)
            .Fit()
            .Pin(Alignment.Bottom, 0, Theme.Margin + Theme.Gap);
        words.Title(titleKey).OneLine().Centered();
        if (lineKey is not null)
            words.Paragraph(lineKey).OneLine().Centered();
        return Showing(canvas, start, end);
    }

    /// <param name="handlers">One of them hears of the film's end.</param>
    public SceneObject Build(params Component[] handlers)
    {
        var root = new SceneObject(_name, _set);
        foreach (var handler in handlers)
            root.Add(handler);
        Calling(nameof(CutsceneAnimationEventHandler.CutSceneEnd), _length);
        var clip = new AnimationClip { Length = _length, Tracks = [.. _tracks] };
        return root.With(
            new TimelineDirector
            {
                Timeline = new()
                {
                    Length = _length,
                    Clips = [new(_set.Name, clip)],
                    Shows = [.. _shows],
                    Events = [.. _events],
                },
            }
        );
    }

    private static float Yaw(Shot shot) =>
        float.RadiansToDegrees(MathF.Atan2(shot.Subject.X - shot.Eye.X, shot.Subject.Z - shot.Eye.Z));

    private static float Pitch(Shot shot) => float.RadiansToDegrees(MathF.Asin((shot.Eye - shot.Subject).Normalized.Y));
}
