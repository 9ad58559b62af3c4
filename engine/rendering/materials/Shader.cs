namespace Veltrane.Engine.Rendering;

/// <summary>
/// A way to draw surfaces, known to materials by name. To add one, write its source in the desktop's shader folder
/// and give it a line here.
/// </summary>
/// <param name="Source">The name of its source file.</param>
/// <param name="Switches">Names that are always defined when that file is compiled for it.</param>
public sealed record Shader(string Name, string Source, params string[] Switches)
{
    public const string Diffuse = "Orvane/Diffuse";
    public const string Outline = "Orvane/Outline";
    public const string Cutout = "Orvane/Cutout";
    public const string Dissolve = "Orvane/Dissolve";
    public const string Grass = "Orvane/Diffuse Grass";
    public const string Tree = "Orvane/Diffuse Tree";
    public const string Unlit = "Orvane/Unlit";
    public const string Transparent = "Orvane/Transparent";
    public const string Additive = "Orvane/Additive";
    public const string Particle = "Orvane/Particle";
    public const string GlowingParticle = "Orvane/Particle Additive";
    public const string Cloud = "Orvane/Cloud";
    public const string Rain = "Orvane/Rain";
    public const string Sky = "Orvane/Sky";

    private static readonly Dictionary<string, Shader> Known = new Shader[]
    {
        new(Diffuse, "lit"),
        new(Outline, "lit") { HasOutline = true },
        new(Cutout, "lit", "CUTOUT") { IsTwoSided = true },
        new(Dissolve, "lit", "DISSOLVE") { MainTexture = "_Albedo" },
        new(Grass, "lit", "GRASS"),
        new(Tree, "lit", "TREE"),
        new(Unlit, "unlit", "SOLID"),
        new(Transparent, "unlit") { IsBlended = true, IsTwoSided = true },
        new(Additive, "unlit", "ADDITIVE") { IsBlended = true, IsTwoSided = true },
        new(Particle, "unlit", "DISC") { IsBlended = true, IsTwoSided = true },
        new(GlowingParticle, "unlit", "DISC", "ADDITIVE") { IsBlended = true, IsTwoSided = true },
        new(Cloud, "unlit", "CLOUD") { IsBlended = true },
        new(Rain, "rain") { IsBlended = true, IsTwoSided = true },
        new(Sky, "sky"),
    }.ToDictionary(shader => shader.Name);

    static Shader() =>
        FrameLoop.OnReset(() =>
        {
            Globals.Clear();
            GlobalKeywords.Clear();
            MaximumDetail = int.MaxValue;
        });

    public static IEnumerable<Shader> All => Known.Values;

    /// <summary>Values for every material that does not set its own.</summary>
    public static ShaderValues Globals { get; } = new();

    /// <summary>Keywords that are on for every material.</summary>
    public static HashSet<string> GlobalKeywords { get; } = [];

    /// <summary>The highest level of shader detail allowed. It is only kept: each shader has a single level.</summary>
    public static int MaximumDetail { get; set; } = int.MaxValue;

    /// <summary>What a value is when nobody has set it; anything not named here is zero, or a white texture.</summary>
    public static ShaderValues Defaults { get; } =
        new ShaderValues()
            .Set("_Color", Color.White)
            .Set("_TintColor", Color.White)
            .Set("_CloudColor", Color.White)
            .Set("_MainTex_ST", new Vector4(1, 1, 0, 0))
            .Set("_Fade", 1)
            .Set("_Cutoff", 0.5f)
            .Set("_Outline", 0.25f)
            .Set("_Softness", 0.5f)
            .Set("_DitherMaskLOD2D", Dither.Mask)
            .Set("_fadingMask", Dither.Mask);

    /// <summary>Whether it lets through what is behind, and so is drawn last, from far to near, and casts no shadow.</summary>
    public bool IsBlended { get; init; }

    public bool IsTwoSided { get; init; }

    /// <summary>Whether a rim of "_OutlineColor" is drawn round it, while that colour is not clear.</summary>
    public bool HasOutline { get; init; }

    /// <summary>The name of the texture that colours the surface.</summary>
    public string MainTexture { get; init; } = "_MainTex";

    public static Shader? Find(string name) => Known.GetValueOrDefault(name);

    public static void SetGlobalKeyword(string keyword, bool isOn) =>
        _ = isOn ? GlobalKeywords.Add(keyword) : GlobalKeywords.Remove(keyword);
}
