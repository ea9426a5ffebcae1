namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// A controller's list as its slot table lays it out: each named slot holds its object, and the slots the table
/// leaves unused hold none. A builder that leaves a named slot empty, or fills an unused one, fails as it builds.
/// </summary>
public static class SlotList
{
    public static List<T> Of<T>(int count, IReadOnlyCollection<int> unused, params (int Slot, T Item)[] items) where T : class
    {
        var list = new List<T>(count);
        for (var i = 0; i < count; i++) list.Add(null!);
        foreach (var (slot, item) in items) list[slot] = item;
        for (var i = 0; i < count; i++)
            if ((list[i] is null) != unused.Contains(i))
                throw new InvalidOperationException(list[i] is null ? $"slot {i} of {typeof(T).Name}s is named but holds nothing" : $"slot {i} of {typeof(T).Name}s is unused but holds {list[i]}");
        return list;
    }
}
