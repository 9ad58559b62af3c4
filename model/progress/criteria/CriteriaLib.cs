namespace Veltrane.Model.Progress;

/// <summary>How a measured value must stand to a configured one.</summary>
public enum CompareType
{
    Greater,
    GreaterEqual,
    Equal,
    LowerEqual,
    Lower,
}

/// <summary>Reads, writes and applies the comparison operators of configuration records.</summary>
public static class CriteriaLib
{
    /// <summary>In the order of <see cref="CompareType"/>.</summary>
    private static readonly string[] Operators = [">", ">=", "==", "<=", "<"];

    public static CompareType StringToCompareType(string? text) =>
        Array.IndexOf(Operators, text) is >= 0 and var index ? (CompareType)index : throw Unknown(text);

    public static string CompareTypeToString(CompareType type) =>
        Enum.IsDefined(type) ? Operators[(int)type] : throw Unknown(type);

    /// <summary>Mind the order: the measured value comes last, but stands on the left of the operator.</summary>
    public static bool CheckCriteria(CompareType type, long criteriaValue, long value) =>
        type switch
        {
            CompareType.Greater => value > criteriaValue,
            CompareType.GreaterEqual => value >= criteriaValue,
            CompareType.Equal => value == criteriaValue,
            CompareType.LowerEqual => value <= criteriaValue,
            CompareType.Lower => value < criteriaValue,
            _ => throw Unknown(type),
        };

    private static ArgumentOutOfRangeException Unknown(object? comparison) =>
        new(null, $"Unknown comparison operator '{comparison}'");
}
