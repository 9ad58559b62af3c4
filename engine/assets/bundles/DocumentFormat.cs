using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Veltrane.Engine.Assets;

/// <summary>What the baker and the reader agree on about the JSON document of a template, scene or asset.</summary>
/// <remarks>
/// A document is an object of settings, with its trees under <see cref="Roots"/>. The objects and components of those
/// trees are numbered in the order of <see cref="Members"/>, and a reference gives an item, a number, or both.
/// </remarks>
internal static class DocumentFormat
{
    public const string TypeName = "$type";
    public const string Roots = "$roots";
    public const string Components = "$components";
    public const string Children = "$children";
    public const string Item = "$item";
    public const string Member = "$member";
    public const string Method = "$method";
    public const string RefName = "$name";

    /// <summary>In a mask, stands for every layer that the rest of the list does not name.</summary>
    public const string AllLayersBut = "*";

    private static readonly ConcurrentDictionary<string, Type?> TypesByName = new();

    public static string NameOf(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    /// <summary>A document may only name the program's own types.</summary>
    public static bool IsOwn(Type type) =>
        type.Assembly.GetName().Name?.StartsWith(nameof(Veltrane), StringComparison.Ordinal) == true;

    public static Type FindType(string? name) =>
        TypesByName.GetOrAdd(name ?? "", static name => Type.GetType(name) is { } type && IsOwn(type) ? type : null)
        ?? throw new InvalidDataException($"There is no type {name}.");

    public static IReadOnlyList<SceneObject> RootsOf(EngineObject item) =>
        item switch
        {
            SceneObject template => [template],
            SceneTemplate scene => scene.Roots,
            _ => [],
        };

    public static List<SceneMember> Members(EngineObject item)
    {
        var members = new List<SceneMember>();
        foreach (var root in RootsOf(item))
        {
            foreach (var transform in root.GetAllInChildren<Transform>(includeInactive: true))
            {
                members.Add(transform.SceneObject);
                members.AddRange(transform.SceneObject.Components);
            }
        }
        return members;
    }

    /// <summary>The type arguments of a generic interface that a type is or has.</summary>
    public static Type[]? ArgumentsOf(Type type, Type definition) =>
        type.GetInterfaces()
            .Prepend(type)
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == definition)
            ?.GenericTypeArguments;

    /// <summary>Whether an array of these is stored as the bytes it has in memory, in base 64.</summary>
    public static bool IsStoredAsBytes(Type element)
    {
        if (element.IsPrimitive || element.IsEnum)
            return true;
        return element.IsValueType
            && element != typeof(Layer)
            && element != typeof(LayerMask)
            && element.GetFields(TypeLayout.Declared).All(field => IsStoredAsBytes(field.FieldType));
    }

    public static Span<byte> BytesOf(Array array, Type element) =>
        MemoryMarshal.CreateSpan(
            ref MemoryMarshal.GetArrayDataReference(array),
            array.Length * RuntimeHelpers.SizeOf(element.TypeHandle)
        );
}
