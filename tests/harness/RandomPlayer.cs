namespace Veltrane.Harness;

/// <summary>Clicks, drags and presses keys without rhyme or reason, but the same way for the same seed.</summary>
/// <remarks>It keeps out of the developers' menu. Without a window, quitting and links are only noted.</remarks>
public sealed class RandomPlayer(Playthrough game, int seed)
{
    private const string DeveloperMenu = "DeveloperMenu";

    /// <summary>So many moves without once being back in the open mean that there is no way back.</summary>
    private const int MostMovesAway = 400;

    private static readonly InputKey[] WalkingKeys = [InputKey.W, InputKey.A, InputKey.S, InputKey.D];
    private static readonly InputKey[] Keys =
    [
        InputKey.E,
        InputKey.Q,
        InputKey.R,
        InputKey.C,
        InputKey.V,
        InputKey.X,
        InputKey.Z,
        InputKey.Space,
        InputKey.Enter,
        InputKey.Backspace,
        InputKey.LeftShift,
        InputKey.MouseRight,
    ];

    private readonly Random _dice = new(seed);
    private int _movesAway;

    /// <summary>Every move so far, each with what was on top of the screen after it.</summary>
    public List<string> Trace { get; } = [];

    private static bool IsInTheOpen =>
        InterfaceController.HasInstance
        && !InterfaceController.IsAnythingOpened()
        && InterfaceController.Instance?.CurrentScreen is not (UIScreenDialog or UIScreenRevive);

    private static string Topmost =>
        InterfaceController.HasInstance && InterfaceController.Instance is { } shown
            ? (shown.GetTopOpenedElement(UIElementType.Window, UIElementType.Panel) ?? shown.CurrentScreen)
                ?.GetType()
                .Name ?? "nothing"
            : "nothing";

    /// <summary>Plays for so many of the game's seconds, and fails where it is trapped.</summary>
    public void Play(double seconds)
    {
        for (var end = Time.Real + TimeSpan.FromSeconds(seconds); Time.Real < end; )
        {
            var move = Move();
            // Often too short for a window to finish opening.
            game.Step(_dice.Next(12));
            Trace.Add($"{move} -> {Topmost}");
            _movesAway = game.IsLoaded && IsInTheOpen ? 0 : _movesAway + 1;
            if (_movesAway > MostMovesAway)
                throw new JourneyException($"No way back:\n{string.Join('\n', Trace.TakeLast(20))}");
        }
    }

    private string Move() =>
        _dice.Next(100) switch
        {
            < 50 => Click(SomeControl(), times: 1),
            < 58 => Click(SomeControl(), times: 2),
            < 64 => Click(SomePoint(), times: 1),
            < 74 => Drag(SomeControl(), SomeControl()),
            < 77 => Drag(SomePoint(), SomePoint()),
            < 79 => Scroll(SomeControl()),
            < 80 => Type(),
            < 85 => Hold(InputKey.Escape, seconds: 0),
            < 92 => Hold(OneOf(WalkingKeys), _dice.NextDouble() * 1.5),
            _ => Hold(OneOf(Keys), _dice.NextDouble() * 0.5),
        };

    private string Click(Vector2 point, int times)
    {
        var target = NameAt(point);
        for (var i = 0; i < times && !IsOffLimits(point); i++)
            game.Click(point);
        return $"click {target} x{times}";
    }

    private string Drag(Vector2 from, Vector2 to)
    {
        var move = $"drag {NameAt(from)} to {NameAt(to)}";
        if (!IsOffLimits(from))
            game.Drag(from, to, holdSeconds: _dice.Next(3) * 0.3);
        return move;
    }

    private string Scroll(Vector2 point)
    {
        InputFeed.MovePointer(point);
        InputFeed.Scroll(new(0, _dice.Next(-5, 6)));
        game.Step(2);
        return $"scroll {NameAt(point)}";
    }

    private string Type()
    {
        var text = _dice.GetString("aZ09 <>{}'\"\\/я", _dice.Next(1, 12));
        game.Type(text);
        return $"type {text}";
    }

    private string Hold(InputKey key, double seconds)
    {
        InputFeed.Press(key);
        game.Step();
        game.Run(seconds);
        InputFeed.Release(key);
        game.Step();
        return $"press {key}";
    }

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[_dice.Next(choices.Count)];

    private Vector2 SomePoint() => Display.Size * new Vector2(_dice.NextSingle(), _dice.NextSingle());

    /// <summary>The middle of something that takes the pointer and is not covered.</summary>
    private Vector2 SomeControl()
    {
        RectTransform[] controls =
        [
            .. Stage
                .FindAll<RectTransform>()
                .Where(part =>
                    part.Get<IPointerClickHandler>() is not null || part.Get<IPointerDownHandler>() is not null
                ),
        ];
        _dice.Shuffle(controls);
        return Array.Find(controls, IsReachable)?.ScreenBounds.Center ?? SomePoint();
    }

    private static bool IsReachable(RectTransform part) =>
        Pointers.HitTest(part.ScreenBounds.Center)?.Transform.IsWithin(part) == true
        && !IsOffLimits(part.ScreenBounds.Center);

    private static bool IsOffLimits(Vector2 point) => NameAt(point).Contains(DeveloperMenu);

    private static string NameAt(Vector2 point) => Pointers.HitTest(point)?.Path ?? "the world";
}
