namespace Veltrane.Client.Core;

/// <summary>A remark left on a scene object.</summary>
public sealed class Notes : Component
{
    [Setting]
    public string Text { get; init; } = "";
}

/// <summary>Loads one of the built-in scenes by its number.</summary>
public sealed class SimpleSceneLoader : Component
{
    private static readonly string[] BuiltInScenes = ["PreloadScene", "Start", "Empty"];

    [Setting]
    public int SceneIndex { get; init; } = 1;

    [Setting]
    public bool LoadOnStart { get; init; } = true;

    public void LoadScene() => Stage.Load(BuiltInScenes[SceneIndex]);

    protected override void OnStart()
    {
        if (LoadOnStart)
            LoadScene();
    }
}
