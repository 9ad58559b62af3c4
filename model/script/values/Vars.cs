using System.Globalization;

namespace Veltrane.Model.Script;

/// <summary>A yes or a no; there are only the two shared instances.</summary>
public sealed class BooleanVar : IVar
{
    public static readonly BooleanVar TRUE = new();
    public static readonly BooleanVar FALSE = new();

    private BooleanVar() { }

    public static implicit operator BooleanVar(bool value) => value ? TRUE : FALSE;

    // Not "false": as a text, that would be true again.
    public string AsString() => AsBoolean() ? "true" : "";

    public long AsInteger() => AsBoolean() ? 1 : 0;

    public bool AsBoolean() => this == TRUE;
}

/// <summary>A number that a command has worked out.</summary>
public sealed class IntegerVar(long value) : IVar
{
    // From -1 up. Restrictions run at every tick, and most of what they count is small.
    private static readonly IntegerVar[] Small = [.. Enumerable.Range(-1, 1025).Select(small => new IntegerVar(small))];

    /// <summary>A shared instance for a small number, a new one for any other.</summary>
    public static IntegerVar Of(long value) => (ulong)(value + 1) < (ulong)Small.Length ? Small[value + 1] : new(value);

    public string AsString() => value.ToString(CultureInfo.InvariantCulture);

    public long AsInteger() => value;

    public bool AsBoolean() => value != 0;
}

/// <summary>A text that a command has worked out. Unlike a literal, it is never parsed.</summary>
public sealed class StringVar(string? value) : IVar
{
    public string? AsString() => value;

    public long AsInteger() => 0;

    public bool AsBoolean() => !string.IsNullOrEmpty(value);
}

/// <summary>The value of a command that yields nothing.</summary>
public sealed class NullVar : IVar
{
    public static readonly NullVar NULL = new();

    private NullVar() { }

    public string AsString() => "";

    public long AsInteger() => 0;

    public bool AsBoolean() => false;
}
