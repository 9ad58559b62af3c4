using Veltrane.Client.Guidance;
using static Veltrane.Client.UI.RaidEnemyWallStatus;

namespace Veltrane.Content.Hud;

/// <summary>The displays that hang over objects, and which objects carry which.</summary>
internal sealed class Billboards : IContentSource
{
    /// <summary>Makes them readable from where the camera hangs, some six metres off.</summary>
    private const float Enlargement = 1.25f;

    /// <summary>The name of the caption that stands clear of the other displays over its object.</summary>
    private const string RaisedHint = nameof(LocationObjectHintDisplay) + "Raised";

    /// <summary>What a caption over an object with nothing else to show stands above its place for labels.</summary>
    private const float HintClearance = 2 * Theme.Unit;

    /// <summary>What it stands above that place when a badge may show under it.</summary>
    private const float RaisedHintClearance = 19 * Theme.Unit;

    /// <summary>
    /// The name of the caption over what grows many to a field, drawn smaller than the rest: one who walks among a
    /// dozen plants sees a dozen captions at once, and each keeps clear of the next one behind it sooner.
    /// </summary>
    private const string FieldHint = nameof(LocationObjectHintDisplay) + "Field";

    /// <summary>What a field's captions are drawn at, against the other captions.</summary>
    private const float FieldHintScale = 0.7f;

    /// <summary>The name of the caption that keeps low over what can be aimed at, under its name and health.</summary>
    private const string LowHint = nameof(LocationObjectHintDisplay) + "Low";

    /// <summary>
    /// What the caption of something that can be aimed at stands above its place for labels: a unit under it, into the
    /// room left over the head, so that the room between the caption and the health bar over it is taken from under the
    /// caption rather than from over the enemy's name.
    /// </summary>
    private const float LowHintClearance = -Theme.Unit;

    /// <summary>
    /// What an enemy's name and health stand above its place for labels, on their own scale: over the room of the
    /// caption, which keeps close to the enemy, and a couple of units over its tag, so that the bar is read apart from
    /// the caption even on a Warden seen from across the Crown; and not higher, so that a knee-high machine at the
    /// player's side is labelled beside itself and not where something further up the road would be, and so that what
    /// it calls out, which rises beside its name, is past the name before the one calling has moved under the words.
    /// </summary>
    private const float EnemyStatusClearance = 8.5f * Theme.Unit;

    /// <summary>
    /// How far an enemy's name stands above the bottom of its health bar, on the same scale: the bar's four units and
    /// more than two of its own, so that the name is read apart from the bar from near or far.
    /// </summary>
    private const float EnemyNameLift = 6.5f * Theme.Unit;

    /// <summary>How tall an enemy's name is, on the same scale: its one line, and no more.</summary>
    private const float EnemyNameHeight = Theme.HeadingSize;

    /// <summary>
    /// What the countdown of an effect that holds a creature still stands above its place for labels: a unit over the
    /// top of an enemy's name, so that it reads apart from the name and the health under it.
    /// </summary>
    private const float EffectTimerClearance = EnemyStatusClearance + EnemyNameLift + EnemyNameHeight + Theme.Unit;

    /// <summary>
    /// How far to the camera's left of a creature what it calls out ends, in metres: clear of half its health bar, the
    /// widest of what hangs over it, so that its name, health and caption are read while it speaks, from near or far.
    /// </summary>
    public const float WordsAside = HealthBarWidth * Enlargement / Kit.BillboardUnitsPerMetre / 2 + WordsRoom;

    /// <summary>What is left between the words and the health bar, in metres: the bar grows towards words already shown as the player walks up.</summary>
    private const float WordsRoom = 0.5f;

    /// <summary>How wide an enemy's health bar is, on its own scale.</summary>
    private const float HealthBarWidth = 26 * Theme.Unit;

    /// <summary>
    /// What a chest's card is drawn at, against the other displays: it is read from the chest itself, and at full size
    /// it would hide most of the way on that the player looks along when leaving it.
    /// </summary>
    private const float ChestCardScale = 0.6f;

    /// <summary>
    /// What a chest's card stands above that place, on its own scale: over the room of a caption that keeps close to
    /// the chest, one line high, so that the caption of a low locker hangs just above it and the card, shown once the
    /// chest is in reach, clears it.
    /// </summary>
    private const float ChestCardClearance = (HintClearance + 10 * Theme.Unit) / ChestCardScale;

    /// <summary>
    /// The name of the card of the truck's locker, which lies low at the roadside by the start, where the player walks up
    /// to it and then on past it with the view left as it was.
    /// </summary>
    private const string WaysideChest = nameof(ChestStatusDisplay) + "Wayside";

    /// <summary>
    /// The name of the card of the keeper's desk, which stands free in the vault, where the player walks away past it
    /// while it is still the one at hand for a few steps.
    /// </summary>
    private const string FreeStandingChest = nameof(ChestStatusDisplay) + "FreeStanding";

