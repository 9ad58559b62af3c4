/*
 * Turns one item into a JSON document in memory and collects the keys of the items that it refers
 * to. Write emits the object trees and then an asset's own settings. WriteSettings goes through
 * the settings of an object, and the private Write picks a form for each value by its actual and
 * declared type, returning to WriteSettings through WriteRecord for nested values. A refused value
 * is reported with the trail of names that leads to it and stored as null, so that writing can go
 * on to find further mistakes. An instance serves for one document, and References is complete
 * only once that is written.
 */
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Veltrane.Content.Baking;

/// <summary>Writes one template, scene or asset in the <see cref="DocumentFormat"/>, reporting each setting that is amiss.</summary>
internal sealed class DocumentWriter
{
    /// <summary>
    /// The JSON writer throws when nesting goes deeper. A child object costs two levels, its array
    /// and itself. The limit also stops a plain object that contains itself.
    /// </summary>
    private const int MaxDepth = 200;

    /// <summary>
    /// One default instance of each type, shared by all writers and used only to compare settings
    /// against.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, object> Blanks = new();

    private readonly EngineObject _item;
    private readonly ItemStore _store;
    private readonly Catalogue _catalogue;
    private readonly List<SceneMember> _members;
    private readonly List<object> _trail;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _json;

    public DocumentWriter(EngineObject item, string subject, ItemStore store, Catalogue catalogue)
    {
        (_item, _store, _catalogue, _trail) = (item, store, catalogue, [subject]);
        // A member's position in this list is the number that stands for it in handlers and in
        // references within the item.
        _members = DocumentFormat.Members(item);
        _json = new(_buffer, new() { MaxDepth = MaxDepth });
    }

    public SortedSet<string> References { get; } = new(StringComparer.Ordinal);

    private string Place => string.Join(", ", _trail);

    public byte[] Write()
    {
        _json.WriteStartObject();
        var roots = DocumentFormat.RootsOf(_item);
        if (roots.Any(root => root.Transform.Parent is not null))
            Report("it has been made a child of another tree; use a Copy() there");
        if (roots.Count > 0)
            WriteTrees(DocumentFormat.Roots, roots);
        if (_item is Asset)
            WriteSettings(_item);
        _json.WriteEndObject();
        // The last bytes reach the buffer only when the writer is flushed, so the copy must be
        // taken afterwards.
        _json.Flush();
        return _buffer.WrittenSpan.ToArray();
    }

    private void Report(string problem) => _catalogue.Report($"{Place}: {problem}.");

    /// <summary>
    /// When this is called, a property name or a place in an array is waiting for its value; the
    /// null keeps the JSON well formed.
    /// </summary>
    private void Refuse(string problem)
    {
        Report(problem);
        _json.WriteNullValue();
    }

    private void WriteTrees(string property, IEnumerable<SceneObject> trees)
    {
        _json.WriteStartArray(property);
        foreach (var tree in trees)
        {
            _json.WriteStartObject();
            WriteSettings(tree);
            _json.WriteStartArray(DocumentFormat.Components);
            // With Transform as the declared type, a plain Transform goes without a type name and
            // every other component gets one.
            foreach (var component in tree.Components)
                WriteRecord(component, typeof(Transform));
            _json.WriteEndArray();
            if (tree.Transform.ChildCount > 0)
                WriteTrees(
                    DocumentFormat.Children,
                    tree.Transform.Children.ToArray().Select(child => child.SceneObject)
                );
            _json.WriteEndObject();
        }
        _json.WriteEndArray();
    }

    /// <summary>
    /// The type name is written only where the actual type differs from the declared one, so
    /// whoever reads a record must know the declared type.
    /// </summary>
    private void WriteRecord(object record, Type declared)
    {
        _json.WriteStartObject();
        if (record.GetType() != declared)
            _json.WriteString(DocumentFormat.TypeName, DocumentFormat.NameOf(record.GetType()));
        WriteSettings(record);
        _json.WriteEndObject();
    }

