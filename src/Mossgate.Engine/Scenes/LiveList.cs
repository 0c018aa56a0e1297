namespace Mossgate.Engine.Scenes;

/// <summary>A member of a <see cref="LiveList{T}"/>; the list alone reads and writes these.</summary>
internal interface ILiveListed
{
    /// <summary>Wanted by its system: added and not removed since.</summary>
    bool Registered { get; set; }

    /// <summary>Still held by the list, wanted or waiting to be dropped.</summary>
    bool InList { get; set; }
}

/// <summary>
/// The members a system visits each frame. Removing only marks a member, so a visit can go on while its
/// callbacks remove others; the marked ones are dropped at the next <see cref="Compact"/>, and one added
/// again before then keeps its place.
/// </summary>
internal sealed class LiveList<T>
    where T : class, ILiveListed
{
    private readonly List<T> items = [];
    private bool anyRemoved;

    /// <summary>Members held, including removed ones not yet dropped.</summary>
    public int Count => items.Count;

    /// <summary>The member at <paramref name="index"/>, or null when it was removed.</summary>
    public T? LiveAt(int index)
    {
        T item = items[index];
        return item.Registered ? item : null;
    }

    public void Add(T item)
    {
        item.Registered = true;
        if (!item.InList)
        {
            item.InList = true;
            items.Add(item);
        }
    }

    /// <summary>Marks the member removed; false when it was not in.</summary>
    public bool Remove(T item)
    {
        if (!item.Registered)
        {
            return false;
        }

        item.Registered = false;
        anyRemoved = true;
        return true;
    }

    /// <summary>Drops the removed members, keeping the order of the others.</summary>
    public void Compact()
    {
        if (!anyRemoved)
        {
            return;
        }

        anyRemoved = false;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            T item = items[read];
            if (item.Registered)
            {
                items[write++] = item;
            }
            else
            {
                item.InList = false;
            }
        }

        items.RemoveRange(write, items.Count - write);
    }
}
