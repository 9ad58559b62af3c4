/*
 * Hands each client bonus request in a notification of the model's game to the client processor,
 * which runs the configured command at once; constructing the object registers it, so no further
 * call is needed.
 */
namespace Veltrane.Client.Core;

/// <summary>Runs the client bonuses that the model's scripts and rewards ask for.</summary>
public sealed class ClientBonusSubscriber : INotificationListener
{
    public ClientBonusSubscriber(ModelService modelService)
    {
        ArgumentNullException.ThrowIfNull(modelService);
        NotificationCenter.AddListener(modelService.Game, this);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var request in container.All<NotificationExecuteClientBonus>())
            ClientProcessor.Instance.Execute(Globals.Configs.ClientBonusTable[request.ClientBonusId]);
    }
}
