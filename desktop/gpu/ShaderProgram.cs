/*
 * Compiles one variant of a shader source and sends values to its uniforms. The constructor builds
 * both stages with the given switches and keeps the material uniforms that the variant really has.
 * Each Set finds the uniform through Location, which remembers its answers, and does nothing when
 * there is none. Use must come before Set, because values go to whichever program is in use.
 */
using Raylib_cs;
using Color = Veltrane.Engine.Scenes.Color;

namespace Veltrane.Desktop;

/// <summary>A compiled shader. Values are set while it is in use; a name that it does not have is ignored.</summary>
public sealed unsafe class ShaderProgram
{
    private readonly Dictionary<string, int> _locations = [];
    private readonly (string Type, string Name)[] _materialUniforms;

    internal ShaderProgram(ShaderSource source, string[] switches)
    {
        using var vertex = source.VertexStage(switches).ToUtf8Buffer();
        using var fragment = source.FragmentStage(switches).ToUtf8Buffer();
        Id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // A failed compile can come back as the library's default shader, which would draw wrongly
        // without a word.
        if (Id == 0 || Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException(
                $"The shader {source.Name} does not compile with [{string.Join(", ", switches)}]."
            );
        // The driver drops uniforms that a variant does not use, so a texture behind a switch that
        // is off takes no slot.
        _materialUniforms = [.. source.MaterialUniforms.Where(uniform => Location(uniform.Name) >= 0)];
    }

    public uint Id { get; }

    /// <summary>Compiles a file of the shader folder, named without its extension, with some names defined.</summary>
    public static ShaderProgram Load(string name, params string[] switches) => new(new(name), switches);

    public void Use() => Rlgl.EnableShader(Id);

    public int Location(string name)
    {
        // Misses are kept too, as -1, so an absent name is asked of the driver only once.
        if (_locations.TryGetValue(name, out var location))
            return location;
        using var text = name.ToUtf8Buffer();
        return _locations[name] = Rlgl.GetLocationUniform(Id, text.AsPointer());
    }

    public void Set(string name, int value) => Set(name, [value], ShaderUniformDataType.Int);

    public void Set(string name, float value) => Set(name, [value], ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, [value], ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, [value], ShaderUniformDataType.Vec3);

    public void Set(string name, params ReadOnlySpan<Vector4> values) => Set(name, values, ShaderUniformDataType.Vec4);

    public void Set(string name, Color value) => Set(name, value.ToVector());

    /// <summary>Sets a matrix that transforms as <c>matrix * vector</c> in the shader.</summary>
    public void Set(string name, in Matrix4x4 value)
    {
        // System.Numerics multiplies row vectors from the left; transposing turns that into matrix
        // * vector.
        if (Location(name) is >= 0 and var location)
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));
    }

    /// <summary>Fills every uniform whose name begins with an underscore, using the texture slots from 0 up.</summary>
    public void Set(in Surface surface)
    {
        // Only samplers take a slot: a sampler, a float and another sampler get slots 0 and 1.
        var slot = 0;
        foreach (var (type, name) in _materialUniforms)
        {
            switch (type)
            {
                case "sampler2D":
                    TextureStore.Bind(surface.GetTexture(name).OrNull() ?? Texture.White, slot);
                    Set(name, slot++);
                    break;
                case "float":
                    Set(name, surface.GetVector(name).X);
                    break;
                // Everything else is sent as a vec4, so a material uniform must be a sampler2D, a
                // float or a vec4.
                default:
                    Set(name, surface.GetVector(name));
                    break;
            }
        }
    }

    private void Set<T>(string name, ReadOnlySpan<T> values, ShaderUniformDataType type)
        where T : unmanaged
    {
        if (Location(name) is not (>= 0 and var location))
            return;
        // The length counts elements, not floats: three Vector4 values fill a vec4 array of three.
        fixed (T* first = values)
            Rlgl.SetUniform(location, first, (int)type, values.Length);
    }
}
