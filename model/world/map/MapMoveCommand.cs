/*
 * Sets the player walking from the slot where the last journey ended to another one. Execute
 * settles the saddle, then checks and writes the new movement, and then places the transports, so
 * a refused move throws before a transport's MapSlotId is written here.
 */
namespace Veltrane.Model.World;

/// <summary>Starts a journey, always at walking pace; a run or a drive follows it with <see cref="MapRunCommand"/>.</summary>
public sealed class MapMoveCommand(string targetSlotId, string transportId) : Command
{
    public MapMoveCommand(IDecoder decoder)
        : this(decoder.DecodeRequiredString("TargetSlotId"), decoder.DecodeRequiredString("TransportId")) { }

    public override string Name => nameof(MapMoveCommand);

    private bool IsOnFoot => TransportLib.IsWalkOrRun(transportId);

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("TargetSlotId", targetSlotId);
        encoder.Encode("TransportId", transportId);
    }

    public override void Execute()
    {
        var user = Game.Instance.User;
        CheckTransport(user);
        StartMovement(user);

        if (IsOnFoot)
            TransportLib.TakeAllTransportHome();
        else
            user.Transports.Get(transportId)?.MapSlotId = targetSlotId;
    }

    private void CheckTransport(User user)
    {
        TransportLib.RequireAllowedInSlot(transportId, targetSlotId);
        // Being unsaddled matters for two cases: the saddled transport may not enter the target
        // slot, or the player goes on foot.
        var isRideForbidden =
            user.SaddledTransport.TransportId is { } saddled
            && TransportLib.IsTransportForbiddenInSlot(saddled, targetSlotId);
        if (isRideForbidden || IsOnFoot)
            user.SaddleTransport(null);
    }

    private void StartMovement(User user)
    {
        var movement = user.MapMovement;
        // This check comes first because TargetSlotId is the place where the player stands only
        // once the journey is over.
        if (movement.IsTravelling)
            throw new InvalidOperationException("User already movement");
        if (movement.TargetSlotId == targetSlotId)
            throw new InvalidOperationException("Target slot incorrect");
        if (!Globals.Configs.MapSlotTable[targetSlotId].IsMovementAllowed)
            throw new InvalidOperationException($"It's forbidden to move to slot '{targetSlotId}'");

        var game = Game.Instance;
        // The old target becomes the start. If the tables no longer have it, the duration is 0, so
        // EndAt equals the current tick and the journey is over at once.
        var arrival = game.Ticks + MapLib.GetMoveDuration(movement.TargetSlotId, targetSlotId);
        movement.SetMovementTarget(movement.TargetSlotId, targetSlotId, game.Ticks, arrival);
        movement.SetMovementInitialTime(game.Ticks);
        movement.IsEntered = false;
        movement.MovemetType = TransportHelper.Walk;

        Globals.Configs.GlobalMap.StartGlobalMapMovementBonusIdRef.Run();

        // InitialSlotId already names the slot being left, since SetMovementTarget has run.
        NotificationCenter.AddNotification(game, new NotificationMapMovement(movement.InitialSlotId));
        DeviceReminders.SetArrival(movement.EndAt);
        MapLib.TrackJourney(TransportHelper.Walk, transportId);
        user.AnalyticData.Movements++;
    }
}
