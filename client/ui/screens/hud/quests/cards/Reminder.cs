namespace Veltrane.Client.UI;

/// <summary>What a reminder card is asked to show.</summary>
/// <param name="Timeout">In seconds; with 0 the card stays.</param>
public sealed record ReminderArgs(string? QuestId = null, float Timeout = 0, bool HideOnDanger = false);

/// <summary>A card that is told what to show, unlike <see cref="QuestReminder2"/>, which follows the queue by itself.</summary>
public abstract class Reminder : Component
{
    public abstract string Type { get; }

    public bool IsStatic { get; private set; }

    public virtual bool InProcess => true;

    public void Show(ReminderArgs args)
    {
        if (!CanBeShown(args))
            return;

        IsStatic = args.Timeout == 0;
        ShowInternal(args);
    }

    public virtual bool CanBeShown(ReminderArgs args) => true;

    protected virtual void ShowInternal(ReminderArgs args) => SceneObject.Active = true;

    protected virtual void HideInternal() => SceneObject.Active = false;
}
