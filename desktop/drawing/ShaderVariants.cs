namespace Veltrane.Desktop;

/// <summary>
/// Compiles each shader once for every combination of switches that is met, so that a pixel pays only for what its
/// material and the quality level ask for.
/// </summary>
internal sealed class ShaderVariants
{
    private readonly Dictionary<string, ShaderSource> _sources = [];
    private readonly Dictionary<(ShaderSource Source, ulong Switches), ShaderProgram> _programs = [];
    private readonly Dictionary<ShaderProgram, int> _lastPass = [];

    /// <summary>Puts the right variant in use, with the values of the pass and of the surface.</summary>
    public ShaderProgram Use(Shader shader, in Surface surface, Pass pass)
    {
        if (!_sources.TryGetValue(shader.Source, out var source))
            _sources[shader.Source] = source = new(shader.Source);

        var opacity = Dither.OpacityOf(surface);
        var switches = 0UL;
        for (var i = 0; i < source.Switches.Length; i++)
        {
            var isOn = source.Switches[i] switch
            {
                "DITHER" => opacity < 1,
                "TEXTURED" => surface.GetTexture(shader.MainTexture).IsAlive(),
                var name => pass.Defines(name)
                    || shader.Switches.Contains(name)
                    || surface.Material.HasKeyword(name)
                    || Shader.GlobalKeywords.Contains(name),
            };
            switches |= isOn ? 1UL << i : 0;
        }

        if (!_programs.TryGetValue((source, switches), out var program))
            _programs[(source, switches)] = program = Compile(source, switches);
        program.Use();
        if (_lastPass.GetValueOrDefault(program) != pass.Number)
            pass.ApplyTo(program);
        _lastPass[program] = pass.Number;
        program.Set(surface);
        program.Set("uOpacity", opacity);
        return program;
    }

    private static ShaderProgram Compile(ShaderSource source, ulong switches) =>
        new(source, [.. source.Switches.Where((_, i) => (switches >> i & 1) != 0)]);
}
