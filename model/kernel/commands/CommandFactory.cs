/*
 * Maps the name found in a wire form to the delegate that builds the command from the same
 * decoder. The built-in names are registered before the first use of the class, and SetFactory can
 * add or replace entries later. Create reads the name, looks it up and invokes the delegate.
 * ExecuteJournalCommand relies on it for each command of a batch and turns a null result into an
 * exception.
 */
namespace Veltrane.Model.Kernel;

/// <summary>Rebuilds commands from their wire form; each is registered under the name of its class.</summary>
public static class CommandFactory
{
    /// <summary>
    /// Keys are compared exactly, case included: "BuildCommand" is found, "buildcommand" is not.
    /// </summary>
    private static readonly Dictionary<string, Func<IDecoder, Command>> Factories = [];

    /// <summary>
    /// The field initializer above runs before this body, so the dictionary exists when the first
    /// command is registered.
    /// </summary>
    static CommandFactory() => RegisterBuiltIn();

    /// <summary>Forgets the factories set since start-up, leaving the commands that the model itself registers.</summary>
    internal static void ResetStatics()
    {
        // Clearing comes first because registering again only overwrites the built-in names; a
        // name added through SetFactory would otherwise survive the reset.
        Factories.Clear();
        RegisterBuiltIn();
    }

    private static void RegisterBuiltIn()
    {
        // T is inferred from what the lambda returns, so this entry gets the key
        // "AchievementsTakeRewardCommand". A command can be rebuilt only if its Name, which Encode
        // writes, equals that key. InitGameCommand is not in this list, so Create gives null for
        // it unless SetFactory has added it.
        Register(wire => new AchievementsTakeRewardCommand(wire));
        Register(wire => new BuildCommand(wire));
        Register(wire => new PackLocationObjectCommand(wire));
        Register(wire => new RelocateObjectCommand(wire));
        Register(wire => new RotateCommand(wire));
        Register(wire => new UpgradeBuildCommand(wire));
        Register(wire => new MailBoxMarkLetterAsReadCommand(wire));
        Register(wire => new MailBoxDeleteLetterCommand(wire));
        Register(wire => new MailBoxGetAllCommand(wire));
        Register(wire => new ExecuteJournalCommand(wire));
        Register(wire => new SetNicknameCommand(wire));
        Register(wire => new InventoryConsumeCommand(wire));
        Register(wire => new InventoryDestroyCommand(wire));
        Register(wire => new InventoryMoveAllCommand(wire));
        Register(wire => new InventoryMoveCommand(wire));
        Register(wire => new InventorySplitCommand(wire));
        Register(wire => new UserTakeAllCommand(wire));
        Register(wire => new MapMoveCommand(wire));
        Register(wire => new MapRunCommand(wire));
        Register(wire => new SpendBulletCommand(wire));
        Register(wire => new ReloadAllBulletsCommand(wire));
        Register(wire => new RefillTransportCommand(wire));
        Register(wire => new SaddleTransportCommand(wire));
        Register(wire => new UpgradeTransportCommand(wire));
        Register(wire => new WorkbenchAccelerateCommand(wire));
        Register(wire => new WorkbenchAccelerateByAdWatchCommand(wire));
        Register(wire => new WorkbenchAddToQueueCommand(wire));
        Register(wire => new WorkbenchDiscardCommand(wire));
        Register(wire => new WorkbenchTakeItemsCommand(wire));
        Register(wire => new WorkbenchUpgradeLevelCommand(wire));
        Register(wire => new WorkbenchUpgradeSlotsCommand(wire));
        Register(wire => new CheatBonusCommand(wire));
        Register(wire => new MetaJsonCommand(wire));
        Register(wire => new CompleteCurrentDialogCommand(wire));
        Register(wire => new CompleteQuestCommand(wire));
        Register(wire => new CraftCommand(wire));
        Register(wire => new DamageActorCommand(wire));
        Register(wire => new ExecuteConfirmationBonusCommand(wire));
        Register(wire => new InteractionCommand(wire));
        // A factory that ignores the decoder builds a command that takes nothing from the wire
        // beyond its name.
        Register(_ => new LeaveLocationCommand());
        Register(wire => new PushBuildConflictingObjectCommand(wire));
        Register(wire => new RejectInteractionCommand(wire));
        Register(_ => new ReviveCommand());
        Register(wire => new ShopBuyCommand(wire));
        Register(wire => new VideoOfferRewardCommand(wire));
        Register(wire => new ShopBuyForceAdOfferCommand(wire));
        Register(wire => new SwitchStealthCommand(wire));
        Register(_ => new KillDyingAvatarCommand());
        Register(wire => new StopCutsceneCommand(wire));
        Register(wire => new SwitchSniperCommand(wire));
        Register(wire => new SetLocationObjectTitleCommand(wire));
        Register(wire => new ReadLorebookPageCommand(wire));
        Register(wire => new RollCommand(wire));
        Register(wire => new BattlePassTakeRewardsCommand(wire));
        Register(wire => new BattlePassCloseCommand(wire));
    }

    /// <summary>The names that a journal may use.</summary>
    public static IReadOnlyCollection<string> Names => Factories.Keys;

    /// <summary>The command that a wire form describes; null when its name is not registered.</summary>
    public static Command? Create(IDecoder decoder) =>
        Factories.GetOrDefault(decoder.DecodeString(Command.NameKey))?.Invoke(decoder);

    /// <summary>
    /// The last registration of a name wins, without an error, so a caller can replace a built-in
    /// command until ResetStatics restores it.
    /// </summary>
    public static void SetFactory(string commandType, Func<IDecoder, Command> factory) =>
        Factories[commandType] = factory;

    /// <summary>
    /// Renaming a command class changes its key here, and wire forms written under the old name
    /// then stop resolving.
    /// </summary>
    private static void Register<T>(Func<IDecoder, T> factory)
        where T : Command => SetFactory(typeof(T).Name, factory);
}
