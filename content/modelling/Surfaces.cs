namespace Veltrane.Content.Modelling;

/// <summary>The materials that models share. Colours come from the meshes, so a handful serves the whole world.</summary>
public static class Surfaces
{
    public static Material Solid { get; } = new(Shader.Diffuse) { Name = "Solid" };

    /// <summary>Solid, with a rim whenever the game gives it an "_OutlineColor".</summary>
    public static Material Outlined { get; } = new(Shader.Outline) { Name = "Outlined" };

    /// <summary>Drawn after everything that stands on it, so that the pixels which those hide cost nothing.</summary>
    public static Material Ground { get; } = new(Shader.Diffuse) { Name = "Ground", Order = 1 };

    /// <summary>Bends in the wind and under foot.</summary>
    public static Material Grass { get; } = new(Shader.Grass) { Name = "Grass" };

    public static Material Foliage { get; } = new(Shader.Tree) { Name = "Foliage" };

    /// <summary>Takes no light, and lets through as much as its colours' alpha says.</summary>
    public static Material SeeThrough { get; } = new(Shader.Transparent) { Name = "SeeThrough" };

    /// <summary>Adds its colour to what is behind: beams, holograms, muzzle flashes.</summary>
    public static Material Radiant { get; } = new(Shader.Additive) { Name = "Radiant" };

    /// <summary>For particles that glow.</summary>
    public static Material Sparks { get; } = new(Shader.GlowingParticle) { Name = "Sparks" };

    /// <summary>For particles with a hard edge: chips, drops, leaves.</summary>
    public static Material Flecks { get; } =
        new Material(Shader.Particle) { Name = "Flecks" }.SetFloat("_Softness", 0.05f);

    /// <summary>An object that shows the shape, in <see cref="Solid"/> unless told otherwise.</summary>
    public static SceneObject ToObject(this Shape shape, string name, Material? material = null) =>
        new(name, new MeshRenderer(shape.ToMesh(), material ?? Solid));
}
