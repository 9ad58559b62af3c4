namespace Veltrane.Client.Loading;

/// <summary>Marks a root object that outlasts its scene.</summary>
public sealed class KeptAcrossScenes : Component
{
    protected override void OnCreate()
    {
        if (Transform.Parent is null)
            SceneObject.KeepAcrossScenes();
    }
}

/// <summary>Marks a cutscene that stops part-way to wait for a scene.</summary>
public sealed class CutsceneWithPauseFlag : Component;
