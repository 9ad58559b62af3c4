namespace Veltrane.Content.Crafting;

/// <summary>The parts that the crafting windows share.</summary>
internal static class CraftKit
{
    public const float WindowHeight = 108 * Theme.Unit;
    public const float PictureSize = 18 * Theme.Unit;

    /// <summary>
    /// A window that keeps clear of the top bar, which is drawn over it, and of the small map and the offers at the
    /// right.
    /// </summary>
    public static SceneObject Window<T>(string? titleKey, float width, float height, Action<T, SceneObject> build)
        where T : Component, new() =>
        Kit.Window<T>(
            titleKey,
            width,
            height,
            (window, body) =>
            {
                body.Transform.Parent!.Pin(Alignment.Center, -MinimapLayout.Column / 2, -HudKit.BarHeight / 2);
                build(window, body);
            }
        );

    /// <summary>The template of a row or card that a list copies.</summary>
    public static T Stamp<T>(float width, float height, Action<T, SceneObject> build)
        where T : Component, new() => Catalogue.Template(Kit.Widget(width, height, build).Require<T>());

    extension(SceneMember parent)
    {
        /// <summary>The large picture and the name of what is to be made. Returns the column beside the picture.</summary>
        public SceneObject Showpiece(out Image picture, out Label name)
        {
            var row = parent.Row(Theme.Inset);
            var plinth = row.Box("Picture").Sized(PictureSize).Backed(Theme.Card);
            plinth.Plate(Plates.Glow, Theme.Raised).Fill();
            picture = plinth.Icon().Fill(Theme.Unit);
            var beside = row.Column(Theme.Unit).Grow();
            name = beside.Heading().Named("Name");
            return beside;
        }

        /// <summary>Says why the main button cannot be used; hidden at first.</summary>
        public Label Objection(string? key = null) => parent.Paragraph(key).Tinted(Theme.Lacking).Centered().Hidden();

        public SceneObject SelectionRim() =>
            parent.Plate(Plates.HeavyRim, Theme.Accent).Named("Selection").Fill().Hidden().SceneObject;

        /// <summary>Marks a recipe that has not been looked at.</summary>
        public SceneObject NewMark() =>
            parent
                .Plate(Plates.Disc, Theme.Accent)
                .Named("New")
                .Sized(Theme.Gap)
                .Pin(Alignment.TopRight, 12, 12)
                .SceneObject;

        public Transform TooltipAnchor() =>
            parent.Box("InfoAnchor").Sized(0).Pin(Alignment.TopRight, -Theme.Unit).Transform;

        /// <summary>Two small lines at most, at the foot of a card, set close so that the second keeps clear of a price under it.</summary>
        public Label CardTitle(float above = Theme.Unit / 2) =>
            parent
                .Note()
                .Wrapping()
                .Named("Name")
                .Tinted(Theme.Text)
                .Centered()
                .Anchors(0, 0, 1, 0, new(6, -above - 7 * Theme.Unit, 6, above));
    }
}
