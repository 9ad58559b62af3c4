/*
 * Copies trees in two passes. CopyShape first makes a blank for each object and component and
 * enters it in a shared map; CopySettings then fills the blanks, with CopyValue choosing how to
 * treat each value and descending into collections and records. As the whole map exists before the
 * second pass, a reference can lead to any place in the given trees, even from one root to
 * another. Clear has to come between two copies of the same tree, since an original can be entered
 * only once.
 */
using System.Collections;

namespace Veltrane.Engine.Assets;

/// <summary>Copies trees and their settings. References into the trees follow the copy; all others stay as they are.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Keys are compared by identity, so each original has its own entry whatever its Equals says.
    /// </summary>
    private readonly Dictionary<SceneMember, SceneMember> _copies = new(ReferenceEqualityComparer.Instance);

    public SceneObject[] CopyTrees(params SceneObject[] roots)
    {
        var copies = new SceneObject[roots.Length];
        for (var i = 0; i < roots.Length; i++)
            copies[i] = CopyShape(roots[i]);
        // The map is being enumerated here, so nothing that copies settings may add to it.
        foreach (var (original, copy) in _copies)
            CopySettings(original, copy);
        return copies;
    }

    /// <summary>Forgets the last copy, so that the next one starts afresh with the room that this one made.</summary>
    public void Clear() => _copies.Clear();

    public T CopyOf<T>(T original)
        where T : SceneMember => (T)_copies.GetValueOrDefault(original, original);

    public void CopySettings(object from, object to)
    {
        var layout = TypeLayout.Of(from.GetType());
        // The fast copy casts both objects to the source's type, so differing types go setting by
        // setting; the target must still have the members that the source's settings write to.
        if (to.GetType() != from.GetType())
        {
            foreach (var setting in layout.Settings)
                setting.Set(to, CopyValue(setting.Get(from)));
            return;
        }
        var copying = layout.Copying;
        copying.Plain?.Invoke(from, to);
        foreach (var setting in copying.Others)
            setting.Set(to, CopyValue(setting.Get(from)));
    }

    private SceneObject CopyShape(SceneObject original)
    {
        var copy = new SceneObject(original.Name, Blank(original.Transform));
        _copies.Add(original, copy);
        // The first component is the transform, which the constructor has already been given.
        foreach (var component in original.Components[1..])
            copy.Add(Blank(component));
        foreach (var child in original.Transform.Children)
            copy.AddChild(CopyShape(child.SceneObject));
        return copy;
    }

    private Component Blank(Component original)
    {
        var blank = (Component)TypeLayout.Of(original.GetType()).Create();
        _copies.Add(original, blank);
        return blank;
    }

    /// <summary>
    /// Order matters: arrays are also ILists, so they are caught first. Strings and asset
    /// references fall through to CopyRecord, which returns them as they are.
    /// </summary>
    private object? CopyValue(object? value) =>
        value switch
        {
            null or Asset or Type => value,
            SceneMember member => CopyOf(member),
            Delegate handlers => CopyHandlers(handlers),
            Array array => CopyArray(array),
            IList list => CopyList(list),
            IDictionary dictionary => CopyDictionary(dictionary),
            _ => CopyRecord(value),
        };

    private Delegate? CopyHandlers(Delegate handlers)
    {
        Delegate? copy = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            // A delegate's target cannot be changed, so a new one is made for the copied member.
            // Static handlers and those on other objects are kept, and the order of calls stays
            // the same.
            var rebound = handler.Target is SceneMember target
                ? handler.Method.CreateDelegate(handler.GetType(), CopyOf(target))
                : handler;
            copy = Delegate.Combine(copy, rebound);
        }
        return copy;
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // Clone has already copied plain values in full, which spares boxing each one; other
        // elements still point at the originals and are replaced below.
        if (array.GetType().GetElementType() is { IsValueType: true } element && TypeLayout.Of(element).IsPlainValue)
            return copy;
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList list)
    {
        // What a collection expression makes for a read-only interface cannot be constructed; an array serves as well.
        if (list.IsReadOnly)
        {
            var array = Array.CreateInstance(list.GetType().GenericTypeArguments[0], list.Count);
            list.CopyTo(array, 0);
            return CopyArray(array);
        }
        var copy = (IList)TypeLayout.Of(list.GetType()).Create();
        for (var i = 0; i < list.Count; i++)
            copy.Add(CopyValue(list[i]));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)TypeLayout.Of(dictionary.GetType()).Create();
        // Keys are copied too, so a dictionary keyed by members of the tree is keyed by their
        // copies.
        foreach (DictionaryEntry entry in dictionary)
            copy.Add(CopyValue(entry.Key) ?? entry.Key, CopyValue(entry.Value));
        return copy;
    }

    private object CopyRecord(object record)
    {
        var layout = TypeLayout.Of(record.GetType());
        if (layout.IsPlainValue)
            return record;
        // Records are not entered in the map: one held by two settings becomes two copies, and a
        // chain of records must not lead back to itself, or the recursion would not end.
        var copy = layout.Create();
        CopySettings(record, copy);
        return copy;
    }
}