    /// <summary>What an object carries by its row in the tables.</summary>
    public static StatusDisplay?[] For(string objectId)
    {
        var row = GameData.Current.Tables["locationObject"][objectId];
        List<StatusDisplay?> displays = [Named<ProgressBar>()];
        if ((int?)row?["bagCapacity"] > 0)
            displays.Add(
                objectId switch
                {
                    "truckLocker" => Variant<ChestStatusDisplay>(WaysideChest),
                    "deskLocker" => Variant<ChestStatusDisplay>(FreeStandingChest),
                    _ => Named<ChestStatusDisplay>(),
                }
            );
        if (row?["workbenchId"] is not null || objectId == "guncraftTable")
            displays.Add(Named<LocationObjectNewDisplay>());
        if (objectId is "wallWood" or "wallStone" or "doorWood")
            displays.Add(Named<RaidEnemyWallStatus>());
        // A caption keeps close to its thing, so that what lies low is not labelled at head height, unless a badge or
        // a health bar stands where it would be; a chest's card is raised over it instead.
        displays.Insert(
            0,
            displays.Exists(display => display is LocationObjectNewDisplay or RaidEnemyWallStatus) ? Raised()
                : objectId == "flax" ? Variant<LocationObjectHintDisplay>(FieldHint)
                : Named<LocationObjectHintDisplay>()
        );
        return [.. displays];
    }

    /// <summary>
    /// Adds, for whatever can be aimed at, its name and health, which stand over its caption; the caption keeps right
    /// down at the place for labels, under them.
    /// </summary>
    public static StatusDisplay?[] WithEnemy(StatusDisplay?[] displays)
    {
        var (caption, low) = (Named<LocationObjectHintDisplay>(), Variant<LocationObjectHintDisplay>(LowHint));
        return [.. displays.Select(display => display == caption ? low : display), Named<EnemyStatusDisplay>()];
    }

    /// <summary>Counts down, over the head of a view, the effects that hold it still.</summary>
    public static void TimeEffects(BaseLocationView view, SceneObject pivot)
    {
        var sign = pivot
            .AddChild("EffectTimer", new Billboard { _faceMode = Billboard.FaceMode.FaceToScreen })
            .Hidden();
        Board(sign)
            .Amount(Glyphs.Spark, out var time, Theme.Accent)
            .Fit()
            .Pin(Alignment.Bottom, 0, EffectTimerClearance);
        view.With(
            new EffectsVisualizer
            {
                _view = view,
                _visualizations = new() { ["dazzled"] = sign.Add(new EffectTimer { _timer = time.Outlined() }) },
            }
        );
    }

    public void AddTo(Catalogue catalogue)
    {
        Add<LocationObjectHintDisplay>((hint, root) => Hint(hint, root, HintClearance));
        Add<LocationObjectHintDisplay>((hint, root) => Hint(hint, root, RaisedHintClearance), RaisedHint);
        Add<LocationObjectHintDisplay>((hint, root) => Hint(hint, root, LowHintClearance), LowHint);
        Add<LocationObjectHintDisplay>((hint, root) => Hint(hint, root, HintClearance, FieldHintScale), FieldHint);
        Add<LocationObjectNewDisplay>(New);
        Add<ProgressBar>(Progress);
        Add<ChestStatusDisplay>((chest, root) => Chest(chest, root, CloseFade));
        Add<ChestStatusDisplay>((chest, root) => Chest(chest, root, WaysideFade), WaysideChest);
        Add<ChestStatusDisplay>((chest, root) => Chest(chest, root, FreeStandingFade), FreeStandingChest);
        Add<EnemyStatusDisplay>(Health);
        Add<RaidEnemyStatus>(Health);
        Add<RaidEnemyWallStatus>(Wall);
        Add<Countdown>(Fuse);

        void Add<T>(Action<T, SceneObject> build, string? name = null)
            where T : StatusDisplay, new() =>
            catalogue
                .Bundle(StandardBundles.Preload)
                .Add(
                    name ?? typeof(T).Name,
                    () =>
                    {
                        var root = new SceneObject(name ?? typeof(T).Name);
                        build(root.Add<T>(), root);
                        return root;
                    }
                );
    }

    private static T Named<T>()
        where T : StatusDisplay => Variant<T>(typeof(T).Name);

    private static T Variant<T>(string name)
        where T : StatusDisplay => Catalogue.Get<SceneObject>(name).Require<T>();

    private static LocationObjectHintDisplay Raised() => Variant<LocationObjectHintDisplay>(RaisedHint);

