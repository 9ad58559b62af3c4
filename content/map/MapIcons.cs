namespace Veltrane.Content.Map;

/// <summary>What floats over the world map. Each is laid out round a point, which follows a point of the scene.</summary>
internal static class MapIcons
{
    private const float Emblem = 9 * Theme.Unit;

    /// <summary>
    /// The picture in a place's name. It and the buttons under the name are a size short of the HUD's, so that the names
    /// and ways in of places that lie close keep apart when the valley is drawn back.
    /// </summary>
    private const float NameEmblem = 6 * Theme.Unit;

    private const float ButtonHeight = 7 * Theme.Unit;

    /// <summary>Clear of the head of the player's miniature.</summary>
    private const float Overhead = 9 * Theme.Unit;

    /// <summary>The pin beside the name of the place where the player stands: as high as the name's emblem.</summary>
    private const float PinSize = 5 * Theme.Unit;

    private static readonly Color Plate = Theme.Well.WithAlpha(0.88f);

    public static MapSlotUi SlotIcon(SceneObject parent)
    {
        var root = Point(parent, "SlotIcon");
        var icon = root.Add(new MapSlotUi { _fadeGroup = root.Add<CanvasGroup>(), _content = Point(root, "Content") });
        icon._anchoredUiElement = root.Add(new MapSlotAnchoredUiElement { _anchor = icon });
        AddMarks(icon);

        var column = icon._content.Column(Theme.Unit / 2).Align(Alignment.Top).Fit().Pin(Alignment.Top, 0, Theme.Unit);
        AddNamePlate(icon, column);
        AddHorde(icon, column);
        // The timers stand under the way in, so one that comes or goes never moves the button from under the pointer.
        AddButtons(icon, column);
        AddTimers(icon, column);
        root.Add(
            new MapIconKeeper
            {
                _column = column.RectTransform,
                _margin = Theme.Unit,
                _accelerate = icon._accelerateButton,
                _pointable = [icon._hintPivot!, icon._enterLocationButton.SceneObject],
                _arrowReach = Guidance.HintPointers.Reach,
            }
        );
        return icon;
    }

    public static AvatarMapUi AvatarLabel(SceneObject parent) =>
        Label<AvatarMapUi, MapAvatarView>(parent, Glyphs.Clock, Theme.Accent);

    /// <summary>Over the heads of the horde and of the player's miniature where it sets out.</summary>
    public static void HordeLabel(SceneObject parent) =>
        Label<HordeMapUi, MapHordeView>(parent, Glyphs.Warning, Theme.Lacking);

    /// <summary>The tower that still transmits beyond the peaks: not the warning of the horde's pointer, so as not to pass for it.</summary>
    public static void InfectedAreaMark(SceneObject parent)
    {
        var point = Point(parent, "InfectedArea").With(new StaticAnchoredUiElement());
        var mark = point.Round(Glyphs.Tower, Emblem).Pin(Alignment.Center).With(new InfectedAreaMapSlotUi());
        mark.Symbol.Color = Theme.Lacking;
        mark.Tag = PlaneCameraController.IgnorePointerTag;
        // Whole on the screen and off the HUD while any of it is in view, as a place's name is.
        point.Add(new MapIconKeeper { _column = mark.RectTransform, _margin = Theme.Unit });
    }

    private static SceneObject Point(SceneMember parent, string name) =>
        parent.Box(name).Sized(0).Pin(Alignment.Center);

    private static SceneObject Tag(SceneMember parent, string name, Sprite glyph, Color color, out Label figure)
    {
        var tag = parent.Row(Theme.Unit).Named(name).Pad(new(12, 4, Theme.Gap, 4)).Backed(Plate, Plates.Pill).Hidden();
        tag.Glyph(glyph, color, 3 * Theme.Unit);
        figure = tag.Figure(size: Theme.SmallSize);
        return tag;
    }

    /// <summary>A traveller's time: over its head, and round the names and the HUD that it would lie on.</summary>
    private static T Label<T, TView>(SceneObject parent, Sprite glyph, Color color)
        where T : TravellerMapUi<TView>, new()
        where TView : MapPathView
    {
        var root = Point(parent, typeof(T).Name);
        var tag = Tag(root, "Time", glyph, color, out var figure).Fit().Pin(Alignment.Bottom, 0, Overhead + Theme.Unit);
        return root.Add(
            new T
            {
                _visual = tag,
                _label = figure,
                _above = Overhead + Theme.Unit,
                _below = Theme.Unit,
                _gap = Theme.Unit,
            }
        );
    }

