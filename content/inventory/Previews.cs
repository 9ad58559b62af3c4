namespace Veltrane.Content.Inventory;

/// <summary>The cameras that film models for windows, and the framing of those models.</summary>
public static class Previews
{
    public const string Layer = "Preview";

    private const float FieldOfView = 24;
    private const float Distance = 4.6f;
    private const float Elevation = 16;

    // What fits in the picture at the camera's distance, with a margin.
    private const float FrameWidth = 2.5f;
    private const float FrameHeight = 1.7f;

    /// <summary>
    /// How much of its square texture a figure's picture shows. Its camera stands back to match, so that the figure
    /// takes about as many texels as it takes pixels on the screen: drawn down from all of them, a face breaks up into
    /// jagged blocks.
    /// </summary>
    private const float FigureShare = 0.6f;

    extension(SceneMember parent)
    {
        /// <summary>A picture of a model that the player can turn. Code shows the follower's texture in <paramref name="image"/>.</summary>
        public ResourceObjectCameraFollower ModelPreview(out RawImage image, float width = 500, float height = 350)
        {
            var stage = parent.Showcase().Sized(width, height);
            image = stage.Preview(width, height).Fill();

            var camera = NewCamera(Distance, Elevation, 0);
            var holder = new SceneObject("Holder");
            var rig = new SceneObject("PreviewRig", camera.SceneObject, holder, Lamp()) { Active = false };
            rig.Transform.SetParent(stage);
            camera.CullingMask = LayerMask.Of(Layer);
            return stage.Add(
                new ResourceObjectCameraFollower
                {
                    _rig = rig,
                    _camera = camera,
                    _target = holder.Transform,
                    _dragHandlerDelta = stage.Require<DragHandlerDelta>(),
                    _layer = Layer,
                    _width = (int)(2 * width),
                    _height = (int)(2 * height),
                }
            );
        }

        /// <summary>A picture of a standing figure of a given height, cut from the middle of a square one.</summary>
        public InventoryCharacterView2 FigurePreview(out RawImage image, float width, float height, float metres)
        {
            var stage = parent.Showcase().Sized(width, height).With(new DropPanel());
            image = stage.Preview(width, height).Fill();
            var (across, down) = (FigureShare * width / height, FigureShare);
            (image.Uv, image.Enabled) = (new((1 - across) / 2, (1 - down) / 2, across, down), false);

            var camera = NewCamera(2.85f * metres / FigureShare, 8, metres / 2);
            var rig = new SceneObject(
                "FigureRig",
                new InventoryCameraFollower { _targetCamera = camera },
                camera.SceneObject,
                Lamp()
            );
            return stage.Add(
                new InventoryCharacterView2
                {
                    _cameraTemplate = Catalogue.Template(rig.Require<InventoryCameraFollower>()),
                    _characterEulerAngles = new(0, 200, 0),
                    _dragHandlerDelta = stage.Require<DragHandlerDelta>(),
                }
            );
        }

        private SceneObject Showcase()
        {
            var stage = parent.Box("Showcase").Hittable().With(new DragHandlerDelta { _sensitivity1 = 0.6f });
            stage.Plate(Plates.Glow, Theme.Raised.WithAlpha(0.75f)).Fill();
            return stage;
        }
    }

    /// <summary>Frames something that stands on its origin, so that it fits however it is turned.</summary>
    public static ResourceObjectFollowerParams Standing(Shape model)
    {
        var (across, height) = (2 * model.Corners.Max(corner => corner.XZ.Length()), model.Max.Y);
        var scale = Math.Min(
            FrameWidth / across,
            FrameHeight / (height + across * MathF.Sin(Elevation * Maths.DegToRad))
        );
        return new()
        {
            _localScale = new(scale),
            _position = new(0, -0.45f * scale * height, 0),
            _startAngle = 215,
        };
    }

    /// <summary>Frames a weapon side on: a gun level, anything with a shaft aslant.</summary>
    public static ResourceObjectFollowerParams Held(Shape model)
    {
        const float SideOn = 90;
        var size = model.Max - model.Min;
        var slant = new Vector3(0, 0, size.Z > size.Y ? 0 : -60);
        var scale = Math.Min(
            0.85f * FrameWidth / Math.Max(size.Y, size.Z),
            FrameHeight / Math.Min(size.Y, size.Z) * 0.7f
        );
        var middle =
            Quaternion.Euler(slant) * (Quaternion.Euler(new Vector3(0, SideOn, 0)) * ((model.Min + model.Max) / 2));
        return new()
        {
            _localScale = new(scale),
            _localEulerAngles = slant,
            _position = -scale * middle,
            _startAngle = SideOn,
        };
    }

    private static Camera NewCamera(float distance, float elevation, float aimHeight)
    {
        var camera = new Camera
        {
            FieldOfView = FieldOfView,
            NearPlane = distance / 4,
            FarPlane = 2 * distance,
            Background = CameraBackground.Color,
        };
        var place = Quaternion.Euler(new Vector3(elevation, 0, 0)) * new Vector3(0, 0, -distance);
        new SceneObject("Camera", camera).At(place + new Vector3(0, aimHeight, 0)).Turned(elevation, 0);
        return camera;
    }

    // A point light, so that a model is as well lit at night or on the map, and the scene is none the brighter.
    private static SceneObject Lamp() =>
        new SceneObject(
            "Lamp",
            new Light
            {
                Type = LightType.Point,
                Range = 14,
                Intensity = 0.55f,
                Color = Palette.Sunlight,
            }
        ).At(-2, 3, -4);
}
