namespace Veltrane.Model.Combat;

/// <summary>Makes the behaviour that a record describes.</summary>
public static class BehaviourFactory
{
    /// <summary>A fresh behaviour of the saved kind; none when the table no longer has it.</summary>
    public static BaseBehaviour? Create(IDecoder? decoder, IHasLocationObject? model, IHasBehaviour owner) =>
        Create(model, Globals.Configs.BehaviourTable.Find(decoder?.DecodeStringOrNull(BaseBehaviour.IdKey)), owner);

    /// <summary>None for no record, and for a stun, which is simply the absence of a behaviour.</summary>
    public static BaseBehaviour? Create(IHasLocationObject? model, BehaviourConfig? config, IHasBehaviour owner) =>
        config switch
        {
            MonsterBehaviourConfig monster => new MonsterBehaviour(model, monster),
            WanderingBehaviourConfig wandering => new WanderingBehaviour(model, wandering),
            FleeBehaviourConfig flee => new FleeBehaviour(model, flee),
            PatrolBehaviourConfig patrol => new PatrolBehaviour(model, patrol),
            NoclipBehaviourConfig noclip => new NoclipBehaviour(model, noclip),
            TriggeredBehaviourConfig triggered => new TriggeredBehaviour(model, triggered, owner),
            SwitchBehaviourConfig switches => new SwitchBehaviour(model, switches, owner),
            AutoCollectionBehaviourConfig collection => new AutoCollectionBehaviour(model, collection),
            BotBehaviourConfig bot => new BotBehaviour(model, bot),
            _ => null,
        };
}