    /// <summary>
    /// A canvas without a size, from whose one point the parts stand up. The avatar, mostly in the way, does not hide it,
    /// nor does the thing that it hangs over; a wall or a hill between it and the camera does. Half a word behind a post
    /// reads as another word: a caption, a name or a card, drawn only whole, is hidden whole by what hides its middle and
    /// drawn over a trunk or a door's frame before one end of it.
    /// </summary>
    private static SceneObject Board(SceneObject root)
    {
        var board = root.AddChild(Kit.Billboard("Board", 0, 0));
        board.Transform.LocalScale *= Enlargement;
        board.Require<Canvas>().ShowsThrough = true;
        return board;
    }

    private static void Hint(LocationObjectHintDisplay hint, SceneObject root, float clearance, float scale = 1)
    {
        var board = Board(root);
        board.Transform.LocalScale *= scale;
        hint._targetCanvas = board.Require<Canvas>();
        hint._targetCanvas.Enabled = false;
        // Half a word at the window's edge, or round a button, reads as nothing or as another word: a caption is drawn
        // whole. One whose thing stands at the side of the view, or at its foot under a button or the stick, is moved
        // the little way that shows it whole beside them, and is left out only where it would have to go further.
        hint._targetCanvas.DrawnOnlyWhole = true;
        hint._targetCanvas.SlidesClear = true;
        // A caption leads to its thing wherever that stands: a rock, the hut's wall or a rise before it hides neither,
        // but makes it faint, so that it reads as standing beyond the wall and not as written on it. Only one so far off
        // that its words are too small to be read is hidden by the wall, as a thin faint tag on it would say nothing.
        hint._targetCanvas.DrawnOverTheWorld = true;
        // The distance is written inside the tag, after its word, so that a caption is one line high and the captions
        // of things one behind another as seen from the camera stand clear of each other sooner. The coloured texts
        // all write dark on amber, and so does the distance.
        var tag = board.Chip().Pad(new(Theme.Inset, Theme.Unit)).Fit().Pin(Alignment.Bottom, 0, clearance);
        (hint._backgroundImage, hint._captionHeader) = (tag.Require<Image>(), tag.Heading().OneLine());
        hint._captionDistance = tag.Figure(size: Theme.SmallSize).Tinted(Theme.Window.WithAlpha(0.8f));
    }

    private static void New(LocationObjectNewDisplay badge, SceneObject root)
    {
        var board = Board(root);
        board.Badge("hud.new").Fit().Pin(Alignment.Bottom).Scaled(1.5f);
        (badge._targetCanvas, badge._highlightCategory) = (board.Require<Canvas>(), HighlightNewWorkbench.Name);
        badge._targetCanvas.Enabled = false;
    }

    private static void Progress(ProgressBar bar, SceneObject root)
    {
        bar._slider = root.AddChild(Kit.Canvas("Screen", order: -1))
            .Gauge()
            .Named("Progress")
            .Width(20 * Theme.Unit)
            .Pin(Alignment.Center);
        bar._slider.Max = 1;
    }

    /// <summary>
    /// Most chests are read in a yard, a camp or a room, where what stands behind the player pushes the camera in to a
    /// few metres of the chest ahead: the card keeps whole to 3.5 m, and fades out by 2 m, where a camera pushed in close
    /// would look into it.
    /// </summary>
    private static readonly (float Threshold, Curve Alpha) CloseFade = (12, Curve.Linear((4, 0), (12, 1)));

    /// <summary>
    /// The truck's locker is read from behind the player, 5 m or more from the camera. Nearer, it is beside the player
    /// or between the player and the camera, as one passes it, where the card would stand large across the bottom row of
    /// buttons: it has faded out by 4.4 m.
    /// </summary>
    private static readonly (float Threshold, Curve Alpha) WaysideFade = (25, Curve.Linear((19, 0), (25, 1)));

    /// <summary>
    /// The keeper's desk is walked away past, with the trailing camera 2.6 m from it while it is still the one at hand,
    /// where the card would stand large at the foot of the view under the HUD's buttons: it has faded out by 3 m.
    /// </summary>
    private static readonly (float Threshold, Curve Alpha) FreeStandingFade = (16, Curve.Linear((9, 0), (16, 1)));

    private static void Chest(ChestStatusDisplay chest, SceneObject root, (float Threshold, Curve Alpha) fade)
    {
        const float Cell = 7 * Theme.Unit;
        var board = chest._visibleTransform = Board(root).Hidden();
        board.Transform.LocalScale *= ChestCardScale;
        // A camera that the tents or a wall push in close to a crate sees its card large, and near the top or the foot of
        // the view, under the bars and the buttons there: it is left out there, and drawn whole again a step or a turn on.
        board.Require<Canvas>().DrawnOnlyWhole = true;
        var card = board
            .Column(4)
            .Centered()
            .Pad(new(Theme.Gap, Theme.Unit))
            .Backed(Theme.Glass)
            .Fit()
            .Pin(Alignment.Bottom, 0, ChestCardClearance);
        chest._chestName = card.Figure();
        var items = card.Grid(Cell, Cell, columns: 5, gap: 4).Named("Items").Centered();
        chest._itemsRoot = items.Transform;
        chest._previewItemTemplate = Catalogue.Template(
            Kit.Widget<ChestPreviewItem>(Cell, Cell, (item, cell) => item._itemImage = cell.Icon().Fill())
                .Require<ChestPreviewItem>()
        );
        chest._fadeGroup = board.Add<CanvasGroup>();
        (chest._cameraSqrDistanceAlphaThreshold, chest._cameraSqrDistanceAlpha) = fade;
    }

