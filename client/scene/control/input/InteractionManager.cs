namespace Veltrane.Client.Scene;

/// <summary>Decides, tick by tick, what the player could use, and on auto-pilot what the avatar does next.</summary>
public sealed class InteractionManager : SingletonMandatory<InteractionManager>, INotificationListener
{
    private const string UseButton = "use";
    private const string AttackButton = "attack";

    private static readonly ILog Log = LogManager.GetLogger<InteractionManager>();

    private static bool _exists;
    private static ILocationObject? _lastFailObject;

    /// <summary>The real time of the last refusal, or of the last complaint that there is nothing to do.</summary>
    private static double _lastFailTime = double.NegativeInfinity;

    private readonly InteractionSearch _search = new();
    private bool _isMovingToPoint;

    public InteractionManager()
    {
        NotificationCenter.AddListener(Game, this);
        // The target is chosen on ticks, and a place's first tick comes after its screen: what was at hand in the last
        // place must not light the button meanwhile, for a click there would do nothing.
        Services.Bus.Subscribe<EventEnterLocation>(_ => CurrentUseObject = null);
        _exists = true;
    }

    public event Action<ILocationObject?>? CurrentUseObjectChanged;

    /// <summary><see cref="IsAutoPilot"/>, without making the manager in order to ask.</summary>
    public static bool IsAutoPilotRunning => _exists && Instance.IsAutoPilot;

    /// <summary>Whether the avatar fights and gathers by itself.</summary>
    public bool Auto { get; private set; }

    public bool IsAutoPilot => Auto || _isMovingToPoint;

