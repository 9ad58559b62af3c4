namespace Veltrane.Model.Kernel;

/// <summary>A change to the keys of a dictionary, held as a value.</summary>
public abstract class Modification<TKey, TValue>
{
    public abstract void Modify(IDictionary<TKey, TValue> dictionary);

    /// <summary>Changes nothing.</summary>
    public sealed class None : Modification<TKey, TValue>
    {
        public static readonly None Instance = new();

        public override void Modify(IDictionary<TKey, TValue> dictionary) { }
    }

    /// <summary>Removes a key.</summary>
    public sealed class Delete(TKey key) : Modification<TKey, TValue>
    {
        public override void Modify(IDictionary<TKey, TValue> dictionary) => dictionary.Remove(key);
    }

    /// <summary>Moves a value to another key, replacing what was there.</summary>
    public sealed class Rename(TKey oldKey, TKey newKey) : Modification<TKey, TValue>
    {
        public override void Modify(IDictionary<TKey, TValue> dictionary)
        {
            if (dictionary.Remove(oldKey, out var value))
                dictionary[newKey] = value;
        }
    }
}
