namespace Veltrane.Model.Script;

/// <summary>A stateless operation that scripts call by name; <see cref="ScriptCommand"/> is the easy way to write one.</summary>
public interface ICommand
{
    /// <param name="arguments">The named arguments, not yet evaluated; null when the call has none.</param>
    /// <param name="listArguments">The arguments written as arrays; null when the call has none.</param>
    /// <param name="subject">What the call's context names.</param>
    /// <param name="executionConfig">The state of the run.</param>
    IVar Execute(
        IReadOnlyDictionary<string, IExpression>? arguments,
        IReadOnlyDictionary<string, IExpression?[]>? listArguments,
        object? subject,
        ExecutionConfig executionConfig
    );
}