    /// <summary>What the interaction button would use.</summary>
    public ILocationObject? CurrentUseObject
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            CurrentUseObjectChanged?.Invoke(value);
        }
    }

    private static Game Game => Services.Game;
    private static bool HasFailedLately =>
        Time.RealSeconds - _lastFailTime < Globals.Configs.Constants.RestrictionFailBonusTimer;

    /// <summary>Starts on an object, unless it is gone or the model has only just refused it.</summary>
    public static void Interact(ILocationObject target, bool repeatable)
    {
        // The object at hand is chosen once a tick, and may have been removed since.
        if (Game.CurrentLocation?.LocationObjects.Contains(target) != true)
            return;
        if (target != _lastFailObject || !HasFailedLately)
            Services.ModelService.ProcessCommand(new InteractionCommand(target, repeatable));
    }

    public static void ResetFailObject() => _lastFailObject = null;

    public static void Interrupt(ILocationObject locationObject)
    {
        if (locationObject.Interaction is { CanReject: true })
            Services.ModelService.ProcessCommand(new RejectInteractionCommand(locationObject));
    }

    /// <summary>Whether the avatar has the tool that the object takes, if it takes one.</summary>
    public static bool CanInteract(ILocationObject target) =>
        target.TemplateIdRef.InteractionIdRef is not InteractionDamageConfig damage
        || Game.CurrentAvatar is { } avatar && InteractionLib.InteractionSelectItem(avatar, damage) is not null;

    public void StartAutoInteraction()
    {
        if (Auto)
            return;
        Auto = true;
        Services.ModelService.ProcessCommand(new SwitchAutoCollectionCommand(true));
        AutoStep();
    }

    public void AbortAutoPilot()
    {
        if (!IsAutoPilot)
            return;
        Auto = _isMovingToPoint = false;
        Services.ModelService.ProcessCommand(new SwitchAutoCollectionCommand(false));
        UpdateUseObject();
    }

    /// <summary>Sends an idle object walking to within a distance of a point.</summary>
    public void MoveToPoint(ILocationObject walker, MPoint point, bool isInterruptible, int distance)
    {
        if (walker.Interaction is { IsInteractionDone: false })
            return;
        _isMovingToPoint |= walker.IsPlayer;
        walker.Interaction = new InteractionApproach(isInterruptible, walker, point, null, distance);
    }

    public void StartAutoLocationExit(MPoint point)
    {
        if (Game.CurrentAvatar is { } avatar)
            MoveToPoint(avatar, point, isInterruptible: true, distance: 0);
    }

    /// <summary>The nearest suitable object.</summary>
    /// <param name="distance">In atoms; negative for no limit.</param>
    public ILocationObject? GetObjectInterAction(
        string? buttonType,
        bool autoInteractionOnly,
        int distance,
        Predicate<ILocationObject>? filterPredicate = null
    ) => _search.Find(buttonType, autoInteractionOnly, distance, filterPredicate, mustBeReachable: Auto);

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationTickDone>())
            OnTick();
        foreach (var refusal in container.All<NotificationInteractionRestricted>())
            if (refusal.Owner == Game.CurrentAvatar)
                (_lastFailObject, _lastFailTime) = (refusal.Target, Time.RealSeconds);
        if (container.Find<NotificationHomeComingStarted>() is { } homecoming)
            WalkHome(homecoming);
    }

    private static bool IsAllowed(ILocationObject target) =>
        InteractionLib.CheckRestriction(Game.CurrentAvatar, target);

    private static bool IsCollectable(ILocationObject target) => IsAllowed(target) && CanInteract(target);

    private static void SayNoTarget(LocationAvatar avatar)
    {
        if (HasFailedLately)
            return;
        _lastFailTime = Time.RealSeconds;
        NotificationCenter.AddNotification(avatar, new NotificationShowText("noTarget"));
    }

    /// <summary>The centre of the nearest cell, on foot, that lies well inside the location's border.</summary>
    private static MPoint? FindInteriorPoint()
    {
        if (Game.CurrentLocation is not { PathFinderLocation: { } paths, Size: var size })
            return null;
        var border = Globals.Configs.Constants.ExitLocationDistance + Globals.Configs.Units.UnitsPerMeter;
        foreach (var node in paths.PathController.EnumeratePathNodes())
        {
            var centre = paths.GetPosition(node.Index);
            if (centre.X >= border && centre.X <= size.X - border && centre.Y >= border && centre.Y <= size.Y - border)
                return centre;
        }
        return null;
    }

    private void OnTick()
    {
        if (Game.CurrentLocation is null)
            return;
        if (Game.User.State != UserState.Alive)
            AbortAutoPilot();
        UpdateUseObject();
        if (Auto)
            AutoStep();
        if (Game.CurrentAvatar?.Interaction is null)
            _isMovingToPoint = false;
    }

    private void UpdateUseObject() =>
        CurrentUseObject = Game.User.SaddledTransport.TransportId is null
            ? GetObjectInterAction(UseButton, autoInteractionOnly: false, Globals.Configs.Constants.GrabRadius)
            : null;

    private void AutoStep()
    {
        if (Game.CurrentAvatar is not { } avatar)
            return;
        if (Services.ShootService.IsReloadRequired())
        {
            Services.ShootService.TryStartReload();
            return;
        }
        var transport = Game.User.SaddledTransport.Transport;
        if (transport is { Energy: < 1 })
            return;

        // On foot only what is within the weapon's reach is attacked; a rider hunts the whole location.
        var enemy = FindAttackTarget(avatar, isLimited: transport is null);
        if (
            avatar.Interaction is { CanReject: true, Target: var busyWith }
            && (busyWith is null || enemy is not null && enemy != busyWith)
        )
            Game.RejectCurrentAvatarInteraction();
        if (avatar.Interaction is not null)
            return;

        var gathers = transport is null && Game.Location.Config.IsAutoCollectionEnabled;
        if ((enemy ?? (gathers ? FindSomethingToCollect() : null)) is { } target)
            Interact(target, repeatable: false);
        else
            SayNoTarget(avatar);
    }

    private ILocationObject? FindAttackTarget(LocationAvatar avatar, bool isLimited) =>
        avatar.WeaponOrHandItem.GetAttackTool() is { } tool
            ? GetObjectInterAction(
                AttackButton,
                autoInteractionOnly: true,
                isLimited ? tool.GetAttackDistance(avatar) : InteractionSearch.NoLimit
            )
            : null;

    private ILocationObject? FindSomethingToCollect()
    {
        if (CurrentUseObject is { isAutoCollect: true } atHand && IsCollectable(atHand))
            return atHand;
        // What is forbidden comes last: trying it makes the model tell the player why.
        return GetObjectInterAction(null, autoInteractionOnly: true, InteractionSearch.NoLimit, IsCollectable)
            ?? GetObjectInterAction(
                null,
                autoInteractionOnly: true,
                InteractionSearch.NoLimit,
                static thing => !IsAllowed(thing)
            );
    }

    private void WalkHome(NotificationHomeComingStarted homecoming)
    {
        if (FindInteriorPoint() is not { } point)
        {
            Log.Error("Target point for homecoming not found");
            return;
        }
        Interrupt(homecoming.Object);
        MoveToPoint(homecoming.Object, point, homecoming.IsInterruptible, Globals.Configs.Units.UnitsPerMeter / 2);
    }
}
