using System.Collections;

namespace Orvanta.Engine;

/// <summary>
/// A read-only view of a node's list. <c>foreach</c> over it takes the list's own enumerator, so
/// walking a node's children or components every frame makes nothing (an interface would box one).
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
