/*
 * Tests a parameter's current number against a fixed one: the factories and the string conversion
 * only choose the test and the number, and Holds compares.
 */
namespace Veltrane.Engine.Animation;

/// <summary>A condition of a transition. A bare name converts to one: that trigger is set, or that flag is on.</summary>
public sealed record When(string Parameter, When.Test Kind, float Value = 0)
{
    public enum Test
    {
        Equal,
        NotEqual,
        Above,
        Below,
    }

    internal ParameterId Id { get; } = Parameter;

    /// <summary>
    /// Value stays 0, so any number other than 0 passes, negative ones too.
    /// </summary>
    public static implicit operator When(string parameter) => new(parameter, Test.NotEqual);

    public static When Not(string parameter) => new(parameter, Test.Equal);

    public static When Is(string parameter, int value) => new(parameter, Test.Equal, value);

    public static When IsNot(string parameter, int value) => new(parameter, Test.NotEqual, value);

    public static When Above(string parameter, float value) => new(parameter, Test.Above, value);

    public static When Below(string parameter, float value) => new(parameter, Test.Below, value);

    /// <summary>
    /// Above and Below are strict: with a Value of 5, an actual 5 passes neither. Value is widened
    /// to double, so 0.1f does not equal a double 0.1.
    /// </summary>
    internal bool Holds(double actual) =>
        Kind switch
        {
            Test.Equal => actual == Value,
            Test.NotEqual => actual != Value,
            Test.Above => actual > Value,
            _ => actual < Value,
        };
}
