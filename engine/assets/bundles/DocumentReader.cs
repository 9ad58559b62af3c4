/*
 * Rebuilds a template, scene or asset from its JSON in two passes. CreateBlank makes the scene
 * objects and components and records each one with its JSON; Fill then walks that record and sets
 * their settings through Read, which picks a conversion by the JSON's kind and the declared type.
 * CreateBlank has to run first, because numbered references and handlers look up their targets in
 * the record. References to other items go through the bundle.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Veltrane.Engine.Assets;

/// <summary>Turns a baked document back into objects. A setting that the document lacks keeps its class's default.</summary>
internal sealed class DocumentReader(JsonElement document, AssetBundle bundle)
{
    /// <summary>
    /// An entry's position is the number that references use, so it has to agree with
    /// DocumentFormat.Members: an object, its components, then its children. If the root has two
    /// components, they take 0, 1 and 2, and its first child is 3.
    /// </summary>
    private readonly List<(SceneMember Member, JsonElement Settings)> _members = [];

    /// <summary>Makes the item and its trees with no settings yet, so that references have something to point at.</summary>
    public EngineObject CreateBlank(Type type)
    {
        SceneObject[] roots = document.TryGetProperty(DocumentFormat.Roots, out var nodes)
            ? [.. nodes.EnumerateArray().Select(CreateTree)]
            : [];
        // A scene object is its own first root, so its document must hold at least one.
        if (type == typeof(SceneObject))
            return roots[0];
        return type == typeof(SceneTemplate) ? new SceneTemplate(roots) : Create<Asset>(type);
    }

    public void Fill(EngineObject item)
    {
        // Tree members read from their own nodes, whereas an asset reads from the top level of the
        // document.
        foreach (var (member, settings) in _members)
            ReadSettings(member, settings);
        if (item is Asset)
            ReadSettings(item, document);
    }

    private static T Create<T>(Type type) => (T)Create(type, typeof(T));

    /// <summary>
    /// The type is checked before anything is constructed, so a type named in the document cannot
    /// put the wrong kind of object in place.
    /// </summary>
    private static object Create(Type type, Type expected) =>
        type.IsAssignableTo(expected)
            ? TypeLayout.Of(type).Create()
            : throw new InvalidDataException($"{type.Name} is no {expected.Name}.");

    /// <summary>
    /// Null means that no type is named, and the caller falls back on the declared one; a name that
    /// cannot be found throws.
    /// </summary>
    private static Type? NamedType(JsonElement json) =>
        json.TryGetProperty(DocumentFormat.TypeName, out var name) ? DocumentFormat.FindType(name.GetString()) : null;

    /// <summary>
    /// Gives a string without its quotes and a number as written, so that both can be parsed alike.
    /// </summary>
    private static string Text(JsonElement json) => json.ToString();

    private static LayerMask ReadMask(JsonElement json)
    {
        var names = json.EnumerateArray().Select(Text).ToList();
        // The star is taken out before the names are looked up, as it is no layer. A list of "*"
        // and "A" gives the complement of A's mask, and "*" alone the complement of an empty one.
        var inverted = names.Remove(DocumentFormat.AllLayersBut);
        var mask = LayerMask.Of([.. names.Select(Layer.Named)]);
        return inverted ? ~mask : mask;
    }

    private static Array ReadBytes(JsonElement json, Type element)
    {
        // Writing raw bytes over elements that hold references would corrupt memory, so such types
        // are refused.
        if (!DocumentFormat.IsStoredAsBytes(element))
            throw new InvalidDataException($"An array of {element.Name} cannot be read from bytes.");
        var bytes = json.GetBytesFromBase64();
        // The division rounds down: 12 bytes make 3 floats, while 14 also make 3 and then fail in
        // the copy, which has room for 12.
        var array = Array.CreateInstance(element, bytes.Length / RuntimeHelpers.SizeOf(element.TypeHandle));
        bytes.CopyTo(DocumentFormat.BytesOf(array, element));
        return array;
    }

    private SceneObject CreateTree(JsonElement node)
    {
        var components = node.GetProperty(DocumentFormat.Components)
            .EnumerateArray()
            .Select(json => (Member: Create<SceneMember>(NamedType(json) ?? typeof(Transform)), Settings: json))
            .ToList();
        var tree = new SceneObject("", [.. components.Select(component => component.Member)]);
        // The object goes in before its components, and both before the recursion into children;
        // another order would shift the numbers.
        _members.Add((tree, node));
        _members.AddRange(components);
        if (node.TryGetProperty(DocumentFormat.Children, out var children))
            foreach (var child in children.EnumerateArray())
                tree.AddChild(CreateTree(child));
        return tree;
    }

    /// <summary>
    /// A struct arrives boxed and is changed inside its box, so the caller must use the returned
    /// object.
    /// </summary>
    private object ReadSettings(object owner, JsonElement json)
    {
        foreach (var setting in TypeLayout.Of(owner.GetType()).Settings)
            if (json.TryGetProperty(setting.Name, out var value))
                setting.Set(owner, Read(value, setting.Type));
        return owner;
    }

    private object? Read(JsonElement json, Type declared)
    {
        // A nullable value is boxed as its underlying type, so that is the type to convert to.
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (json.ValueKind == JsonValueKind.Null)
            return null;
        if (json.ValueKind == JsonValueKind.Object)
            return ReadObject(json, type);
        if (type.IsEnum)
            return Enum.Parse(type, Text(json));
        // The invariant culture keeps "1.5" the same number on machines that write a decimal
        // comma.
        if (type.IsPrimitive || type == typeof(string))
            return Convert.ChangeType(Text(json), type, CultureInfo.InvariantCulture);
        if (type == typeof(Layer))
            return Layer.Named(Text(json));
        if (type == typeof(LayerMask))
            return ReadMask(json);
        if (type == typeof(Type))
            return DocumentFormat.FindType(Text(json));
        // Handlers are combined in document order; an empty list gives null.
        if (type.IsAssignableTo(typeof(Delegate)))
            return Delegate.Combine([.. json.EnumerateArray().Select(handler => ReadHandler(handler, type))]);
        return ReadCollection(json, type);
    }

    private object ReadObject(JsonElement json, Type type)
    {
        if (type.IsAssignableTo(typeof(AssetRef)))
        {
            var reference = Create<AssetRef>(NamedType(json) ?? type);
            // The clone stays readable after the JSON document is disposed, which matters because
            // the function given to Bind may run later.
            var kept = json.Clone();
            // Using the constructor parameter in the lambda would capture this reader, and with it
            // all its members.
            var source = bundle;
            reference.Bind(Text(json.GetProperty(DocumentFormat.RefName)), () => ReadForeign(kept, source));
            return reference;
        }
        // This test comes first because a reference may carry both keys: with an item, the number
        // counts within that item, and without one, within this document.
        if (json.TryGetProperty(DocumentFormat.Item, out _))
            return ReadForeign(json, bundle);
        if (json.TryGetProperty(DocumentFormat.Member, out var number))
            return _members[number.GetInt32()].Member;
        return ReadSettings(Create(NamedType(json) ?? type, type), json);
    }

    private static EngineObject ReadForeign(JsonElement json, AssetBundle bundle)
    {
        var item = bundle.Resolve(Text(json.GetProperty(DocumentFormat.Item)));
        return json.TryGetProperty(DocumentFormat.Member, out var number)
            ? DocumentFormat.Members(item)[number.GetInt32()]
            : item;
    }

    private Delegate ReadHandler(JsonElement json, Type type)
    {
        var target = _members[json.GetProperty(DocumentFormat.Member).GetInt32()].Member;
        var name = Text(json.GetProperty(DocumentFormat.Method));
        // Reflection on a derived type leaves out private methods of its bases, so each level is
        // searched, the most derived first. An overload whose signature does not fit yields null
        // and the search goes on.
        for (var level = target.GetType(); level is not null; level = level.BaseType)
            foreach (var method in level.GetMember(name, MemberTypes.Method, TypeLayout.Declared).Cast<MethodInfo>())
                if (
                    !method.IsGenericMethod
                    && Delegate.CreateDelegate(type, target, method, throwOnBindFailure: false) is { } handler
                )
                    return handler;
        throw new InvalidDataException($"{target} has no method {name} that is a {type.Name}.");
    }

    private object ReadCollection(JsonElement json, Type type)
    {
        // Dictionaries are also enumerable, so they must be tested for before other collections.
        // Each entry is a pair in an array, which lets keys be of types other than text; a
        // repeated key throws.
        if (DocumentFormat.ArgumentsOf(type, typeof(IReadOnlyDictionary<,>)) is [var key, var value])
        {
            var dictionary = Create<IDictionary>(
                type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(key, value) : type
            );
            foreach (var pair in json.EnumerateArray())
                dictionary.Add(
                    Read(pair[0], key) ?? throw new InvalidDataException("A key is null."),
                    Read(pair[1], value)
                );
            return dictionary;
        }
        if (DocumentFormat.ArgumentsOf(type, typeof(IEnumerable<>)) is not [var element])
            throw new InvalidDataException($"A {type.Name} cannot be read from {json.ValueKind}.");
        if (json.ValueKind == JsonValueKind.String)
            return ReadBytes(json, element);

        // Interfaces and arrays cannot be constructed as such, so their entries gather in a List,
        // which an array is then copied from.
        var list = Create<IList>(type.IsInterface || type.IsArray ? typeof(List<>).MakeGenericType(element) : type);
        foreach (var entry in json.EnumerateArray())
            list.Add(Read(entry, element));
        if (!type.IsArray)
            return list;
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }
}
