/*
 * Carries out the selection's actions. Clicks enter through click_action, and choices made in a
 * dialog come back through message_of_actions. Uses pass the checks in use_one or use_several,
 * which set num and uflag before calling use. Heroes, gear and pets each have a request of their
 * own, built on the same pattern: book the reply into the player's data, drop a selection that has
 * run out, then relist the tab.
 */
namespace Sixfold.Client;

// Using items, and making heroes, gear and pets of full sets of fragments.
public sealed partial class bag_gui
{
    /// <summary>How many of the selection the use in flight takes.</summary>
    int num;

    /// <summary>Whether the use in flight toasts its gains, rather than showing them in the reveal.</summary>
    bool uflag;

    bool click_action(string button)
    {
        switch (button)
        {
            case "use" when m_t_item is { } item:
                use_one(item);
                return true;
            case "tuse" when m_t_item is { } item:
                use_several(item);
                return true;
            case "dh" when m_t_item is { } gene:
                make_hero(gene);
                return true;
            case "dh_equip" when m_t_item is { } fragment:
                // With a full bag no request is sent, since the made gear would need a place; the
                // click still counts as handled.
                if (!self.bag_full())
                    make_equipment(fragment);
                return true;
            case "dh_pet" when m_t_item is { } fragment:
                make_pet(fragment);
                return true;
            case "qianwang" when m_t_item is { } item:
                post("show_cl_gui", item.id);
                sys._instance.m_message_type.Add("show_bag");
                return true;
            case "peiyang":
                train();
                return true;
            // Catches the same names when nothing is selected, so they count as handled and do
            // nothing.
            case "use" or "tuse" or "dh" or "dh_equip" or "dh_pet" or "qianwang":
                return true;
            default:
                return false;
        }
    }

    void message_of_actions(s_message message)
    {
        switch (message)
        {
            // The answer of the choosing dialog that use_one opened: which reward was picked, and
            // how many chests to open.
            case { m_type: "select_item_gui", m_ints: [var index, var count, ..] } when m_t_item is { } chest:
                (num, uflag) = (count, true);
                use(chest, count, index);
                break;
            // A hidden bag is not relisted.
            case { m_type: "refresh_bag_gui1" } when Node.Active:
                relist_items();
                break;
            default:
                // Whatever is not matched above goes on to the selling messages, which are reached
                // from here.
                message_of_sales(message);
                break;
        }
    }

    /// <summary>
    /// Uses a single one, or opens the dialog its kind needs. Gains are toasted if def_1 is below
    /// 10 or def_2 is 3 or 4: a def_1 of 5 toasts, while 12 with a def_2 of 0 goes to the reveal.
    /// </summary>
    void use_one(s_t_item item)
    {
        // This kind has its own dialog, and nothing is sent from here.
        if (item.use == 2 && self.get_item_num(item.id) > 0)
        {
            windows.show_tili_dialog_box(item.id, 0);
            return;
        }
        if (!reached_item_level(item))
            return;
        // The reward must be picked first, so the request waits for the select_item_gui message.
        // If def_1 names no store, nothing opens.
        if (item.def_2 == item_use.gives_the_chosen)
        {
            if (data.get_t_itemstore(item.def_1) is { } store)
                windows.show_select_item_gui(item.id, store.rewards, "select_item_gui", select_item_gui.open_box);
            return;
        }
        (uflag, num) = (item.def_1 < 10 || item.def_2 is 3 or 4, 1);
        if (lacks_treasure_room(item))
            return;
        use(item, 1);
    }

    void use_several(s_t_item item)
    {
        // The level is tested first, and the room only if it passes, so a tap brings up one
        // message at most.
        if (!reached_item_level(item) || lacks_treasure_room(item))
            return;
        (uflag, num) = (item.def_2 is 3 or 4, bag_contents.most_at_a_tap(self, item));
        use(item, num);
    }

    static bool reached_item_level(s_t_item item)
    {
        if (self.m_t_player.level < item.need_level)
            refuse("bag_gui_2039_75");
        // Reaching the level exactly is enough: for a need_level of 20, level 19 is refused and 20
        // passes.
        return self.m_t_player.level >= item.need_level;
    }

    /// <summary>Experience cases come five treasures to a case, so each needs that much room.</summary>
    static bool lacks_treasure_room(s_t_item item)
    {
        // Only the experience case is tested, and room for one case is enough to pass.
        if (item.id != item_id.exp_treasure_box || item_use.cases_with_room(self) >= 1)
            return false;
        confirm(text_of("bag_gui_2059_38"), new s_message("show_buzheng"));
        return true;
    }

