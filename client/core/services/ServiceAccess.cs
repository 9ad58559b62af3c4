namespace Veltrane.Client.Core;

/// <summary>Imported everywhere in the client, so that the facade reads as <c>Services.Bus</c>.</summary>
public static class ServiceAccess
{
    public static ServicesFacade Services => ServicesFacade.Instance;
}
