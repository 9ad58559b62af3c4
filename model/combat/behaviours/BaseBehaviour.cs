namespace Veltrane.Model.Combat;

/// <summary>The brain of an object, which decides what it does next. Only its id is read back: it restarts when loaded.</summary>
public abstract class BaseBehaviour : TickObject
{
    internal const string IdKey = "BehaviourId";

    protected BaseBehaviour(IHasLocationObject? model, BehaviourConfig config)
    {
        Model = model;
        BehaviourConfig = config;
        TickAt = EveryTick;
    }

    public string Id => BehaviourConfig.Id.Required();
    public BehaviourConfig BehaviourConfig { get; }

    /// <summary>The object, or the holder of the effect, that the behaviour acts for.</summary>
    public IHasLocationObject? Model { get; }

    /// <summary>None for an effect on a location, or on a player who is on the world map.</summary>
    protected ILocationObject? Actor => Model?.LocationObject;

    /// <summary>The location's grid, whose wave spreads from the avatar.</summary>
    protected static PathFinderLocation? Grid => Game.Instance.CurrentLocation?.PathFinderLocation;

    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode(IdKey, Id);
    }
}