    private void WriteSettings(object owner)
    {
        var layout = TypeLayout.Of(owner.GetType());
        // Only components, and assets other than scenes, leave out defaults. Scene objects and
        // plain records have no blank and store every setting. Even with a blank, only equal value
        // types and strings are skipped; nulls, lists and references are written regardless.
        var blank = owner is Component or Asset and not SceneTemplate
            ? Blanks.GetOrAdd(owner.GetType(), _ => layout.Create())
            : null;
        // Only a scene member adds itself to the trail, so the length is noted here and restored
        // at the end, whether or not a name was added.
        var depth = _trail.Count;
        if (owner is SceneMember)
            _trail.Add(owner);
        foreach (var setting in layout.Settings)
        {
            var value = setting.Get(owner);
            // A default of a plain type need not be stored: an absent setting keeps it.
            if (blank is not null && value is ValueType or string && value.Equals(setting.Get(blank)))
                continue;
            _trail.Add(setting.Name);
            _json.WritePropertyName(setting.Name);
            Write(value, setting.Type, setting.Nullability);
            _trail.RemoveAt(_trail.Count - 1);
        }
        _trail.RemoveRange(depth, _trail.Count - depth);
    }

    private void Write(object? value, Type declared, NullabilityInfo? nullability)
    {
        // A boxed value is never a Nullable, so an int? setting must count as int for the type
        // comparisons below.
        declared = Nullable.GetUnderlyingType(declared) ?? declared;
        switch (value)
        {
            case null when nullability?.ReadState == NullabilityState.NotNull:
                Refuse("a required setting is empty");
                break;
            case null:
                _json.WriteNullValue();
                break;
            case EngineObject target:
                WriteReference(target, null);
                break;
            case AssetRef reference:
                WriteReference(reference.Target, reference);
                break;
            case Type type when DocumentFormat.IsOwn(type):
                _json.WriteStringValue(DocumentFormat.NameOf(type));
                break;
            case Delegate handlers:
                WriteHandlers(handlers);
                break;
            // An int in a setting declared as object is refused, since the document would not tell
            // its type. A struct that IsOwn accepts may still stand in a setting declared as an
            // interface, because WriteRecord adds its type name.
            case ValueType
            or string
                when value.GetType() != declared
                    && (declared == typeof(object) || !DocumentFormat.IsOwn(value.GetType())):
                Refuse($"a {value.GetType().Name} cannot be stored as a {declared.Name}");
                break;
            case string or char or Enum or Layer:
                _json.WriteStringValue(value.ToString());
                break;
            case bool flag:
                _json.WriteBooleanValue(flag);
                break;
            // Bool and char are primitive and convertible too, so their cases must come earlier;
            // otherwise the character 7 would be stored as a number.
            case IConvertible number when declared.IsPrimitive:
                WriteNumber(number.ToString(CultureInfo.InvariantCulture));
                break;
            case LayerMask mask:
                WriteMask(mask);
                break;
            case IDictionary dictionary
                when DocumentFormat.ArgumentsOf(declared, typeof(IReadOnlyDictionary<,>)) is [var key, var element]:
                WritePairs(dictionary, key, element, nullability?.GenericTypeArguments.ElementAtOrDefault(1));
                break;
            // An array with several dimensions fits neither this case nor the next one, and ends
            // up refused.
            case IList list
            and not Array { Rank: > 1 }
                when DocumentFormat.ArgumentsOf(declared, typeof(IEnumerable<>)) is [var element]:
                WriteList(
                    list,
                    declared,
                    element,
                    nullability?.ElementType ?? nullability?.GenericTypeArguments.FirstOrDefault()
                );
                break;
            case ValueType:
            case not IEnumerable when DocumentFormat.IsOwn(value.GetType()):
                WriteRecord(value, declared);
                break;
            default:
                Refuse($"a {value.GetType().Name} cannot be a setting");
                break;
        }
    }

    /// <summary>
    /// The last character decides: "-3.5" and "1E+20" end in a digit and are written as they are,
    /// while "NaN" and "-Infinity" become strings.
    /// </summary>
    private void WriteNumber(string digits)
    {
        // JSON has no word for infinity or not-a-number.
        if (char.IsAsciiDigit(digits[^1]))
            _json.WriteRawValue(digits, skipInputValidation: true);
        else
            _json.WriteStringValue(digits);
    }

