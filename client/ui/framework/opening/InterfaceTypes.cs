using System.Reflection;

namespace Veltrane.Client.UI;

/// <summary>Finds the classes of setups and elements that templates give by name.</summary>
public static class InterfaceTypes
{
    /// <summary>By its full name among the game's own classes, else by the name as given, as an open button names it.</summary>
    public static Type? Find(string? name) =>
        string.IsNullOrEmpty(name) ? null : typeof(AbstractSetup).Assembly.GetType(name) ?? Type.GetType(name);

    /// <summary>By its short name alone, and only in the setups' own namespace, as a scene's panel opener names it.</summary>
    /// <remarks>So the screens kept outside that namespace, such as the one location screen, cannot be made from a key.</remarks>
    public static Type? FindSetup(string? name) =>
        string.IsNullOrEmpty(name)
            ? null
            : typeof(AbstractSetup).Assembly.GetType($"{typeof(AbstractSetup).Namespace}.{name}");

    /// <summary>Null unless the class is a <typeparamref name="T"/> that can be made without arguments.</summary>
    public static T? Create<T>(Type? type)
        where T : AbstractSetup
    {
        if (type is null or { IsAbstract: true } || !type.IsAssignableTo(typeof(T)))
            return null;

        var constructor = Array.Find(
            type.GetConstructors(),
            constructor => constructor.GetParameters().All(parameter => parameter.IsOptional)
        );
        try
        {
            return (T?)constructor?.Invoke(Array.ConvertAll(constructor.GetParameters(), _ => Type.Missing));
        }
        catch (TargetInvocationException)
        {
            return null;
        }
    }
}
