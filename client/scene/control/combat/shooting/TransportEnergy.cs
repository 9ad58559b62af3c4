namespace Veltrane.Client.Scene;

/// <summary>What a ridden machine has left to shoot with.</summary>
internal static class TransportEnergy
{
    extension(Transport transport)
    {
        public int Energy => (int)transport.Parameters.Get(TransportHelper.ParameterNames.EnergyParameterId);
    }
}
