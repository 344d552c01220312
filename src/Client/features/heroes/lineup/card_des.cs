/*
 * Shows one hero's equipment and treasures in two areas and turns presses into orders through
 * gear_orders, while wearing tells what is worn and what could be. A press on an empty slot opens
 * a picker and a press on a filled one opens its details. The answer arrives later in message,
 * which relies on the slot remembered by the press. Changes are booked locally before reset draws
 * them, so the page does not wait for a reply. The hero has to be set before the page is enabled,
 * because OnEnabled draws at once.
 */
namespace Sixfold.Client;

/// <summary>
/// A page of its own for one hero's equipment and treasures. Its opener sets the hero and the message to answer with.
/// </summary>
public sealed class card_des : panel
{
    /// <summary>Tells a details view that it was opened from this page.</summary>
    const int detail_context = 2;

    const string template = "ui/card_des";

    /// <summary>
    /// Player levels that open the treasure slots, indexed by slot from 0. At level 30 slots 0 and
    /// 1 are open, while slot 2 still needs 31.
    /// </summary>
    static readonly int[] treasure_levels = [25, 28, 31, 34];

    public ccard m_card = null!;

    /// <summary>Posted on closing, with the hero's guid added.</summary>
    public s_message m_out_message = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Toggle m_equip_button = null!;

    [Bound]
    Toggle m_treasure_button = null!;

    /// <summary>The equipment's area ("zhuangbei").</summary>
    [Bound]
    Node m_zb = null!;

    /// <summary>The treasures' area ("baowu").</summary>
    [Bound]
    Node m_bw = null!;

    [Bound]
    List<lineup_slot> m_equips = [];

    [Bound]
    List<lineup_slot> m_treasures = [];

    // The plus marks of the equipment's slots and of the treasures'.
    [Bound]
    List<Node> m_adds = [];

    [Bound]
    List<Node> m_bw_adds = [];

    [Bound]
    Node equip_effect = null!;

    [Bound]
    Node treasure_effect = null!;

