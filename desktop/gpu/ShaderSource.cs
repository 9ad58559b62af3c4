using System.Text.RegularExpressions;

namespace Veltrane.Desktop;

/// <summary>
/// One file of the shader folder with its includes put in. It holds both stages, under <c>#ifdef VERTEX</c> and
/// <c>#ifdef FRAGMENT</c>; they share <c>varying</c> values, and the fragment stage writes <c>oColor</c>.
/// </summary>
internal sealed partial class ShaderSource
{
    private readonly string _text;

    public ShaderSource(string name)
    {
        Name = name;
        _text = Read($"{name}.glsl");
        Switches = [.. Switch().Matches(_text).Select(match => match.Groups[1].Value).Except(["VERTEX", "FRAGMENT"])];
        MaterialUniforms =
        [
            .. MaterialUniform()
                .Matches(_text)
                .Select(match => (match.Groups[1].Value, match.Groups[2].Value))
                .Distinct(),
        ];
    }

    public string Name { get; }

    /// <summary>Every name that the file tests with <c>#ifdef</c> or <c>defined</c>.</summary>
    public string[] Switches { get; }

    /// <summary>The uniforms that materials fill, which are those whose names begin with an underscore.</summary>
    public (string Type, string Name)[] MaterialUniforms { get; }

    public string VertexStage(IEnumerable<string> switches) => Stage([.. switches, "VERTEX", "varying out"], "");

    public string FragmentStage(IEnumerable<string> switches) =>
        Stage([.. switches, "FRAGMENT", "varying in"], "out vec4 oColor;");

    private string Stage(string[] defines, string output) =>
        string.Join('\n', ["#version 330 core", .. defines.Select(define => $"#define {define}"), output, _text]);

    private static string Read(string file)
    {
        using var reader = new StreamReader(
            typeof(ShaderSource).Assembly.GetManifestResourceStream(file)
                ?? throw new FileNotFoundException($"There is no shader {file}.")
        );
        return Include().Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    [GeneratedRegex(@"(?:#ifn?def |defined\()(\w+)")]
    private static partial Regex Switch();

    [GeneratedRegex(@"uniform (\w+) (_\w+);")]
    private static partial Regex MaterialUniform();
}
