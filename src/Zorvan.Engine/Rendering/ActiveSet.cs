namespace Zorvan.Engine.Rendering;

/// <summary>
/// An unordered list of enabled components with constant-time removal (pooled track pieces come and go every frame).
/// </summary>
public sealed class ActiveSet<T> where T : RenderComponent
{
    // Room for a busy track's renderers up front, so laying a chunk the first time does not grow the set mid-play.
    private const int Reserved = 1024;

    private readonly List<T> items = new(Reserved);

    public int Count => items.Count;
    public T this[int index] => items[index];

    // A copied component carries its original's index, so membership is checked by identity.
    private bool Holds(T item) => (uint)item.SetIndex < (uint)items.Count && items[item.SetIndex] == item;

    internal void Add(T item)
    {
        if (Holds(item))
            return;
        item.SetIndex = items.Count;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        if (!Holds(item))
            return;
        var index = item.SetIndex;
        var last = items.Count - 1;
        if (index != last)
        {
            items[index] = items[last];
            items[index].SetIndex = index;
        }
        items.RemoveAt(last);
        item.SetIndex = -1;
    }
}
