namespace Roadhaul.Game.State;

/// <summary>
/// A stored choice that indexes an authored list. A value the list does not hold (a hand-edited save, one from a
/// later version) shows as the first entry; the key itself is left as it is until the player chooses again.
/// </summary>
public static class StoredIndex
{
    public static int Within(int stored, int count) => (uint)stored < (uint)count ? stored : 0;

    public static T Entry<T>(List<T> list, int stored) => list[Within(stored, list.Count)];
}
