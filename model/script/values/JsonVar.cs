namespace Veltrane.Model.Script;

/// <summary>A literal of a script. A text is parsed when a number or a boolean is asked of it, and null gives neither.</summary>
public sealed class JsonVar(JValue value) : IVar
{
    public string? AsString() => value.ToText();

    public long AsInteger() => value.ToInt64();

    public bool AsBoolean() => value.ToBoolean();
}
