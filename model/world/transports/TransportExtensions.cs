namespace Veltrane.Model.World;

/// <summary>Figures of a transport that the client's shooting needs.</summary>
public static class TransportExtensions
{
    private const string ReloadSkillId = "reload";

    /// <summary>The transport's reload skill, and the most that its rank's bar can show.</summary>
    public static void GetTransportReloadSkills(this Transport transport, out float value, out float maxValue)
    {
        var level =
            transport.Config.TransportLevelIdRef
            ?? throw new InvalidOperationException($"Transport '{transport.Config.Key}' has no level");
        value = transport.Skills.Get(ReloadSkillId);
        maxValue = level.ProgressBar[ReloadSkillId].Max;
    }
}