    // The slots that were pressed last. None is until this page has opened a picker or a details view.
    int? m_select_equip_id;
    int? m_select_treasure_id;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                // The guid is appended to the opener's own message object, so it follows any longs
                // already in it.
                m_out_message.m_long.Add(m_card.get_guid());
                post(m_out_message);
                post("hide_show_unit");
                close();
                break;
            case "equip_button":
                show_area(treasures: false);
                break;
            case "treasure_button":
                // Below the first slot's level, 25, the argument is false and the equipment area
                // is shown instead.
                show_area(treasures: allowed(refusal.below_level(self, treasure_levels[0])));
                break;
            // An empty list fails the pattern, so no order is sent and the press merely redraws
            // the page.
            case "change_dress" when wearing.best_equips(self, m_card) is [_, ..] best:
                gear_orders.wear_equips(m_card, best);
                post("check_bf");
                break;
            // Locked slots are filtered out before the test, so a better treasure for a locked
            // slot alone sends nothing.
            case "change_treasure" when in_open_slots(wearing.best_treasures(self, m_card)) is [_, ..] best:
                gear_orders.wear_treasures(m_card, best);
                post("check_bf");
                break;
            case "yremove":
                gear_orders.wear_equips(m_card, wearing.taking_off(m_card.m_role.zhuangbeis));
                break;
            case "yremove_treasure":
                gear_orders.wear_treasures(m_card, in_open_slots(wearing.taking_off(m_card.m_role.treasures)));
                break;
        }
        reset();
    }

    public void select_equip(Node pressed)
    {
        // The slot's node has to be named with its number, counted from 0; any other name makes
        // the parse throw.
        var slot = int.Parse(pressed.Name);
        // Stored before either window opens, because message needs it for the picker's choice and
        // for the details view's change button.
        m_select_equip_id = slot;
        if (wearing.equip_at(self, m_card, slot) is { } piece)
            gear_orders.inspect(m_card, piece, detail_context, Node);
        else
            pick(gear_orders.pick_equip, slot);
    }

    public void select_treasure(Node pressed)
    {
        var slot = int.Parse(pressed.Name);
        // The slot counts from 0 but the check from 1: slot 2 is asked about as 3 and needs level
        // 31. A locked slot is refused before it is remembered.
        if (!is_treasure_open(slot + 1))
        {
            refuse($"card_des_treasure_slot_{slot}");
            return;
        }
        m_select_treasure_id = slot;
        if (wearing.treasure_at(self, m_card, slot) is { } piece)
            gear_orders.inspect(m_card, piece, detail_context, Node);
        else
            pick(gear_orders.pick_treasure, slot);
    }

    public override void message(s_message message)
    {
        // Becomes 0 when the message carries no long.
        var guid = message.m_long.FirstOrDefault();
        switch (message.m_type)
        {
            // A slot named in the message wins over the remembered one: with slot 0 pressed and 2
            // as the message's first int, the piece goes to slot 2. Until a slot has been pressed,
            // the guard makes the page ignore the message.
            case "common_select_equip" when m_select_equip_id is { } slot:
                gear_orders.wear_equips(m_card, [new(gear_orders.slot_in(message, slot), guid)]);
                post("check_bf");
                reset();
                break;
            case "common_select_treasure" when m_select_treasure_id is { } slot:
                gear_orders.wear_treasures(m_card, [new(gear_orders.slot_in(message, slot), guid)]);
                post("check_bf");
                reset();
                break;
            case "common_equip_tihuan" when m_select_equip_id is { } slot:
                // The details view may have been paged to another piece, so the remembered slot
                // moves along with it; the picker's later answer then lands on the right one.
                m_select_equip_id = gear_orders.slot_in(message, slot);
                gear_orders.pick_equip(m_select_equip_id.Value, show_remove: true, Node);
                Node.Active = false;
                break;
            case "common_treasure_tihuan" when m_select_treasure_id is { } slot:
                m_select_treasure_id = gear_orders.slot_in(message, slot);
                gear_orders.pick_treasure(m_select_treasure_id.Value, show_remove: true, Node);
                Node.Active = false;
                break;
        }
    }

    protected override void OnEnabled()
    {
        // Adds the component that pick and step_aside later demand with Require, and sets the flag
        // again after they have cleared it.
        Node.GetOrAdd<gui_remove>().m_remove = true;
        reset();
    }

    /// <summary>Steps aside for a growth page, which brings the page back with "show_card_des" when it closes.</summary>
    [route("hide_card_des")]
    static void step_aside()
    {
        if (windows.panels.find<card_des>(template) is not { } page)
            return;
        // Cleared before the page is hidden, so that it is still there for show_card_des to find.
        page.Node.Require<gui_remove>().m_remove = false;
        page.Node.Active = false;
    }

    [route("show_card_des")]
    static void come_back() => windows.panels.find<card_des>(template)?.show();

    /// <summary>Treasure slots 1 to 4, counted from 1, open with the player's level; any other number is open.</summary>
    static bool is_treasure_open(int number) =>
        number is < 1 or > 4 || self.m_t_player.level >= treasure_levels[number - 1];

    void show_area(bool treasures)
    {
        (m_zb.Active, m_bw.Active) = (!treasures, treasures);
        (m_equip_button.On, m_treasure_button.On) = (!treasures, treasures);
    }

    /// <summary>
    /// Drops changes for slots that the player's level has not opened. At level 28, changes for
    /// slots 0 and 1 stay and those for 2 and 3 go.
    /// </summary>
    static List<gear_change> in_open_slots(List<gear_change> changes) =>
        changes.FindAll(change => is_treasure_open(change.slot + 1));

    /// <summary>
    /// Opens a picker for an empty slot, hence without a remove button, and hides this page while
    /// keeping it for the return.
    /// </summary>
    void pick(Action<int, bool, Node> open_picker, int slot)
    {
        open_picker(slot, false, Node);
        Node.Require<gui_remove>().m_remove = false;
        Node.Active = false;
    }

    void reset()
    {
        m_name.Text = m_card.get_color_name();
        // Both marks start off because the loops only ever switch them on: one slot with work to
        // do is enough.
        equip_effect.Active = treasure_effect.Active = false;
        foreach (var (slot, place) in m_equips.Index())
        {
            place.show_equip(m_card, slot);
            // Has to follow show_equip, which hides the slot's own plus. The list of plus marks
            // runs parallel to the slots and needs an entry for each.
            m_adds[slot].Active = wearing.free_equips(self, slot).Any();
            equip_effect.Active |= wearing.has_equip_work(self, m_card, slot);
        }
        foreach (var (slot, place) in m_treasures.Index())
        {
            // The slot also indexes treasure_levels, so the page can hold no more than four
            // treasure slots.
            place.show_treasure(m_card, slot, treasure_levels[slot]);
            m_bw_adds[slot].Active = is_treasure_open(slot + 1) && wearing.free_treasures(self, slot).Any();
            treasure_effect.Active |= is_treasure_open(slot + 1) && wearing.has_treasure_work(self, m_card, slot);
        }
    }
}
