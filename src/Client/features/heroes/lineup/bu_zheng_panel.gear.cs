/*
 * Shows the gear of the hero in m_card and carries out what the player does with it. A tap on a
 * slot remembers the slot's number, then opens the details of the piece there or, if the slot is
 * empty, a picker. The choice returns as a message to hear_of_gear, which has the piece worn in
 * the slot that slot_in yields from the message and the remembered number. Buttons that act on the
 * whole set go through act_on_gear, and enhancing starts flashes that hide_flashes later clears.
 */
namespace Sixfold.Client;

// The selected hero's four pieces of equipment and two treasures.
public sealed partial class bu_zheng_panel
{
    /// <summary>Tells a details view that it was opened from the lineup.</summary>
    const int detail_context = 1;

    /// <summary>The area of the gear ("zhuangbei").</summary>
    [Bound]
    Node m_zb = null!;

    /// <summary>
    /// The position in this list is the slot's number, counted from 0. m_adds is read by the same
    /// index, so it needs an entry for each slot here.
    /// </summary>
    [Bound]
    List<lineup_slot> m_equips = [];

    [Bound]
    List<lineup_slot> m_treasures = [];

    // The plus marks of the equipment's slots and of the treasures' ("baowu").
    [Bound]
    List<Node> m_adds = [];

    [Bound]
    List<Node> m_bw_adds = [];

    /// <summary>The button that enhances everything at once; "yijianqh" is its caption while lit, "yijianqh_1" while grey.</summary>
    [Bound]
    Button m_yenhance = null!;

    /// <summary>The flashes over the four equipment slots, by the equipment's type less one.</summary>
    [Bound]
    List<Node> tx = [];

    /// <summary>Whether a flash may still be playing.</summary>
    bool tx_effect;

    // The slots that were pressed last.
    int m_select_equip_id;
    int m_select_treasure_id;

    public void select_equip(Node pressed)
    {
        if (m_card is null || !allowed(wearing.check_hero(self, m_card)))
            return;
        // The node's name must be a whole number, or int.Parse throws.
        m_select_equip_id = int.Parse(pressed.Name);
        if (wearing.equip_at(self, m_card, m_select_equip_id) is { } piece)
            gear_orders.inspect(m_card, piece, detail_context, Node);
        else
            pick_equip();
    }

    /// <summary>The treasure slots are numbered on from the equipment's.</summary>
    public void select_treasure(Node pressed)
    {
        if (m_card is null || !allowed(wearing.check_hero(self, m_card)))
            return;
        // Turns the node's number into a treasure slot counted from 0. Were equip_slots 4, a node
        // named "5" would give slot 1, which is_treasure_open is asked about as number 2.
        m_select_treasure_id = int.Parse(pressed.Name) - new_record.equip_slots;
        if (!is_treasure_open(m_select_treasure_id + 1))
        {
            refuse("bu_zheng_treasures_open_at", unlock_level.treasures);
            return;
        }
        if (wearing.treasure_at(self, m_card, m_select_treasure_id) is { } piece)
            gear_orders.inspect(m_card, piece, detail_context, Node);
        else
            pick_treasure();
    }

    void show_gear(ccard card)
    {
        var is_fielded = self.is_zheng(card.get_guid());
        foreach (var (slot, place) in m_equips.Index())
        {
            place.show_equip(card, slot);
            // The plus invites the player to fill or change the slot, so it needs both a fielded
            // hero and a free piece that fits.
            m_adds[slot].Active = is_fielded && wearing.free_equips(self, slot).Any();
        }
        foreach (var (slot, place) in m_treasures.Index())
        {
            place.show_treasure(card, slot, unlock_level.treasures);
            m_bw_adds[slot].Active =
                is_fielded && is_treasure_open(slot + 1) && wearing.free_treasures(self, slot).Any();
        }
        var can_enhance = auto_enhance.can_enhance(self, card);
        m_yenhance.Sprite = can_enhance ? "bz_ironanniu01b" : "bz_ironanniu01_ft";
        (m_yenhance.Node.Child("yijianqh").Active, m_yenhance.Node.Child("yijianqh_1").Active) = (
            can_enhance,
            !can_enhance
        );
        m_yenhance.Tappable = can_enhance;
    }

