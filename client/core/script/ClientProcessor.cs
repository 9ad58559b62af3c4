/*
 * Runs client scripts with the model's commands plus the client's own. The one instance copies the
 * model's command table, adds or replaces entries, and gives the result to a caching token
 * processor. Callers come in with a bonus, a restriction or a raw token; the first two take the
 * command out of their configuration entry, and all end at that same token processor. The contexts
 * a script sees travel in a pooled execution config, which whoever obtained it must dispose of.
 */
using Veltrane.Model.Script.Commands;

namespace Veltrane.Client.Core;

/// <summary>Runs the client's scripts, which may ask the model anything but act only on the client.</summary>
public sealed class ClientProcessor
{
    private readonly TokenProcessorWithCache _tokenProcessorExecutor;

    /// <summary>
    /// The copy leaves the model's own table untouched, and the indexer syntax overwrites a copied
    /// entry of the same name where Add would throw. So "showInterface" acts at once in a client
    /// script and still only posts a request in a model script.
    /// </summary>
    private ClientProcessor()
    {
        CommandRepository = new Dictionary<string, ICommand>(Processor.Instance.ReadOnlyCommandsRepository)
        {
            // Hints.
            ["deactivateHint"] = new DeactivateHintCommand(),
            ["setHintEquip"] = new SetHintEquipCommand(),
            ["setHintCraft"] = new SetHintCraftCommand(),
            ["setHintInteract"] = new SetHintInteractCommand(),
            ["setHintLoot"] = new SetHintLootCommand(),
            ["setHintMapMovement"] = new SetHintMapMovement(),
            ["setHintMapMovementComputed"] = new SetHintMapMovement(),
            ["setHintUse"] = new SetHintUseCommand(),
            ["setHintHpBar"] = new SetHintHpBarCommand(),
            ["setHintBuild"] = new SetHintBuildCommand(),
            ["setHintSaddleTransport"] = new SetHintSaddleTransportCommand(),
            ["setHintRechargeTransport"] = new SetHintRechargeTransportCommand(),
            ["setHintExitTransport"] = new SetHintExitTransport(),
            ["setHintOpenQuests"] = new SetHintOpenQuestsCommand(),
            ["enableGameObjects"] = new EnableGameObjectsCommand(),

            // Notes, messages, cutscenes and windows. The model's "executeClientBonus" and "showInterface" only post a
            // request; here they act at once.
            ["showNote"] = new ShowNoteCommand(),
            ["setNoteUnread"] = new SetNoteUnreadCommand(),
            ["showBubbleMessage"] = new ShowBubbleMessageCommand(),
            ["clearCutsceneResources"] = new ClearCutsceneCommand(),
            ["showInterfaceWindow"] = new ShowInterfaceWindow(),
            ["closeAllInterfaces"] = new CloseAllInterfacesCommand(),
            ["showInterface"] = new ShowInterfaceImmediateCommand(),
            ["executeClientBonus"] = new ExecuteClientBonusImmediateCommand(),
            ["executeClientRestriction"] = new ExecuteClientRestrictionCommand(),

            // The location and the map.
            ["enableExitToGlobalMap"] = new EnableExitToGlobalMapCommand(),
            ["cancelAvatarInteraction"] = new CancelAvatarInteractionCommand(),
            ["IsAnyObjectAggressive"] = new IsAnyObjectAggressiveCommand(),
            ["setMapSlotVisualization"] = new SetMapSlotVisualizationCommand(),

            // The player and the device.
            ["setClientTimer"] = new SetClientTimer(),
            ["isClientTimerExpired"] = new IsClientTimerExpired(),
            ["getEnvironmentPlatform"] = new GetEnvironmentPlatformCommand(),
            ["getUserId"] = new GetUserIdCommand(),
            ["isCountryInList"] = new IsCountryInListCommand(),
            ["autoSaveEnable"] = new AutoSaveEnableCommand(),

            // The shop.
            ["triggerOfferPopup"] = new TriggerOfferPopupCommand(),
            ["triggerVideoAdPopup"] = new TriggerVideoAdPopupCommand(),
            ["isShopCategoryInList"] = new IsShopCategoryInList(),
            ["isShopOffersAvailable"] = new IsShopOffersAvailable(),
        };
        // Has to follow the assignment of the table, since the property is still null before it.
        _tokenProcessorExecutor = new(CommandRepository);
    }

    /// <summary>
    /// Built once. A command added to the model's table afterwards is not found here, because the
    /// table was copied.
    /// </summary>
    public static ClientProcessor Instance { get; } = new();

    public IReadOnlyDictionary<string, ICommand> CommandRepository { get; }

    /// <summary>The contexts of a client script, which has no "robot". The caller disposes of the result.</summary>
    public ExecutionConfig GetDefaultConfig()
    {
        var config = ExecutionConfig.GetFromPool();
        config.TokenProcessor = _tokenProcessorExecutor;
        config.AddContext(ScriptContext.Global, null);
        config.AddContext(ScriptContext.User, Services.Game.CurrentUser);
        // The avatar and the location may both be missing, and a script then runs without that
        // context.
        config.AddContextIfAny(ScriptContext.Avatar, Services.Game.CurrentAvatar);
        config.AddContextIfAny(ScriptContext.Location, Services.Game.CurrentLocation);
        return config;
    }

    public void Execute(ClientBonusConfig config)
    {
        // The using returns the pooled config even when the script throws.
        using var executionConfig = GetDefaultConfig();
        Execute(config.Command, executionConfig);
    }

    public IVar Execute(ClientRestrictionConfig config, ExecutionConfig? executionConfig = null)
    {
        // A config made here is also disposed of here. One that was passed in stays the caller's
        // to dispose of: own is then null, and using skips a null.
        using var own = executionConfig is null ? GetDefaultConfig() : null;
        return Execute(config.Command, executionConfig ?? own);
    }

    /// <summary>
    /// Makes no default config, unlike the restriction overload: a null one throws before any
    /// command runs.
    /// </summary>
    public IVar Execute(JToken? token, ExecutionConfig? executionConfig) =>
        _tokenProcessorExecutor.Execute(
            token,
            executionConfig ?? throw new ArgumentException("executionConfig is null")
        );
}
