/*
 * Every run goes through one shared token processor and needs an ExecutionConfig that holds its
 * contexts. When the caller gives none, a config with the default contexts is borrowed from the
 * pool and returned after the run. Bonuses and cheat bonuses first note their statistic key in the
 * config; restrictions and client bonuses skip that step.
 */
using Veltrane.Model.Script.Commands;

namespace Veltrane.Model.Script;

/// <summary>Runs the scripts that configuration records carry.</summary>
/// <remarks>Without a config a script runs in the default contexts. A config that is given stays the caller's.</remarks>
public interface IProcessor
{
    void Execute(ClientBonusConfig config);
    IVar Execute(BonusConfig bonus, ExecutionConfig? config = null);
    IVar Execute(CheatBonusConfig bonus, ExecutionConfig? config = null);
    IVar Execute(RestrictionConfig restriction, ExecutionConfig? config = null);
}

/// <summary>The model's script engine, which knows every command.</summary>
public sealed class Processor : IProcessor
{
    private readonly TokenProcessorWithCache _tokenProcessorExecutor;

    private Processor()
    {
        ReadOnlyCommandsRepository = CommandTable.ReadOnly(new MetaPool());
        // The full set is the read-only commands plus the state-changing ones. A name present in
        // both would make ToDictionary throw, so names must be unique across the two tables.
        CommandRepository = ReadOnlyCommandsRepository.Concat(CommandTable.StateChanging()).ToDictionary();
        _tokenProcessorExecutor = new TokenProcessorWithCache(CommandRepository);
    }

    public static Processor Instance { get; } = new();

    public IReadOnlyDictionary<string, ICommand> CommandRepository { get; }

    /// <summary>The commands that leave the player record alone, which the client's scripts may use too.</summary>
    public IReadOnlyDictionary<string, ICommand> ReadOnlyCommandsRepository { get; }

    /// <summary>Lends a config with the default contexts; the caller disposes it.</summary>
    public ExecutionConfig GetDefaultConfig()
    {
        var game = Game.Instance;
        var config = ExecutionConfig.GetFromPool();
        config.TokenProcessor = _tokenProcessorExecutor;
        // The subject of "global" is the processor itself.
        config.AddContext(ScriptContext.Global, this);
        config.AddContext(ScriptContext.User, game.CurrentUser);
        // Robot, avatar and location may be absent. Their names then stay unbound, and a script
        // that uses one fails when its context is looked up.
        config.AddContextIfAny(ScriptContext.Robot, game.User.Transports.GetRobot());
        config.AddContextIfAny(ScriptContext.Avatar, game.CurrentAvatar);
        config.AddContextIfAny(ScriptContext.Location, game.CurrentLocation);
        return config;
    }

    public void Execute(ClientBonusConfig config) => Execute(config.Command);

    public IVar Execute(BonusConfig bonus, ExecutionConfig? config = null) =>
        ExecuteTracked(bonus.Command, "bonus_key", bonus.StatisticKey, config);

    public IVar Execute(CheatBonusConfig bonus, ExecutionConfig? config = null) =>
        ExecuteTracked(bonus.Command, "cheat_bonus_key", bonus.StatisticKey, config);

    public IVar Execute(RestrictionConfig restriction, ExecutionConfig? config = null) =>
        Execute(restriction.Command, config);

    public IVar Execute(JToken? token, ExecutionConfig? config = null)
    {
        if (config is not null)
            return _tokenProcessorExecutor.Execute(token, config);
        // Disposal clears the contexts and returns the config to the pool, so nothing may hold on
        // to it after the run.
        using var borrowed = GetDefaultConfig();
        return _tokenProcessorExecutor.Execute(token, borrowed);
    }

    private IVar ExecuteTracked(JToken? script, string field, string? statisticKey, ExecutionConfig? config)
    {
        // Borrows here rather than leaving it to Execute, because the key must be in the same
        // config that the script runs with. The inner call then has a config and goes straight on.
        if (config is null)
        {
            using var borrowed = GetDefaultConfig();
            return ExecuteTracked(script, field, statisticKey, borrowed);
        }
        // Overwrites the field's earlier value and remains in a caller's config after the run. An
        // empty key is recorded as "none".
        config.StatisticData[field] = string.IsNullOrEmpty(statisticKey) ? "none" : statisticKey;
        return Execute(script, config);
    }
}