    /// <summary>Treasure slots 1 and 2, counted from 1, open with the player's level; any other number is open.</summary>
    static bool is_treasure_open(int number) => number is not (1 or 2) || wearing.check_treasures(self) is null;

    void act_on_gear(ccard card, string button)
    {
        switch (button)
        {
            case "yremove":
                gear_orders.wear_equips(card, wearing.taking_off(card.m_role.zhuangbeis));
                select_info(m_select_card_id, pz: false);
                post("check_bf");
                break;
            // When the check refuses, no case matches and the tap ends here.
            case "change_dress" when allowed(wearing.check_hero(self, card)):
                if (gear_orders.wear_best(card))
                    show_changed(card);
                break;
            case "yenhance" when allowed(wearing.check_hero(self, card)):
                enhance_all(card);
                break;
        }
    }

    void hear_of_gear(s_message message)
    {
        if (m_card is not { } card)
            return;
        // A message without numbers gives 0 here instead of throwing.
        var guid = message.m_long.FirstOrDefault();
        switch (message.m_type)
        {
            case "common_select_equip":
                gear_orders.wear_equips(card, [new(gear_orders.slot_in(message, m_select_equip_id), guid)]);
                show_changed(card);
                break;
            case "common_select_treasure":
                gear_orders.wear_treasures(card, [new(gear_orders.slot_in(message, m_select_treasure_id), guid)]);
                show_changed(card);
                break;
            // Heard only while the panel is active. The slot is stored before the picker opens,
            // because pick_equip reads it from the field and the picker's answer falls to the same
            // slot.
            case "common_equip_tihuan" when Node.Active:
                m_select_equip_id = gear_orders.slot_in(message, m_select_equip_id);
                pick_equip(show_remove: true);
                break;
            case "common_treasure_tihuan" when Node.Active:
                m_select_treasure_id = gear_orders.slot_in(message, m_select_treasure_id);
                pick_treasure(show_remove: true);
                break;
        }
    }

    void pick_equip(bool show_remove = false)
    {
        gear_orders.pick_equip(m_select_equip_id, show_remove, Node);
        step_aside();
    }

    void pick_treasure(bool show_remove = false)
    {
        gear_orders.pick_treasure(m_select_treasure_id, show_remove, Node);
        step_aside();
    }

    void enhance_all(ccard card)
    {
        var worn = wearing.equips_of(self, card);
        // One piece that can be enhanced is enough to go ahead. Only when there is none does
        // affordable gold lead to the refusal.
        if (worn.Exists(piece => equip.is_enhance(self, piece)))
        {
            // Types count from 1 and the flashes from 0, so a piece of type 3 lights tx[2].
            foreach (var piece in gear_orders.y_enhace(card))
                flash(tx[data.get_t_equip(piece.template_id)!.type - 1]);
            show_changed(card);
        }
        else if (worn.Exists(piece => equip.gold_enough(self, piece)))
            refuse("bu_zheng_panel_671_60");
    }

    void flash(Node over)
    {
        over.Active = true;
        over.Require<FlipBook>().Restart();
        tx_effect = true;
    }

    void hide_flashes()
    {
        if (!tx_effect)
            return;
        // Only flashes that have finished are hidden; those still playing wait for a later call.
        foreach (var over in tx.Where(over => over.Active && !over.Require<FlipBook>().Playing))
            over.Active = false;
        // With four slots and two flashes, one finished leaves three hidden, so tx_effect stays
        // set until the fourth is hidden too. This relies on tx holding equip_slots nodes.
        if (tx.Count(over => !over.Active) == new_record.equip_slots)
            tx_effect = false;
    }
}
