using System.Globalization;
using System.Reflection;

namespace Veltrane.Engine.Animation;

/// <summary>A moment of a clip that calls a method, by name, on each component of the animated object that has it.</summary>
/// <remarks>Nobody need have it: one clip serves figures with all kinds of handlers.</remarks>
/// <param name="Argument">For a method that takes a text, a number or a flag.</param>
/// <param name="IsClosing">Ends something that an earlier event began, so it is also sent when its state is left early.</param>
public sealed record ClipEvent(float Time, string Method, string Argument = "", bool IsClosing = false)
{
    private static readonly Dictionary<(Type Type, string Name), MethodInfo?> Methods = [];

    internal void Send(Component beside)
    {
        if (!beside.IsAlive())
            return;
        using var audience = Scratch<Component>.Rent();
        foreach (var component in beside.GetAll(audience.Items))
        {
            if (!component.IsAlive() || Find(component.GetType()) is not { } method)
                continue;
            try
            {
                object[]? arguments = method.GetParameters() is [var parameter]
                    ? [Convert.ChangeType(Argument, parameter.ParameterType, CultureInfo.InvariantCulture)]
                    : null;
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception exception)
            {
                EngineLog.Error($"The animation event {Method} of {component} failed.", exception);
            }
        }
    }

    private MethodInfo? Find(Type type)
    {
        if (Methods.TryGetValue((type, Method), out var known))
            return known;
        return Methods[(type, Method)] = type.GetMethods(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            )
            .FirstOrDefault(method => method.Name == Method && method.GetParameters().Length <= 1);
    }
}
