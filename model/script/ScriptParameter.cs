namespace Veltrane.Model.Script;

/// <summary>An argument that a command takes, for whoever checks scripts without running them.</summary>
/// <param name="Name">The member of the call's body.</param>
/// <param name="IsList">Whether it is written as an array.</param>
/// <param name="IsOptional">Whether a call may lack it.</param>
/// <param name="Table">The name of the configuration file in which its value is an id, if it is one.</param>
public sealed record ScriptParameter(string Name, bool IsList, bool IsOptional, string? Table)
{
    /// <summary>Reads the short form: a name, then "[]" for a list, "?" if optional, and ":table" for an id.</summary>
    /// <example><c>count</c>, <c>fallback?</c>, <c>itemId:item</c>, <c>slots[]:mapSlot</c></example>
    public static ScriptParameter Parse(string declaration)
    {
        var parts = declaration.Split(':');
        var name = parts[0];
        return new(name.TrimEnd('[', ']', '?'), name.Contains('['), name.EndsWith('?'), parts.ElementAtOrDefault(1));
    }
}