    private void WriteMask(LayerMask mask)
    {
        // A bit at or above Layer.Capacity marks a mask that is told by what it lacks. With layers
        // A, B and C, such a mask without B gives the AllLayersBut marker and B, while an ordinary
        // mask of B alone gives just B. The marker is added after sorting, so it stays first.
        var inverted = mask.Bits >> Layer.Capacity != 0;
        var names = Layer
            .All.Where(name => mask.Contains(name) != inverted)
            .Order(StringComparer.Ordinal)
            .AsEnumerable();
        JsonSerializer.Serialize(_json, inverted ? names.Prepend(DocumentFormat.AllLayersBut) : names);
    }

    private void WriteList(IList list, Type declared, Type element, NullabilityInfo? nullability)
    {
        if (declared.IsArray && DocumentFormat.IsStoredAsBytes(element))
        {
            _json.WriteBase64StringValue(DocumentFormat.BytesOf((Array)list, element));
            return;
        }
        _json.WriteStartArray();
        foreach (var value in list)
            Write(value, element, nullability);
        _json.WriteEndArray();
    }

    private void WritePairs(IDictionary dictionary, Type key, Type element, NullabilityInfo? nullability)
    {
        // Keys need not be strings, which JSON property names must be, so each pair becomes an
        // array of two: 1 mapped to true gives [[1,true]].
        _json.WriteStartArray();
        foreach (DictionaryEntry pair in dictionary)
        {
            _json.WriteStartArray();
            Write(pair.Key, key, null);
            Write(pair.Value, element, nullability);
            _json.WriteEndArray();
        }
        _json.WriteEndArray();
    }

    private void WriteHandlers(Delegate handlers)
    {
        _json.WriteStartArray();
        foreach (var handler in handlers.GetInvocationList())
        {
            // A handler is stored as a member number and a method name, so its target must be in
            // this item's own list. A lambda that captures local variables has a separate object
            // as its target, and is therefore refused.
            if (
                handler.Target is not SceneMember target
                || !_members.Contains(target)
                || handler.Method is { IsStatic: true } or { IsGenericMethod: true }
            )
            {
                Refuse("a handler must be a method of a component of the same tree");
                continue;
            }
            _json.WriteStartObject();
            _json.WriteNumber(DocumentFormat.Member, _members.IndexOf(target));
            _json.WriteString(DocumentFormat.Method, handler.Method.Name);
            _json.WriteEndObject();
        }
        _json.WriteEndArray();
    }

    private void WriteReference(EngineObject target, AssetRef? lazy)
    {
        var member = target as SceneMember;
        if (!target.IsAlive() || member is { Holder: null })
        {
            Refuse($"the {target.GetType().Name} is destroyed, or was never added to an object");
            return;
        }
        // A negative number means that the target must be named by its item's key. A lazy
        // reference takes that way even for a member of this same tree.
        var number = member is null || lazy is not null ? -1 : _members.IndexOf(member);
        string? key = null;
        if (number < 0)
        {
            var item = member?.Transform.Root.SceneObject ?? target;
            key = _store.KeyOf(item, Place);
            if (key is null)
            {
                Refuse($"{target} is in no baked tree; add it to this one, or mark it with Catalogue.Template");
                return;
            }
            References.Add(key);
            // The number now counts within the other item's tree. An asset or a root is told by
            // the key alone, whereas a component inside a tree needs both the key and its number
            // there.
            number = member is null || member == item ? -1 : DocumentFormat.Members(item).IndexOf(member);
        }

        _json.WriteStartObject();
        if (lazy is not null)
        {
            _json.WriteString(DocumentFormat.TypeName, DocumentFormat.NameOf(lazy.GetType()));
            _json.WriteString(DocumentFormat.RefName, lazy.Name);
        }
        if (key is not null)
            _json.WriteString(DocumentFormat.Item, key);
        if (number >= 0)
            _json.WriteNumber(DocumentFormat.Member, number);
        _json.WriteEndObject();
    }
}
