namespace Stackbreak.Engine.Physics;

/// <summary>
/// The touching pairs, keyed by their two collider ids, kept in slots that are walked in order.
/// A pair takes the slot freed last, else a new one at the end, so the walk (and with it the
/// order in which contacts end) depends only on the order pairs began and ended; walking it is
/// a plain loop over an array.
/// </summary>
internal sealed class PairTable
{
    private readonly Dictionary<long, int> slotOf = [];
    private Slot[] slots = new Slot[16];
    private int used;
    private int freeHead = -1;

    public int Count => slotOf.Count;

    /// <summary>The slots walked so far, the most pairs that have touched at once; a slot below this is taken when <see cref="IsTaken"/>.</summary>
    public int SlotCount => used;

    public bool Contains(long key) => slotOf.ContainsKey(key);

    /// <summary>Makes room for this many pairs at once.</summary>
    public void Reserve(int count)
    {
        slotOf.EnsureCapacity(count);
        if (slots.Length < count) Array.Resize(ref slots, count);
    }

    public bool IsTaken(int slot) => slots[slot].Taken;

    public ref ContactPair PairAt(int slot) => ref slots[slot].Pair;

    public long KeyAt(int slot) => slots[slot].Key;

    /// <summary>The pair of this key, or a new one in the next slot (<paramref name="added"/> true).</summary>
    public ref ContactPair GetOrAdd(long key, out bool added)
    {
        ref int slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(slotOf, key, out bool exists);
        added = !exists;
        if (exists) return ref slots[slot].Pair;
        int index;
        if (freeHead >= 0)
        {
            index = freeHead;
            freeHead = slots[index].NextFree;
        }
        else
        {
            if (used == slots.Length) Array.Resize(ref slots, slots.Length * 2);
            index = used++;
        }
        slot = index;
        slots[index].Key = key;
        slots[index].Taken = true;
        slots[index].Pair = default;
        return ref slots[index].Pair;
    }

    public void Remove(long key)
    {
        if (!slotOf.Remove(key, out int index)) return;
        slots[index].Taken = false;
        slots[index].Pair = default;
        slots[index].NextFree = freeHead;
        freeHead = index;
    }

    private struct Slot
    {
        public long Key;
        public ContactPair Pair;
        public bool Taken;
        public int NextFree;
    }
}
