namespace Veltrane.Configs;

/// <summary>How the client announces a new or completed quest.</summary>
public abstract class QuestReminderConfig : IConfig;

/// <summary>A reminder at the bottom, which neither times out nor waits.</summary>
public sealed class QuestReminderTypeBottomConfig : QuestReminderConfig;

/// <summary>A reminder at the side.</summary>
public sealed class QuestReminderTypeSideConfig : QuestReminderConfig
{
    /// <summary>Seconds; at 0 or below it stays until another replaces it.</summary>
    public float Timeout { get; init; }

    /// <summary>It is held back during a fight.</summary>
    public bool HideOnDanger { get; init; }
}
