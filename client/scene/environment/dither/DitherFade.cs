/*
 * Swaps a renderer's shared materials for faded copies while it is less than solid, and puts the
 * shared ones back when it is solid or disabled. The level comes from SetTransparency, usually
 * through the manager found on enabling. Apply makes the copies on first need and reuses them
 * until OnDisable drops them.
 */
namespace Veltrane.Client.Scene;

/// <summary>A plainer <see cref="DitherTransparency"/>, which fades smoothly and must have a manager above it.</summary>
public sealed class DitherFade : Component, ITransparency
{
    private const int Steps = 15;

    private static readonly ILog Log = LogManager.GetLogger<DitherFade>();

    /// <summary>The engine's own pattern unless given.</summary>
    [Setting]
    internal Texture? _texture;

    private DitherTransparencyManager? _manager;
    private Renderer? _renderer;
    private Material?[] _original = [];
    private Material?[]? _modified;
    private float _transparency = 1;

    public void SetTransparency(float value)
    {
        // Stored even while disabled, since OnEnable applies it later.
        _transparency = Maths.Clamp01(value);
        if (IsActiveAndEnabled)
            Apply();
    }

    protected override void OnEnable()
    {
        _renderer = Get<Renderer>();
        // Read anew on each enabling, so materials assigned while disabled become the ones to
        // restore.
        _original = _renderer?.SharedMaterials ?? [];
        _manager = GetInParents<DitherTransparencyManager>();
        if (_manager is null)
            Log.Error($"Add DitherTransparencyManager to hierarchy of {SceneObject.Path}");
        _manager?.Register(this);
        Apply();
    }

    protected override void OnDisable()
    {
        _manager?.Unregister(this);
        _renderer?.SharedMaterials = _original;
        _modified = null;
    }

    private static Material? Faded(Material? source)
    {
        var copy = source?.Copy().SetKeyword("FADED_DITHER");
        copy?.Name = $"{source?.Name} Faded";
        return copy;
    }

    private void Apply()
    {
        // Levels that round to the top step count as solid: 0.97 gives 14.55, so 15, while 0.96
        // gives 14.4, so 14.
        if (MathF.Round(_transparency * Steps) == Steps)
        {
            _renderer?.SharedMaterials = _original;
            return;
        }
        _renderer?.SharedMaterials = _modified ??= Array.ConvertAll(_original, Faded);
        _renderer?.Overrides.Set("_fading", _transparency).Set("_fadingMask", _texture ?? Dither.Mask);
    }
}
