using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Hud;

/// <summary>The arrow that shows the way to a hinted object.</summary>
internal static class Compass
{
    /// <summary>Seen by the compass's camera, and by no other.</summary>
    public static Layer Layer { get; } = "Compass";

    public const float Side = 18 * Theme.Unit;

    /// <summary>How far below the compass the distance under it reaches.</summary>
    public const float DistanceDrop = Theme.Gap;

    /// <summary>The radius of the dot for the character, in the middle of the dial, round which the needle turns.</summary>
    public const float HubRadius = 0.09f;

    /// <summary>
    /// How far right of the middle it stands: beside the notices and toasts, which take the middle under the top bar,
    /// so that one raised while the way is shown leaves the arrow and its distance in sight.
    /// </summary>
    public const float Aside = Theme.NoticeWidth / 2 + Theme.Gap + Side / 2;

    public static CompassArrowHUD AddTo(SceneObject screen)
    {
        var holder = screen.Box("Compass").Sized(Side);
        var compass = holder.Add(
            new CompassArrowHUD
            {
                _templateArrow = Catalogue.Template(Arrow()),
                _templateCamera = Catalogue.Template(CameraRig()),
                _rawImage = holder.Preview(Side, Side).Fill(),
                // On a ground of its own, read over a dark pole or a pale sky alike.
                _captionDistance = holder
                    .Figure()
                    .Backdrop()
                    .Centered()
                    .Sized(Side, 4 * Theme.Unit)
                    .Pin(Alignment.Bottom, 0, -DistanceDrop),
            }
        );
        // The way and its distance are read while walking: no name or caption over the world lies under them.
        compass._rawImage.KeepsWorldClear = compass._captionDistance.KeepsWorldClear = true;
        return compass;
    }

    internal static SceneObject Arrow()
    {
        // A long, narrow head on a short, narrow shaft that starts at the hub: seen from above and behind, no corner of it
        // reaches as far from the middle as the tip, and the head's sides are twice as long as its base, so the head reads
        // as a point along the needle at every heading and never as a triangle pointing the way one of its wings does.
        var head = Hull(
            Theme.Accent,
            (0, 0, 0.7f),
            (-0.14f, 0, 0.16f),
            (0.14f, 0, 0.16f),
            (0, 0.1f, 0.22f),
            (0, -0.06f, 0.22f)
        );
        // The shaft runs from under the hub to the head and no further: a short tail showing behind the hub was read as the
        // head by a player who then walked the other way.
        var shaft = Box(0.1f, 0.08f, 0.2f, Theme.Accent.Shaded(0.85f), bevel: 0.02f).At(0, -0.03f, 0.08f);
        var arrow = (head + shaft).Glow().ToObject("CompassArrow");
        (arrow.Layer, arrow.Require<MeshRenderer>().CastsShadows) = (Layer, false);
        return arrow;
    }

    /// <summary>
    /// The rig stands 1 m above the arrow and 4 m behind it; the camera climbs from there and looks down on the arrow
    /// steeply, so that one turned half ahead is hardly foreshortened. It looks a little below the arrow and wide enough
    /// that, whichever way the arrow turns, its tip stays inside the picture and above the distance, which covers the
    /// picture's foot: turned towards the player, the tip comes down the picture.
    /// </summary>
    private static SceneObject CameraRig() => new("CompassCamera", new SceneObject(
                "Camera",
                new Camera
                {
                    FieldOfView = 24,
                    FarPlane = 10,
                    CullingMask = Layer,
                    Background = CameraBackground.Color,
                }
            ).At(0, 2.67f, 1.88f).Turned(62, 0), Dial().At(DialPlace));

    /// <summary>Where the arrow turns, as the rig sees it: the rig rides 3 m up and 4 m back, the arrow 2 m up.</summary>
    private static readonly Vector3 DialPlace = new(0, -1.16f, 4);

    /// <summary>
    /// The face that the arrow turns on, lying level and going with the character, not with the arrow: a rim, a notch
    /// at the front for the way the character faces, and a dot in the middle for the character. With it the arrow reads
    /// as a needle that points from the player across the ground, not at a spot on the screen beside it.
    /// </summary>
    private static SceneObject Dial()
    {
        var face = Cylinder(0.76f, 0.03f, Theme.Window, sides: 24);
        var rim = Ring(0.8f, 0.72f, 0.07f, Theme.Muted, sides: 24);
        var notch = Hull(Theme.Text, (0, 0.08f, 0.62f), (-0.14f, 0.08f, 0.8f), (0.14f, 0.08f, 0.8f), (0, 0.04f, 0.74f));
        var you = Cylinder(HubRadius, 0.25f, Theme.Text, sides: 12);
        var dial = (face + rim + notch + you).ToObject("CompassDial");
        (dial.Layer, dial.Require<MeshRenderer>().CastsShadows) = (Layer, false);
        dial.AddChild(ViewFan());
        return dial;
    }

    /// <summary>How far from the middle the view's wedge reaches: inside the rim, short of the notch's tip.</summary>
    private const float FanReach = 0.66f;

    /// <summary>
    /// A pale wedge on the face, from the middle the way the screen looks and as wide as it sees, so that the needle,
    /// which goes by the character's facing, is read against the view: in the wedge, the target is on the screen.
    /// </summary>
    private static SceneObject ViewFan()
    {
        var (left, right) = (FanHalf("Left"), FanHalf("Right"));
        var fan = new SceneObject("CompassViewFan", left.Half, right.Half);
        fan.Add(
            new CompassViewFan
            {
                _reach = FanReach,
                _left = left.Slices,
                _right = right.Slices,
            }
        );
        fan.Layer = Layer;
        return fan;
    }

    /// <summary>
    /// Half of the wedge, in slices that each run a unit ahead and a unit across, turned and stretched as the view needs,
    /// so that the wedge ends in a round edge and reads as the slice of the ground round the character that is seen.
    /// </summary>
    private static (SceneObject Half, Transform[] Slices) FanHalf(string side)
    {
        var half = new SceneObject(side) { Layer = Layer };
        var slices = new Transform[FanSlices];
        for (var i = 0; i < FanSlices; i++)
        {
            var slice = Sheet(Theme.Muted.Shaded(0.62f), (0, FanY, 0), (0, FanY, 1), (1, FanY, 1))
                .ToObject($"{side}{i}");
            (slice.Layer, slice.Require<MeshRenderer>().CastsShadows) = (Layer, false);
            slices[i] = half.AddChild(slice).Transform;
        }
        return (half, slices);
    }

    /// <summary>Enough that a half opened to its widest is rounded to the eye.</summary>
    private const int FanSlices = 8;

    /// <summary>Just over the face and under the notch and the dot.</summary>
    private const float FanY = 0.036f;
}
