namespace Veltrane.Client.UI;

/// <summary>The tick until which a popup's trigger stays silent.</summary>
public sealed class TriggerInfo
{
    public long CooldownFinishAtTicks { get; set; }

    public void CopyFrom(TriggerInfo other) => CooldownFinishAtTicks = other.CooldownFinishAtTicks;
}

/// <summary>Where the triggers' cooldowns are kept.</summary>
public interface ITriggerInfoStorage
{
    TriggerInfo? GetTriggerInfo(string triggerId);

    void SetTriggerInfo(string triggerId, TriggerInfo info);
}
