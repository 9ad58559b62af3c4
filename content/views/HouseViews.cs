using Veltrane.Content.Things;
using static Veltrane.Content.Views.PropClips;

namespace Veltrane.Content.Views;

/// <summary>The floors, walls, doors and roof that a house is built of.</summary>
internal static class HouseViews
{
    private const float Span = Structures.Span;

    /// <summary>
    /// How far past a wall's faces its box reaches: over its panels' studs and a doorway's lintel, which stand out of the
    /// faces. A box no thicker than the faces let the camera stop so close to a panelled wall that its near plane cut into
    /// the studs, and in the hut's corners the view was the inside of the wall.
    /// </summary>
    private const float Overhang = 0.03f;

    private const float Thickness = 2 * (Structures.WallFace + Overhang);

    /// <summary>The height at which views stand on a floor.</summary>
    private const float FloorTop = 0.25f;

    public static PropView Floor(string id)
    {
        var slab = Props.Of(id).Whole;
        return new PropView(
            id,
            new FloorLocationView { _isSynchronizedFloorHeight = false },
            slab.Up(FloorTop - slab.Max.Y)
        )
            .Solid()
            .Buildable(Span, Span);
    }

    public static PropView Wall(string id, int grade) =>
        Dressed(id, grade, (right, left) => Structures.Wall(grade, right, left))
            .Solid(Slab(0, Span / 2, Span, Span))
            .Buildable(1, Span);

    public static PropView Door(string id, int grade)
    {
        const float Reach = 2.2f,
            PostClearance = 0.4f;
        var wall = Dressed(id, grade, (right, left) => Structures.DoorWall(grade, right, left).Body);
        var part = Structures.DoorWall(grade)[PropPart.Leaf];
        var (width, height) = (part.Shape.Max.Z, part.Shape.Max.Y);

        var leaf = part.ToObject();
        (leaf.Layer, leaf.Tag) = ("HitObstacle", PropView.CameraObstacle);
        leaf.Add(PropView.BoxRound(part.Shape));
        var hinge = new Animator
        {
            Graph = new(
                AnimatorParameter.Triggers("OpenLeft", "OpenRight", "Close"),
                new AnimationLayer("Base", new("Shut", Swung(0)), new("Left", Swung(100)), new("Right", Swung(-100)))
                {
                    FromAnyState =
                    [
                        new("Left", "OpenLeft") { Fade = 0.25f },
                        new("Right", "OpenRight") { Fade = 0.25f },
                        new("Shut", "Close") { Fade = 0.5f },
                    ],
                }
            ),
        };
        // Along the wall it reaches past the jambs to the posts: one held against a jamb, or edging along the wall
        // into the doorway, stands in it, and the door that shut in front of them would look like what held them.
        var threshold = new BoxCollider
        {
            IsTrigger = true,
            Center = new(0, 1, 0),
            Size = new(2 * Reach, 2, Span - 2 * PostClearance),
        };
        wall.Root.AddChild(
            "Door",
            hinge,
            threshold,
            new DoorLocationView { _isHomeDoor = true, _doorAnimator = hinge },
            leaf
        );

        var jamb = (Span - width) / 2;
        return wall.Solid(
                Slab((Span - jamb) / 2, Span / 2, jamb, Span),
                Slab((jamb - Span) / 2, Span / 2, jamb, Span),
                Slab(0, (Span + height) / 2, width, Span - height)
            )
            .Buildable(1, Span);

        static AnimationClip Swung(float degrees) =>
            Loop(Turn(PropPart.Leaf, Vector3.UnitY, (0, degrees), (1, degrees)));
    }

    public static SceneObject Roof()
    {
        var shape = Structures.Roof();
        var roof = shape.ToObject("roof");
        (roof.Layer, roof.Tag) = ("HitObstacle", PropView.CameraObstacle);
        roof.Add(PropView.BoxRound(shape));
        return roof;
    }

    private static BoxCollider Slab(float z, float y, float length, float height) =>
        new() { Center = new(0, y, z), Size = new(Thickness, height, length) };

    /// <param name="id">The object.</param>
    /// <param name="grade">Its grade.</param>
    /// <param name="variant">Its shape, given which of its sides face a room: the right is its own cell's.</param>
    private static PropView Dressed(string id, int grade, Func<bool, bool, Shape> variant)
    {
        var model = new SceneObject("Model");
        var (end1, end2) = (
            End(model.AddChild("End1").At(0, 0, -Span / 2)),
            End(model.AddChild("End2").At(0, 0, Span / 2).Turned(0, 180))
        );
        var view = new WallLocationView
        {
            _isSynchronizedFloorHeight = false,
            _grade = grade,
            _interiorInterior = Look(true, true),
            _interiorExterior = Look(true, false),
            _exteriorInterior = Look(false, true),
            _exteriorExterior = Look(false, false),
            _interior = Beams(Structures.Beam(grade, isInside: true), slim: 0.5f, isSolid: false),
            _exterior = Beams(Structures.Beam(grade), slim: 1, isSolid: true),
            _slotsInterior1 = end1.Interior,
            _slotsExterior1 = end1.Exterior,
            _slotsExterior_1_360 = end1.Free,
            _slotsInterior2 = end2.Interior,
            _slotsExterior2 = end2.Exterior,
            _slotsExterior_2_360 = end2.Free,
        };
        return new(id, view, variant(false, false), model);

        SceneObject Look(bool right, bool left)
        {
            var look = model.AddChild(
                variant(right, left).ToObject($"{(right ? "Interior" : "Exterior")}{(left ? "Interior" : "Exterior")}")
            );
            look.Active = !right && !left;
            return look;
        }
    }

    /// <summary>Seen from an end, the wall runs along +z and the next wall lies clockwise; each beam stands between the two.</summary>
    private static (SceneObject[] Interior, SceneObject[] Exterior, SceneObject[] Free) End(SceneObject end)
    {
        return (Anchors("Interior", 0.24f), Anchors("Exterior", 0.14f), [Anchor("Free", 0, 0)]);

        SceneObject[] Anchors(string side, float aside) =>
            [
                Anchor($"{side}90", aside, aside),
                Anchor($"{side}180", aside, 0),
                Anchor($"{side}270", 0, 0),
                Anchor($"{side}360", 0, 0),
            ];

        SceneObject Anchor(string name, float x, float z)
        {
            var anchor = end.AddChild(name).At(x, 0, z);
            anchor.Active = false;
            return anchor;
        }
    }

    /// <param name="post">The beam round which walls turn or end.</param>
    /// <param name="slim">How much of its girth is left where it only covers a joint.</param>
    /// <param name="isSolid">
    /// Whether it stops the camera as the wall does. An outside post stands out of its wall on every side: drawn in along
    /// the wall alone, the camera stopped inside the post at its corner or its free end, with the post's bark over half
    /// the view. One inside stands in the room's corner, where the camera never is, and the player leans into it.
    /// </param>
    private static BalkCollection Beams(Shape post, float slim, bool isSolid)
    {
        var (whole, trim) = (Beam(post), Beam(post.Scale(slim, 1, slim)));
        return new()
        {
            _balk90 = trim,
            _balk180 = trim,
            _balk270 = whole,
            _balk360 = whole,
        };

        SceneObject Beam(Shape shape)
        {
            var beam = PropView.Fading(shape.ToObject("Beam"));
            if (isSolid)
            {
                beam.Tag = PropView.CameraObstacle;
                beam.Add(PropView.BoxRound(shape));
            }
            return Catalogue.Template(beam);
        }
    }
}
