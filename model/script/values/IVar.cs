namespace Veltrane.Model.Script;

/// <summary>The value of a script expression, which converts to whatever its reader needs.</summary>
public interface IVar
{
    /// <summary>Null is "no text", which differs from the empty text.</summary>
    string? AsString();
    long AsInteger();
    bool AsBoolean();
}
