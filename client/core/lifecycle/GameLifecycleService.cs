namespace Veltrane.Client.Core;

/// <summary>Loads the game anew when the server or the model asks for it.</summary>
public sealed class GameLifecycleService : INotificationListener
{
    public GameLifecycleService(ModelService modelService)
    {
        ArgumentNullException.ThrowIfNull(modelService);
        NotificationCenter.AddListener(modelService.Game, this);
    }

    /// <summary>A hard restart returns to the last upload; a soft one uploads the present state first.</summary>
    public void Restart(bool hard)
    {
        if (hard)
            Services.SaveStateService.Reset();
        else if (Services.Game.CurrentUser is not null && Services.Status.IsRecordCurrent)
            Services.SaveStateService.SaveCurrentState();

        LoaderTools.Restart(hard);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var restart in container.All<NotificationRestart>())
            Restart(restart.HardRestart);
    }
}
