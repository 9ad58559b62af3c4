/*
 * Init raises the canvas of the flight's target to the sorting order 999 and then launches the
 * icon. Clear undoes this, and runs on QuestReminderHiddenEvent or when the handler is destroyed,
 * whichever comes first. It nulls both references, so a later call finds nothing to undo.
 */
namespace Veltrane.Client.UI;

/// <summary>Sends the used item's icon to the quests' button, which is drawn above the window meanwhile.</summary>
public sealed class QuestsUsageHandler : ItemMoveUsageHandler
{
    private const int AboveEverything = 999;

    private QuestsMoveAnimation? _flight;
    private Canvas? _raised;
    private int _prevCanvasOrder;

    public override void Init(SlotBase slot, ItemConfig config)
    {
        // The cast throws if the template set for this handler is another kind of
        // ItemMoveAnimation.
        _flight = (QuestsMoveAnimation)_itemMoveAnimationTemplate.Instantiate();
        _flight.AnimationTarget?.ShortcutButtons.SetContentsVisibility(true);
        // The old order is read before it is overwritten, since Clear needs it.
        if (_flight.AnimationTarget is { Canvas: { } canvas })
        {
            (_raised, _prevCanvasOrder) = (canvas, canvas.SortingOrder);
            (canvas.OverridesSorting, canvas.SortingOrder) = (true, AboveEverything);
        }

        Launch(_flight, slot, config);
        Services.Bus.Subscribe<QuestReminderHiddenEvent>(OnQuestReminderHiddenEvent);
    }

    public void Clear()
    {
        if (_raised.IsAlive())
            (_raised.OverridesSorting, _raised.SortingOrder) = (false, _prevCanvasOrder);
        _flight.OrNull()?.Destroy();
        (_raised, _flight) = (null, null);
    }

    protected override void OnDestroy()
    {
        Services.Bus.Unsubscribe<QuestReminderHiddenEvent>(OnQuestReminderHiddenEvent);
        Clear();
    }

    private void OnQuestReminderHiddenEvent(QuestReminderHiddenEvent _) => Clear();
}