    private static void Health(EnemyStatusDisplay status, SceneObject root)
    {
        // Drawn no larger than the captions: an enemy that comes up beside the player, as near the camera as the player,
        // would otherwise have its name and health across the top of the view, under the HUD's panels there.
        var board = Board(root);
        // Kept off the HUD as the captions are: a creature that comes up between the player and the camera, or stands
        // at the view's edge, would have its name and health cut by the window's edge or lie under the bars, the step
        // and the buttons, where neither they nor the HUD are read. Its plate is left out until it is seen whole.
        board.Require<Canvas>().DrawnOnlyWhole = true;
        var lifted = board.Box("Lifted").Sized(0).Pin(Alignment.Bottom, 0, EnemyStatusClearance);
        var view = status._locationObjectParameterView = HealthView(board, lifted, out _);
        view._name = lifted
            .Heading()
            .OneLine()
            .Outlined()
            .Centered()
            .Sized(60 * Theme.Unit, EnemyNameHeight)
            .Pin(Alignment.Bottom, 0, EnemyNameLift);
    }

    private static LocationObjectParameterView HealthView(SceneObject board, SceneObject face, out Image bar)
    {
        // Quick to come and go: when the sights pass from one of a pack to the one beside it, the plate that goes is
        // still seen over the one that comes for as long as it fades, and read with it as one name written twice. Where
        // two stand in one line, the sights' ray may pass from the one to the other and back several times in a quarter
        // of a second, and each pass starts both fades again.
        var view = board.Add(
            new LocationObjectParameterView
            {
                _fadeGroup = board.Add<CanvasGroup>(),
                _animationTime = 0.06f,
                _time = 1.5f,
            }
        );
        bar = face.TrailedBar(out view._healthFilling, out var trail, Theme.Health, 4 * Theme.Unit)
            .Width(HealthBarWidth)
            .Pin(Alignment.Bottom);
        (view._healthDecayingFilling, view._healthText) = (trail, bar.Figure().Outlined().Centered().Fill());
        view._locationObjectId = ObjectId(bar);
        return view;
    }

    /// <summary>Where the object's id may be written, on its bar; the health view keeps it hidden.</summary>
    private static Label ObjectId(SceneMember bar) =>
        bar.Figure(size: Theme.SmallSize).Named("ObjectId").Outlined().Centered().Fill();

    private static void Wall(RaidEnemyWallStatus wall, SceneObject root)
    {
        // The front board stays active, since it keeps the readings that the back copies.
        var board = Face(side: -1);
        wall._statusFront = board.Box("Front").Sized(0);
        wall._statusBack = Face(side: 1);
        var view = wall._locationObjectParameterView = HealthView(board, wall._statusFront, out var front);
        var back = wall
            ._statusBack.Bar(out wall._healthSlider2, out wall._healthText2, Theme.Health)
            .Width(26 * Theme.Unit)
            .Pin(Alignment.Bottom);
        wall._locationObjectId2 = ObjectId(back);
        wall._distanceDisplayElements =
        [
            .. new[] { front, back }.Select(bar => new DistanceDisplayElement(
                [DistanceStage.Near, DistanceStage.Far],
                bar.SceneObject
            )),
            .. new[] { view._healthText, wall._healthText2 }.Select(figure => new DistanceDisplayElement(
                [DistanceStage.Near],
                figure.SceneObject
            )),
        ];

        // A wall runs along z; its boards stand just clear of it, and are hidden by what hides the wall.
        SceneObject Face(int side) =>
            Board(root)
                .At(0.3f * side, -0.5f, 0)
                .Turned(0, -90 * side)
                .Containing(face => face.Require<Canvas>().ShowsThrough = false);
    }

    private static void Fuse(Countdown countdown, SceneObject root)
    {
        countdown._countdownText = Board(root)
            .Title()
            .Outlined()
            .Centered()
            .Sized(12 * Theme.Unit)
            .Pin(Alignment.Bottom)
            .Hidden();
        countdown._stages = [new(30, new(Theme.Muted, Theme.Text)), new(0, new(Theme.Lacking, Theme.Accent))];
    }
}
