/*
 * Keeps the renderer's shared materials while solid and switches to faded copies below that.
 * OnEnable captures the originals, retrying each frame if there are none yet, then registers with
 * a manager above, if any, and applies the stored level. The level reaches the shader in one of
 * two ways, by _propertyName: through the renderer's overrides for DITHER_PROP, or written into
 * the copies for any other name.
 */
namespace Veltrane.Client.Scene;

/// <summary>Fades a renderer by dropping pixels in a pattern. While it is solid it keeps its own, shared materials.</summary>
public sealed class DitherTransparency : Component, ITransparency
{
    public const string DITHER_PROP = "tamber_LODFade";
    public const string OUTLINE_PROP = "_fade";
    public const string CROSSFADE_KEYWORD = "LOD_FADE_CROSSFADE";
    public const float MAX = Dither.OpaqueLevel;

    private const int Steps = 16;

    private static readonly ILog Log = LogManager.GetLogger<DitherTransparency>();

    /// <summary><see cref="DITHER_PROP"/> is set on the renderer; any other on copies of its materials.</summary>
    [Setting]
    internal string _propertyName = DITHER_PROP;

    [Setting]
    internal string _texturePropertyName = "_DitherMaskLOD2D";

    /// <summary>The engine's own pattern unless given.</summary>
    [Setting]
    internal Texture? _textureData;

    /// <summary>Keeps <see cref="_propertyName"/> whatever the shader.</summary>
    [Setting]
    internal bool _skipValidation;

    [Setting]
    internal Renderer? _renderer;

    private DitherTransparencyManager? _manager;
    private Material?[] _original = [];
    private Material?[]? _modified;
    private float _transparency = MAX;

    private Renderer Renderer => _renderer ??= Get<Renderer>() ?? throw new ArgumentException("Renderer is null");

    private bool IsInstanced => _propertyName == DITHER_PROP;

    /// <summary>
    /// Takes 0 to 1 and stores it scaled to MAX, the unit that Apply compares with.
    /// </summary>
    public void SetTransparency(float value)
    {
        _transparency = Math.Clamp(value * MAX, 0, MAX);
        Apply(_transparency);
    }

    /// <summary>
    /// Rounds the level to sixteenths: 0.4 gives 6.4, so 6, and returns 0.375.
    /// </summary>
    public float GetTransparency16() => MathF.Round(_transparency * Steps) / Steps;

    protected override void OnCreate() => _ = Renderer;

    protected override void OnEnable()
    {
        // Captured once only; a later enabling keeps the first set, to which the copies in
        // _modified correspond.
        if (_original.Length == 0 && !TryCaptureMaterials())
            StartCoroutine(AwaitMaterials());
        _manager = GetInParents<DitherTransparencyManager>();
        _manager?.Register(this);
        Apply(_transparency);
    }

    protected override void OnDisable()
    {
        _manager?.Unregister(this);
        // Shows the renderer solid without touching _transparency, so the next OnEnable brings the
        // fade back.
        Apply(MAX);
    }

    private IEnumerable<Wait> AwaitMaterials()
    {
        // Waits at least a frame before each try and gives up once disabled; the Apply that
        // follows then finds no originals to fade.
        do yield return Wait.NextFrame;
        while (IsActiveAndEnabled && !TryCaptureMaterials());
        Apply(_transparency);
    }

    private bool TryCaptureMaterials()
    {
        _original = Renderer.SharedMaterials;
        if (_original.Length == 0)
            Log.Error($"No materials found on {SceneObject.Path}, please fix asap");
        else if (Array.IndexOf(_original, null) >= 0)
            Log.Error($"Material is null on {SceneObject.Path}");
        // The first material alone decides the property for them all, and must do so before Faded
        // makes copies, which depend on it.
        if (!_skipValidation && _original is [{ ShaderName: var shader }, ..])
            _propertyName = PropertyFor(shader);
        // Null entries are logged but do not fail the capture; Faded passes them through as null.
        return _original.Length > 0;
    }

    /// <summary>
    /// The order of cases matters: Cutout keeps the configured name whatever else the shader's name
    /// contains. A name with only Diffuse gives DITHER_PROP, one with only Outline replaces
    /// DITHER_PROP by OUTLINE_PROP but respects a custom name, and one with both or neither changes
    /// nothing.
    /// </summary>
    private string PropertyFor(string shader) =>
        (
            shader.Contains("Diffuse", StringComparison.Ordinal),
            shader.Contains("Outline", StringComparison.Ordinal)
        ) switch
        {
            _ when shader.Contains("Cutout", StringComparison.Ordinal) => _propertyName,
            (true, false) => DITHER_PROP,
            (false, true) when IsInstanced => OUTLINE_PROP,
            _ => _propertyName,
        };

    private void Apply(float level)
    {
        if (level >= MAX || _original.Length == 0)
        {
            // Only the faded copies are replaced, so a renderer that never faded, or was given
            // other materials since, is left alone.
            if (_renderer is null || _renderer.SharedMaterials != _modified)
                return;
            _renderer.SharedMaterials = _original;
            // With a value of its own, it could never again be drawn in one batch with its like.
            _renderer.Overrides.Remove(DITHER_PROP);
            _renderer.Overrides.Remove(_texturePropertyName);
            return;
        }

        // The copies are made at the first fade and kept, even across disabling, for later ones.
        Renderer.SharedMaterials = _modified ??= Array.ConvertAll(_original, Faded);
        var stepped = GetTransparency16();
        if (IsInstanced)
        {
            Renderer
                .Overrides.SetVectorArray(_propertyName, new Vector4(level, stepped, level, level))
                .Set(_texturePropertyName, _textureData ?? Dither.Mask);
            return;
        }
        // These copies belong to this component, so writing to them does not alter other users of
        // the shared originals.
        foreach (var material in _modified)
            material?.SetFloat(_propertyName, stepped);
    }

    private Material? Faded(Material? source)
    {
        var copy = source
            ?.Copy()
            .SetTexture(_texturePropertyName, _textureData ?? Dither.Mask)
            .SetKeyword(CROSSFADE_KEYWORD, IsInstanced);
        copy?.Name = $"{source?.Name}_faded";
        return copy;
    }
}
