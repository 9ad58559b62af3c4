/*
 * Compares and hashes references of class T by object identity alone, so a key whose own Equals or
 * hash code changes stays findable.
 */
using System.Runtime.CompilerServices;

namespace Veltrane.Model.Kernel;

/// <summary>Compares keys by identity, whatever equality they define.</summary>
public sealed class EqualityReferenceComparer<T> : IEqualityComparer<T>
    where T : class
{
    public static readonly EqualityReferenceComparer<T> Instance = new();

    public bool Equals(T? x, T? y) => ReferenceEquals(x, y);

    /// <summary>
    /// Ignores any GetHashCode override, to agree with Equals above: one object keeps one hash
    /// however its fields change.
    /// </summary>
    public int GetHashCode(T obj) => RuntimeHelpers.GetHashCode(obj);
}
