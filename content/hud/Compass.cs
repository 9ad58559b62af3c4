using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Hud;

/// <summary>The arrow that shows the way to a hinted object.</summary>
internal static class Compass
{
    /// <summary>Seen by the compass's camera, and by no other.</summary>
    public static Layer Layer { get; } = "Compass";

    public const float Side = 18 * Theme.Unit;

    /// <summary>
    /// How far right of the middle it stands: beside the notices and toasts, which take the middle under the top bar,
    /// so that one raised while the way is shown leaves the arrow and its distance in sight.
    /// </summary>
    public const float Aside = Theme.NoticeWidth / 2 + Theme.Gap + Side / 2;

    public static CompassArrowHUD AddTo(SceneObject screen)
    {
        var holder = screen.Box("Compass").Sized(Side);
        return holder.Add(
            new CompassArrowHUD
            {
                _templateArrow = Catalogue.Template(Arrow()),
                _templateCamera = Catalogue.Template(CameraRig()),
                _rawImage = holder.Preview(Side, Side).Fill(),
                _captionDistance = holder
                    .Figure()
                    .Outlined()
                    .Centered()
                    .Sized(Side, 4 * Theme.Unit)
                    .Pin(Alignment.Bottom, 0, -Theme.Gap),
            }
        );
    }

    private static SceneObject Arrow()
    {
        // A long head on a short, narrow shaft: seen from above and behind, no corner of it reaches as far from the
        // middle as the tip, so the arrow never reads as pointing the way one of its wings does.
        var head = Hull(
            Theme.Accent,
            (0, 0, 0.75f),
            (-0.3f, 0, 0.2f),
            (0.3f, 0, 0.2f),
            (0, 0.14f, 0.25f),
            (0, -0.08f, 0.25f)
        );
        var shaft = Box(0.2f, 0.12f, 0.6f, Theme.Accent.Shaded(0.85f), bevel: 0.03f).At(0, -0.05f, -0.05f);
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
            ).At(0, 2.67f, 1.88f).Turned(62, 0));
}
