namespace Sixfold.Client;

// The fodder slots: filled by hand through the picker, or with the cheapest, and emptied by a tap.
public sealed partial class treasure_qianghua_gui
{
    /// <summary>A slot was tapped: a full one is emptied, an empty one opens the picker.</summary>
    void select_treasure(int slot)
    {
        if (m_play)
            return;
        sflag = false;
        m_select_treasure = slot;
        if (is_topped())
            return;
        if (slot < m_treasure_guids.Count && m_treasure_guids[slot] != 0)
        {
            m_treasure_guids[slot] = 0;
            m_treasures[slot].clear_icon();
            refill(false);
            return;
        }
        var free = m_treasures.Count - m_treasure_guids.Take(m_treasures.Count).Count(guid => guid != 0);
        windows.show_common_treasure_panel(
            text_of("treasure_qianghua_gui_641_17"),
            show_remove: false,
            show_lock: false,
            type: 0,
            hide_guids: [.. m_treasure_guids.Where(guid => guid != 0), m_treasure.guid],
            "common_devour_treasure",
            see_ok: true,
            treasure_page_gui.fodder,
            Node,
            free
        );
        Node.Require<gui_remove>().m_remove = false;
        close();
    }

    void take_picks()
    {
        Node.Require<gui_remove>().m_remove = true;
        var picks = sys._instance.m_select_treasures;
        for (var index = 0; index < picks.Count && index < m_treasures.Count; index++)
        {
            if (picks[index] != 0)
                put(picks[index]);
        }
        place_icons();
    }

    void place_icons()
    {
        for (var slot = 0; slot < m_treasures.Count; slot++)
        {
            var guid = m_treasure_guids.ElementAtOrDefault(slot);
            var icon = guid != 0 ? icon_manager.create_treasure_icon(guid) : null;
            m_treasures[slot].set_icon(icon, tappable: false);
            m_treasures[slot].Node.Child("plus").Active = icon is null;
        }
        refill(true);
    }

    void clear_fodder()
    {
        m_treasure_guids.Clear();
        place_icons_quietly();
    }

    void place_icons_quietly()
    {
        foreach (var slot in m_treasures)
        {
            slot.clear_icon();
            slot.Node.Child("plus").Active = true;
        }
    }

    void fill_automatically()
    {
        sflag = false;
        if (is_topped())
            return;
        if (treasure_enhance.auto_candidates(self, m_treasure).Count == 0)
        {
            toast(text_of("treasure_qianghua_gui_962_15"));
            return;
        }
        var fed = fodder();
        var free = m_treasures.Count - Math.Min(m_treasures.Count, m_treasure_guids.Count(guid => guid != 0));
        var before = fed.Count;
        treasure_enhance.auto_fill(self, m_treasure, fed, free);
        foreach (var added in fed.Skip(before))
            put(added.guid);
        place_icons();
    }

    /// <summary>Whether the treasure can take no more levels now, which the player is told.</summary>
    bool is_topped()
    {
        if (treasure_enhance.check_level(self, m_treasure) is not { } topped)
            return false;
        // The last level's text stands bare; the player level's wears the refusal colour.
        refuse(topped.key == "treasure_qianghua_gui_622_14" ? topped.tagged(refusal.bare) : topped);
        return true;
    }

    /// <summary>Puts fodder into the first empty slot, or after the slots when a choice by levels has filled them.</summary>
    void put(ulong guid)
    {
        var empty = m_treasure_guids.IndexOf(0);
        if (empty >= 0 && empty < m_treasures.Count)
            m_treasure_guids[empty] = guid;
        else
            m_treasure_guids.Add(guid);
    }
}
