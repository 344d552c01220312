/*
 * Keeps picks in lists of two shapes. Equips and item indexes are open lists in which a second tap
 * removes the entry. Treasures and items sit in a fixed number of slots, which
 * clear_select_treasures or clear_select_items must lay out first: with no free slot, a new pick
 * is dropped silently.
 */
namespace Sixfold.Client;

// What the player has ticked in the pickers that take several things. In a list of slots, 0 is a free one.
public sealed partial class sys
{
    public readonly List<ulong> m_select_equips = [];
    public readonly List<ulong> m_select_treasures = [];
    public readonly List<int> m_select_items = [];
    public readonly List<int> m_select_indexs = [];

    public void clear_select_equips() => m_select_equips.Clear();

    public void select_equips(ulong guid) => toggle(m_select_equips, guid);

    public bool is_select_equip(ulong guid) => m_select_equips.Contains(guid);

    public void clear_select_treasures(int slots) => reset_slots(m_select_treasures, slots);

    /// <summary>
    /// With slots [5, 0, 0], picking 7 gives [5, 7, 0]; picking 5 again gives [0, 7, 0], and the
    /// next pick lands in that first gap.
    /// </summary>
    public void select_treasures(ulong guid)
    {
        if (!replace_first(m_select_treasures, guid, 0ul))
            replace_first(m_select_treasures, 0ul, guid);
    }

    public bool is_select_treasure(ulong guid) => m_select_treasures.Contains(guid);

    public void clear_select_items(int slots)
    {
        // Ids and indexes are cleared together here, but select_items and select_item_indexs each
        // change only their own list.
        reset_slots(m_select_items, slots);
        m_select_indexs.Clear();
    }

    /// <param name="remove">Frees a slot that holds the item, instead of filling a free one.</param>
    public void select_items(int id, bool remove) => replace_first(m_select_items, remove ? id : 0, remove ? 0 : id);

    public void select_item_indexs(int index) => toggle(m_select_indexs, index);

    public bool is_select_item(int index) => m_select_indexs.Contains(index);

    static void toggle<T>(List<T> list, T entry)
    {
        if (!list.Remove(entry))
            list.Add(entry);
    }

    static void reset_slots<T>(List<T> slots, int count)
    {
        slots.Clear();
        // A new array is filled with zeros, the mark of a free slot.
        slots.AddRange(new T[count]);
    }

    static bool replace_first<T>(List<T> slots, T old, T replacement)
    {
        var index = slots.IndexOf(old);
        if (index >= 0)
            slots[index] = replacement;
        return index >= 0;
    }
}
