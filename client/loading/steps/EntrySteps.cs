using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Client.Loading;

/// <summary>Takes the player to where they stand, a location or the world map, in a run of its own.</summary>
public sealed class PrimaryLoaderFinalStep : LoaderBase
{
    public static bool ShouldEnterSlot([NotNullWhen(true)] string? slotId)
    {
        var user = Services.Game.User;
        return !string.IsNullOrEmpty(slotId)
            && user.GlobalMap.Slots.TryGetValue(slotId, out var slot)
            && user.GlobalMap.IsSlotActive(slotId)
            && (
                Globals.Configs.LocationTable.Find(slot.LocationId) is { EnterOnLoad: true }
                || user.State == UserState.Dead
            );
    }

    public override void Start()
    {
        var slotId = Services.Game.User.MapMovement.StandSlot();
        if (ShouldEnterSlot(slotId))
            LoaderTools.StartLoading(
                LoaderTools.EnterLocationSteps([], slotId, null),
                "primaryLoaderEnterLocation",
                LoaderToolsOptions.LoadingScreen
            );
        else
            LoaderTools.StartLoading(
                new LoadingQueue { new ReviveLoader(), LoaderTools.LoadWorldMapSteps().Wrap(4) },
                "primaryLoaderWorldMap",
                LoaderToolsOptions.LoadingScreen
            );
    }

    /// <summary>First called when that run has ended and this one has resumed.</summary>
    public override void Process() => IsComplete = true;
}

/// <summary>Enters, in the model, the location that the server has answered with.</summary>
public sealed class CreateLocation(
    IBoxWrapper<LocationInfoMessage> locationInfo,
    string? spawnPointId,
    Conversion conversion
) : LoaderBase
{
    private static readonly ILog Log = LogManager.GetLogger<CreateLocation>();

    private EnterLocationCommand? _command;

    public override float GetProgress => 1;

    public override void Start()
    {
        var info = locationInfo.Get();
        _command = new(info.SlotId, info.LocationId, info.LocationDecoder, info.RaidInfo, spawnPointId, conversion);
        Services.ModelService.ProcessCommand(_command);
    }

    public override void Process()
    {
        if (_command is { Error: { } failure })
        {
            Log.Error(failure, $"Error when entering slot {_command.SlotId}");
            Error = new LoaderErrorWithException(failure);
        }
        else if (_command is { IsComplete: true })
        {
            IsComplete = true;
            Services.Bus.Publish(new EventEnterLocation(_command.SlotId, _command.LocationId));
        }
    }
}

/// <summary>Lets the entered location tick.</summary>
public sealed class LocationStartProcessTicksLoader() : InstantLoader(progress: 1)
{
    protected override void Run() => Services.ModelService.ProcessCommand(new LocationStartProcessTicksCommand());
}

/// <summary>Runs the client script of the entered location.</summary>
public sealed class ExecuteEnterClientBonus()
    : ExecuteClientBonus(() => Services.Game.CurrentLocation?.Config.EnterClientBonusIdRef);

/// <summary>Sets off on the world map.</summary>
public sealed class MapMovementLoader(string targetSlot, string transportId) : InstantLoader(progress: 1)
{
    private const string OnFoot = "walk";

    protected override void Run()
    {
        Services.ModelService.ProcessCommand(new MapMoveCommand(targetSlot, transportId));
        if (transportId != OnFoot)
            Services.ModelService.ProcessCommand(new MapRunCommand(transportId));
    }
}

/// <summary>Orders a dead player revived.</summary>
public sealed class ReviveLoader : LoaderBase
{
    public override void Start()
    {
        IsComplete = Services.Game.User.State == UserState.Alive;
        if (!IsComplete)
            Services.ModelService.ProcessCommand(new ReviveCommand());
    }

    // Still dead, as meant: the command runs with the next tick, and there is none until the loading is over.
    public override void Process() => IsComplete = Services.Game.User.State == UserState.Dead;
}
