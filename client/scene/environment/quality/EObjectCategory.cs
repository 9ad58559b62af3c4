namespace Veltrane.Client.Scene;

/// <summary>The kinds of content whose quality is switched together. Their names are stored in the preferences.</summary>
public enum EObjectCategory
{
    GraphicsGeneral,
    Skybox,
    Lights,
    Trees,
    Stones,
    Enemies,
    Player,
    Terrain,
    Camera,
    Containers,
    Resources,
    DecorTerrain,
    EnvironmentDecor,
    Grass,
    Logic,
    RenderQuality,
    ShaderLod,
}
