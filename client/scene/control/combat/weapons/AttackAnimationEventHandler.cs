namespace Veltrane.Client.Scene;

/// <summary>Puts on the bus the events with which an actor's clips mark a blow.</summary>
public sealed class AttackAnimationEventHandler : Component
{
    private BaseLocationView? View => field ??= GetInParents<BaseLocationView>();

    public void StartAttack(string attackType) => Publish(attackType, true);

    public void EndAttack(string attackType) => Publish(attackType, false);

    private void Publish(string attackType, bool enabled)
    {
        if (View is { } view)
            Services.Bus.Publish(new AttackStateChanged(attackType, enabled, view.Model?.Identity));
    }
}
