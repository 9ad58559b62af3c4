namespace Veltrane.Client.UI;

/// <summary>Describes an item beside something on the screen.</summary>
public sealed class InfoItemSetup(Transform target, InfoItemSetup.Direction screenDirection, ItemConfig itemItemConfig)
    : AbstractWindowSetup
{
    public Transform Target => target;
    public Direction ScreenDirection => screenDirection;
    public ItemConfig ItemItemConfig => itemItemConfig;

    /// <summary>The side of its target on which a tooltip opens.</summary>
    public enum Direction
    {
        Left,
        Right,
    }
}

/// <summary>Shows a caption and a text beside something on the screen.</summary>
public sealed class AnyTextInfoSetup(
    string caption,
    string description,
    Transform target,
    InfoItemSetup.Direction direction
) : AbstractWindowSetup
{
    public string Caption => caption;
    public string Description => description;
    public Transform Target => target;
    public InfoItemSetup.Direction Direction => direction;
}

/// <summary>Describes a stat beside something on the screen.</summary>
public sealed class SkillInfoSetup : AbstractWindowSetup
{
    public SkillInfoSetup(Transform target, SkillConfig skillConfig) => (Target, SkillConfig) = (target, skillConfig);

    public SkillInfoSetup(Transform target, VisualSkillConfig visualSkillConfig) =>
        (Target, VisualSkillConfig) = (target, visualSkillConfig);

    public Transform Target { get; }
    public SkillConfig? SkillConfig { get; }
    public VisualSkillConfig? VisualSkillConfig { get; }
}
