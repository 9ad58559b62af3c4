namespace Veltrane.Client.UI;

/// <summary>Films a model, far from the scene, into a texture that a window shows; the player can turn it.</summary>
public class ResourceObjectCameraFollower : Component
{
    public const string Outline = "_Outline";

    private const float EnlargedOutline = 0.1f;

    // Previews that are open at once stand in a row, out of each other's sight.
    private const int Stands = 16;
    private const float StandSpacing = 30;
    private static readonly Vector3 FirstStand = new(1000, 1000, 0);
    private static int _nextStand;

    /// <summary>Holds the camera and the target. It leaves the window, whose scale would distort it.</summary>
    [Setting]
    internal SceneObject _rig = null!;

    [Setting]
    internal Camera _camera = null!;

    [Setting]
    internal Transform _target = null!;

    [Setting]
    internal DragHandlerDelta? _dragHandlerDelta;

    [Setting]
    internal string _layer = "Preview";

    [Setting]
    internal int _width = 500;

    [Setting]
    internal int _height = 350;

    private readonly List<Material> _switchedMaterials = [];
    private float _lookAngle;
    private int _releases;

    public SceneObject? Instance { get; private set; }

    public static void SetLayer(SceneObject model, Layer layer) => model.SetLayerRecursively(layer);

    /// <summary>Null before <see cref="SetContent"/>, and another after every <see cref="Release"/>.</summary>
    public RenderTexture? GetRenderTexture() => _camera.Target;

    /// <summary>Adds a model; to replace one, release first.</summary>
    public void SetContent(string? resourceId, Action<SceneObject>? onInstantiated = null)
    {
        if (_camera.Target is null)
        {
            _camera.Target = RenderTexture.Rent(_width, _height);
            _rig.Transform.SetParent(null, keepWorldPose: false);
            _rig.At(FirstStand + Vector3.UnitX * StandSpacing * (_nextStand++ % Stands)).Active = true;
        }

        if (string.IsNullOrEmpty(resourceId))
            return;

        var releases = _releases;
        ResourcesManager.GetLoadingResource(
            resourceId,
            template =>
            {
                if (template is null || releases != _releases || !_rig.IsAlive())
                    return;

                var model = Show(template);
                onInstantiated?.Invoke(model);
            }
        );
    }

    public void Release()
    {
        _releases++;
        if (_camera.Target is not { } texture)
            return;

        _camera.Target = null;
        texture.Return();
        foreach (var copy in _switchedMaterials)
            copy.DestroyNow();
        _switchedMaterials.Clear();
        Instance = null;
        if (!_rig.IsAlive())
            return;

        _rig.Active = false;
        foreach (var model in _target.Children.ToArray())
            model.SceneObject.DestroyNow();
    }

    public void ApplyDefaultParameters() =>
        (_target.LocalPosition, _target.LocalEulerAngles, _target.LocalScale) = (
            Vector3.Zero,
            Vector3.Zero,
            Vector3.One
        );

    /// <summary>The holder carries the framing, and the model turns inside it.</summary>
    public virtual void ApplyParameters(SceneObject instance, ResourceObjectFollowerParams settings)
    {
        (_target.LocalPosition, _target.LocalEulerAngles, _target.LocalScale, _lookAngle) = settings.GetParams();
        instance.Transform.LocalEulerAngles = new(0, _lookAngle, 0);
        OutlineCorrection(_target.LocalScale);
    }

    /// <summary>Keeps the outline of an enlarged model thin.</summary>
    public void OutlineCorrection(Vector3 scale)
    {
        if (scale.X <= 1)
            return;

        foreach (var renderer in _target.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial is not { ShaderName: Shader.Outline } material)
                continue;

            var copy = material.Copy();
            copy.SetFloat(Outline, EnlargedOutline);
            renderer.SharedMaterial = copy;
            _switchedMaterials.Add(copy);
        }
    }

    protected override void Update() => Turntable.Turn(Instance.OrNull()?.Transform, _dragHandlerDelta, ref _lookAngle);

    protected override void OnDestroy()
    {
        Release();
        _rig.OrNull()?.Destroy();
    }

    private SceneObject Show(SceneObject template)
    {
        var model = Instance = template.Instantiate(_target);
        // The copy stands for the thing without being one of the place's objects.
        BaseLocationView.MarkPreview(model, isPreview: true);
        if (model.TryGet<ResourceObjectFollowerParams>(out var settings))
            ApplyParameters(model, settings);
        else
            ApplyDefaultParameters();

        SetLayer(model, _layer);
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.UsesLightProbes = false;
        return model;
    }
}
