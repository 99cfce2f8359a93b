namespace Vaultline.Engine;

/// <summary>
/// Copy-on-write list of delegates behind the wired events: adding or removing allocates, invoking reads a snapshot
/// and allocates nothing, so listeners may change the set while it is being invoked.
/// </summary>
internal struct ListenerSet<TDelegate> where TDelegate : Delegate
{
    private TDelegate[]? items;

    public readonly TDelegate[] Snapshot => items ?? [];
    public readonly int Count => items?.Length ?? 0;

    public void Add(TDelegate item) => items = [.. Snapshot, item];

    public void Remove(TDelegate item)
    {
        var current = Snapshot;
        int index = Array.IndexOf(current, item);
        if (index < 0) return;
        var next = new TDelegate[current.Length - 1];
        Array.Copy(current, 0, next, 0, index);
        Array.Copy(current, index + 1, next, index, current.Length - index - 1);
        items = next;
    }

    public void Clear() => items = null;
}