    void use(s_t_item item, int count, int index = 0)
    {
        // Copied into locals when sending, because another tap could change uflag before the
        // reply. Toast and reveal exclude each other, and a chest with a chosen reward gets no
        // reveal.
        var (notify, shows_reveal) = (uflag, !uflag && item.def_2 != item_use.gives_the_chosen);
        // Without a request nothing is sent.
        if (item_user.request(item.id, count, index) is not { } request)
            return;
        // Set while booking and read in the redraw, which therefore has to run second.
        var made_hero = false;
        ask<smsg_item_apply>(
            opclient_t.CMSG_ITEM_APPLY,
            request,
            book: reply =>
            {
                // Held back until the reply: a refused use would leave the album's needs unwatched.
                if (shows_reveal)
                    self.m_is_chou = true;
                item_user.book(request, reply, notify);
                made_hero = item_user.show_hero(reply, "hide_bag", "show_bag");
                if (shows_reveal)
                    use_items_gui.reveal(reward_list.read(reply));
            },
            redraw: _ =>
            {
                // When a hero is being shown, or the bag is hidden, the list is left as it is.
                if (!made_hero && Node.Active)
                    relist_items();
            }
        );
    }

    void relist_items()
    {
        // Using the last one empties the selection, and list then takes the first entry.
        if (m_t_item is { } item && self.get_item_num(item.id) < 1)
            m_t_item = null;
        list(bag_tab.wupin);
    }

    void make_hero(s_t_item gene)
    {
        // Stays null if the exchange yields no hero, and the redraw then stops before touching the
        // list or the panels.
        ccard? hero = null;
        ask<smsg_role_duihuan>(
            opclient_t.CMSG_ROLE_DUIHUAN,
            new cmsg_role_suipian { item_id = (uint)gene.id },
            book: reply => hero = hero_exchange.apply(self, gene, reply.role),
            redraw: _ =>
            {
                if (hero is null)
                    return;
                if (self.get_item_num(gene.id) < 1)
                    m_t_item = null;
                list(bag_tab.jiyin);
                // The bag is hidden before the hero is presented; the message posted next carries
                // a show_bag_gui message along with the hero.
                hall_gui._instance.panels.hide(template);
                post(new s_message("show_zhaomu_shuxing") { m_object = [hero, new s_message("show_bag_gui")] });
            }
        );
    }

    void make_equipment(s_t_item fragment)
    {
        ask<smsg_equip_suipian>(
            opclient_t.CMSG_EQUIP_SUIPIAN,
            new cmsg_equip_suipian { item_id = (uint)fragment.id },
            book: reply =>
            {
                // The fragments are settled first, then the piece is added as the server sent it;
                // its values are not worked out here.
                fragment_compose.apply(self, fragment);
                self.add_equip(reply.equip);
            },
            redraw: _ => after_making(fragment, bag_tab.suipian)
        );
    }

    void make_pet(s_t_item fragment)
    {
        ask<smsg_pet_duihuan>(
            opclient_t.CMSG_PET_DUIHUAN,
            new cmsg_pet_duihuan { item_id = fragment.id },
            book: reply =>
            {
                fragment_compose.apply(self, fragment);
                self.add_pet(reply.pet);
            },
            redraw: _ => after_making(fragment, bag_tab.pet_sp)
        );
    }

    /// <summary>
    /// The common ending for gear and pets: leftover fragments keep the selection, and a used-up
    /// stack gives way to the first entry of the tab.
    /// </summary>
    void after_making(s_t_item fragment, bag_tab tab)
    {
        if (self.get_item_num(fragment.id) < 1)
            m_t_item = null;
        list(tab);
    }

    /// <summary>Opens the selected piece's details, from which its growth pages are reached.</summary>
    void train()
    {
        // Gear and treasure selections live in separate fields and can both be set, so the tab
        // decides which one is meant. A guid of 0 opens nothing.
        if (m_t_equip is { guid: not 0 } piece && m_tab == bag_tab.equip)
            post(
                new s_message("show_equip_detail")
                {
                    m_object = [piece, new List<equip_t> { piece }, Node],
                    m_ints = [3, 0],
                }
            );
        else if (m_t_treasure is { guid: not 0 } treasure && m_tab == bag_tab.baowu)
            post(
                new s_message("show_treasure_detail")
                {
                    m_object = [treasure, new List<treasure_t> { treasure }, Node],
                    m_ints = [3, 0],
                }
            );
    }
}
