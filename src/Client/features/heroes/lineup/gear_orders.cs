namespace Sixfold.Client;

/// <summary>Changes of what a hero wears. Each is booked at once and then reported.</summary>
public static class gear_orders
{
    /// <summary>The slot that a choice is for. A details view that has been paged names its own.</summary>
    public static int slot_in(s_message message, int pressed) => message.m_ints is [var slot, ..] ? slot : pressed;

    public static void wear_equips(ccard card, List<gear_change> changes)
    {
        changes.ForEach(change => wearing.wear_equip(self, card, change));
        var request = new cmsg_role_equip { role_guid = card.get_guid() };
        write(changes, request.index, request.equip_guid);
        told(opclient_t.CMSG_ROLE_EQUIP, request);
    }

    public static void wear_treasures(ccard card, List<gear_change> changes)
    {
        changes.ForEach(change => wearing.wear_treasure(self, card, change));
        var request = new cmsg_treasure_equip { role_guid = card.get_guid() };
        write(changes, request.index, request.treasure_guid);
        told(opclient_t.CMSG_TREASURE_EQUICP, request);
    }

    /// <summary>
    /// False, and nothing is sent, if the hero already wears the best. Only the lineup's two treasure slots are filled,
    /// whatever the server's record holds.
    /// </summary>
    public static bool wear_best(ccard card)
    {
        var equips = wearing.best_equips(self, card);
        var treasures = wearing.best_treasures(self, card).FindAll(change => change.slot < new_record.treasure_slots);
        if (equips is [] && treasures is [])
            return false;
        equips.ForEach(change => wearing.wear_equip(self, card, change));
        treasures.ForEach(change => wearing.wear_treasure(self, card, change));
        var request = new cmsg_role_all_equip { role_guid = card.get_guid() };
        write(equips, request.equip_index, request.equip_guid);
        write(treasures, request.treasure_index, request.treasure_guid);
        told(opclient_t.CMSG_ROLE_ALL_EQUIP, request);
        return true;
    }

    /// <summary>Spends the gold on all that the hero wears, and returns the pieces that rose.</summary>
    public static List<equip_t> y_enhace(ccard card)
    {
        var plan = auto_enhance.plan(self, card);
        var request = new cmsg_equip_auto_enhance();
        foreach (var (piece, gain) in plan)
        {
            equip_enhance.raise(self, piece, gain, text_of("auto_enhance_reason"));
            request.equip_guid.Add(piece.guid);
            request.enhance_num.Add(gain);
        }
        told(opclient_t.CMSG_EQUIP_AUTO_ENHANCE, request);
        return [.. plan.Where(step => step.gain > 0).Select(step => step.piece)];
    }

    /// <param name="show_remove">Asked for by the change button of a details view, for the slot's own piece.</param>
    public static void pick_equip(int slot, bool show_remove, Node opener) =>
        windows.show_common_equip_panel(
            text_of("bu_zheng_choose_equip"),
            show_remove,
            show_lock: true,
            type: slot + 1,
            hide_guids: [],
            "common_select1_equip",
            see_ok: false,
            gear_page.loose,
            opener
        );

    public static void pick_treasure(int slot, bool show_remove, Node opener) =>
        windows.show_common_treasure_panel(
            text_of("bu_zheng_choose_treasure"),
            show_remove,
            show_lock: true,
            type: slot + 1,
            hide_guids: [],
            "common_select1_treasure",
            see_ok: false,
            gear_page.loose,
            opener,
            count: 0
        );

    /// <summary>Opens the details of a worn piece, which page through the hero's others.</summary>
    /// <param name="context">1 from the lineup, 2 from the hero's description.</param>
    public static void inspect(ccard card, equip_t piece, int context, Node opener) =>
        post(
            new s_message("show_equip_detail")
            {
                m_object = [piece, wearing.equips_of(self, card), opener],
                m_ints = [context, 1],
            }
        );

    public static void inspect(ccard card, treasure_t piece, int context, Node opener) =>
        post(
            new s_message("show_treasure_detail")
            {
                m_object = [piece, wearing.treasures_of(self, card), opener],
                m_ints = [context, 1],
            }
        );

    static void write(List<gear_change> changes, List<int> slots, List<ulong> guids)
    {
        slots.AddRange(changes.Select(change => change.slot));
        guids.AddRange(changes.Select(change => change.guid));
    }

    static void told(opclient_t opcode, IMessageBody request)
    {
        report(opcode, request);
    }
}