    private static void AddMarks(MapSlotUi icon)
    {
        icon._modelPosition = icon._content.Box("Model").Sized(0).Pin(Alignment.Center, 0, 2 * Overhead);
        icon._avatarIconOnModel = Mark(icon._modelPosition, Glyphs.Pin, 0).SceneObject;
        icon._destinationMarker = Mark(icon._content, Glyphs.Flag, 0).Named("Destination");

        static Image Mark(SceneObject parent, Sprite glyph, float height) =>
            parent
                .Glyph(glyph, Theme.Accent, 7 * Theme.Unit)
                .Pin(Alignment.Bottom, 0, height)
                .With(new OutlineEffect { Color = Theme.Night })
                .Hidden();
    }

    private static void AddNamePlate(MapSlotUi icon, SceneObject column)
    {
        var plate = icon._hintPivot = column
            .Row(0)
            .Named("NamePlate")
            .Pad(4)
            .Backed(Plate, Plates.Pill)
            .Pressable()
            .With(new MapSlotNamePlate());
        plate.Tag = PlaneCameraController.IgnorePointerTag;
        var emblem = plate.Plate(Plates.Disc, Theme.Card).Named("Emblem").Sized(NameEmblem);
        var danger = emblem.Plate(Plates.ThinRing, Color.White).Named("Danger").Fill();
        icon.With(new MapSlotUIMarker { _marker = danger, _toggleObjects = [danger.SceneObject] });
        icon._icon = emblem.Icon().Fill(Theme.Unit);
        // After the name rather than over the landmark, where the names of the places north of it would meet it when the
        // valley is drawn back.
        icon._avatarIconOnSlot = plate
            .Glyph(Glyphs.Pin, Theme.Accent, PinSize)
            .Named("YouAreHere")
            .Pin(Alignment.Right, -(PinSize + Theme.Unit / 2))
            .With(new OutlineEffect { Color = Theme.Night })
            .Hidden()
            .SceneObject;
        icon._header = plate.Row().Named("Title").Pad(new(12, 0, Theme.Gap, 0));
        icon._text = icon._header.Figure(size: Theme.SmallSize);
        icon._text.ReadsTags = false;
    }

    private static void AddTimers(MapSlotUi icon, SceneObject column)
    {
        icon._timerObject = Tag(column, "SlotTimer", Glyphs.Clock, Theme.Accent, out icon._timerText);
        var urgency = icon._hintPivot!.Plate(Plates.Disc, Theme.Accent)
            .Named("Passing")
            .Sized(Theme.Gap)
            .Pin(Alignment.TopLeft, 2, 2);
        icon.With(new MapSlotUITimer { _timer = icon._timerText, _toggleObjects = [urgency.SceneObject] });

        icon._secondTimeObject = Tag(column, "SecondTimer", Glyphs.Alert, Theme.Muted, out icon._secondTimeText);
        icon._secondTimerTimerText = icon._secondTimeObject.Figure(size: Theme.SmallSize);

        var corpse = Tag(column, "Corpse", Glyphs.Skull, Theme.Text, out var corpseTimer);
        icon.With(new MapSlotUICorpse { _corpseTimer = corpseTimer, _toggleObjects = [corpse] });
    }

    private static void AddHorde(MapSlotUi icon, SceneObject column)
    {
        // With room under it, so that it does not run into the way in of the place where the player stands.
        var horde = column.Row(0).Named("Horde").Align(Alignment.Center).Pad(new(0, 0, 0, Theme.Unit / 2)).Hidden();
        horde.Badge("map.horde", Theme.Lacking);
        icon.With(new MapSlotUIHorde { _toggleObjects = [horde] });
    }

    private static void AddButtons(MapSlotUi icon, SceneObject column)
    {
        icon._enterLocationButton = Low(column.PrimaryButton("map.enter", icon.OpenLocation, Glyphs.Exit)).Hidden();
        icon._enterLocationDisabledButton = Low(
                column.SecondaryButton("map.closed", icon.OpenLocationHint, Glyphs.Lock)
            )
            .Hidden();

        // Shown only while the map follows the traveller, which a press on the map's ground would stop following.
        var run = Low(column.SecondaryButton("map.run"), dragsMap: false).Named("SpeedUp").Hidden();
        run.Amount(Glyphs.Bolt, out var price, Theme.Energy);
        icon._accelerateButton = run.With(new RunEnergyButton { _energyButton = run, _energyText = price }).SceneObject;

        static Button Low(Button button, bool dragsMap = true)
        {
            button.RectTransform.SizeDelta = button.RectTransform.SizeDelta with { Y = ButtonHeight };
            button.SceneObject.Require<LayoutElement>().MinHeight = ButtonHeight;
            // The map drags from a button as from its ground; a press on it stops the map's slide.
            if (dragsMap)
                button.SceneObject.Tag = PlaneCameraController.IgnorePointerTag;
            return button;
        }
    }
}
