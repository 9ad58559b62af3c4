namespace Veltrane.Model.Kernel;

/// <summary>The one reset of everything that the model keeps for the whole process.</summary>
public static class ProcessState
{
    /// <summary>Forgets the game, the configuration, all listeners and every cache, as if the process had just begun.</summary>
    public static void Reset()
    {
        Game.ResetStatics();
        CommandFactory.ResetStatics();
        User.ResetStatics();
        Globals.ResetStatics();
        IConfig.ConfigManagerInstance = null;
        Platform.ResetStatics();
        GuidSource.ResetStatics();
        NotificationCenter.ResetStatics();
        MainThreadQueue.Clear();
        PhysicsLib.ResetStatics();
        AutoCollectionBehaviour.ResetStatics();
        ToolConfigExtensions.InvalidateCache();
        QuestConfigExtensions.InvalidateCache();
    }
}
