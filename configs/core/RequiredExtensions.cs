using System.Runtime.CompilerServices;

namespace Veltrane.Configs;

/// <summary>For the members and references that a table may leave out, but a rule cannot do without.</summary>
public static class RequiredExtensions
{
    /// <summary>The value itself; an absent one fails with an error that names what was asked for.</summary>
    public static T Required<T>(this T? value, [CallerArgumentExpression(nameof(value))] string? name = null)
        where T : class => value ?? throw new InvalidOperationException($"The configuration lacks {name}");
}
