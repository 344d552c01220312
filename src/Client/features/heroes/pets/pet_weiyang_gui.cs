/*
 * Feeds a pet either from five food slots or through the level panel, m_num_gui. Tapping an empty
 * slot opens the item picker, whose choice comes back through message and put_in; each change
 * redraws the page with a preview of the level reached. Both ways end in feed, which checks the
 * meal, sends it, and applies it to the local pet after a successful reply. The slots live in
 * m_item_ids, so the page must be kept, not removed, while the picker is open.
 */
namespace Sixfold.Client;

/// <summary>Feeds ("weiyang") a pet: with the food put into its slots, or by a number of levels.</summary>
public sealed class pet_weiyang_gui : pet_growth_panel
{
    const string template = "ui/pet_weiyang_gui";
    const int slot_count = 5;

    /// <summary>The food in each slot; 0 in an empty one.</summary>
    readonly int[] m_item_ids = new int[slot_count];

    [Bound]
    Node m_icons = null!;

    [Bound]
    Template m_slot = null!;

    /// <summary>The level that the food in the slots reaches.</summary>
    [Bound]
    Label m_level = null!;

    [Bound]
    ProgressBar m_bar = null!;

    [Bound]
    Label m_tishi = null!;

    [Bound]
    pet_fast_level m_num_gui = null!;

    public static bool is_weiyang(pet? companion) => companion != null && pet_feeding.get_max_num(self, companion) > 0;

    public void click(Node button)
    {
        var meal = pet_feeding.meal_of(m_item_ids);
        // With no food in the slots, a pet that can gain levels gets the level panel. Otherwise
        // the meal, even an empty one, goes to feed, whose check decides.
        if (meal.Count == 0 && is_weiyang(m_pet))
            m_num_gui.reset(m_pet);
        else
            feed(meal);
    }

    public override void message(s_message message)
    {
        // Here the food ids travel in the message itself and bypass the slots; the picker's choice
        // below is read from shared state and only fills them.
        if (message.m_type == "pet_yj_enhance")
            feed(pet_feeding.meal_of(message.m_ints));
        else if (message.m_type == "common_select_item1")
            put_in(sys._instance.m_select_items);
    }

    /// <summary>
    /// Undoes the false that select sets before opening the picker, so that keeping the page holds
    /// for that one trip.
    /// </summary>
    protected override void OnEnabled() => Node.Get<gui_remove>()?.m_remove = true;

    protected override void draw()
    {
        var (level, is_top) = (m_pet.get_level(), pet_feeding.is_at_top(m_pet));
        // Only a forecast: the pet's own level, shown in the attributes, stays unchanged until
        // feed succeeds.
        var outcome = pet_feeding.preview(m_pet, pet_feeding.meal_of(m_item_ids));
        // At the top level both columns show the same figures, as there is no next level to look
        // up.
        m_attrs.show_stats([
            new(text_of("pet_level"), pet_text.level(level), pet_text.level(is_top ? level : level + 1)),
            .. pet_text.base_slots.Select(slot => new stat_line(
                pet_text.name_of(slot),
                pet_text.exact(m_pet.pet_weiyang_attr(slot, level)),
                is_top
                    ? pet_text.exact(m_pet.pet_weiyang_attr(slot, level))
                    : pet_text.rounded(m_pet.pet_weiyang_attr(slot, level + 1))
            )),
        ]);
        m_level.Text = pet_text.level(outcome.level);
        draw_bar(outcome, is_top);
        show_gold(is_top ? null : outcome.gold);
        (m_tishi.Text, m_tishi.Active) = (text_of("pet_weiyang_gui_309_46"), is_top);
        m_icons.fill(m_slot, Enumerable.Range(0, slot_count), (slot, index) => draw_slot(slot, index, is_top));
    }

    [route("show_pet_cn_gui", guids = 1)]
    static void open(s_message message) => open(template, message);

    [route("hide_pet_cn_gui")]
    static void hide() => hall_gui._instance.panels.close(template);

    void draw_bar(pet_feeding.outcome outcome, bool is_top)
    {
        var top = pet_feeding.top_level(data);
        // The cap keeps the lookup within the top level: with a top of 100, an outcome at 100 asks
        // for level 100, not 101.
        var need = pet_feeding.exp_of_level(m_pet, Math.Min(outcome.level + 1, top));
        // A forecast that reaches the top shows a full bar. The dashes below depend on the pet's
        // present level instead, so such a forecast still shows its numbers.
        var have = outcome.level >= top ? need : outcome.exp;
        m_bar.Show(have, need);
        m_bar.Text = is_top ? "--/--" : $"{text_of("pet_weiyang_gui_87_16")}{have}/{need}";
    }

    void draw_slot(Node slot, int index, bool is_top)
    {
        var food = m_item_ids[index];
        slot.Name = $"{index}";
        slot.set_icon(food != 0 ? icon_manager.create_item_icon(food) : null, tappable: false);
        slot.Child("null").Active = food == 0 && !is_top;
        slot.Widget.Tappable = !is_top;
        slot.Widget.Tapped = _ => select(index);
    }

    void select(int slot)
    {
        // Tapping a filled slot empties it; only an empty one goes on to the picker.
        if (m_item_ids[slot] != 0)
        {
            m_item_ids[slot] = 0;
            update_ui();
            return;
        }
        // The number of empty slots goes to the picker along with the food already placed.
        var (prompt, free) = (text_of("pet_weiyang_gui_226_17"), m_item_ids.Count(id => id == 0));
        windows.show_common_item_panel(prompt, pet_feeding.foods, m_item_ids, "common_select_item", true, Node, free);
        // Must come before close, or the food already in the slots could be lost with the page.
        Node.Require<gui_remove>().m_remove = false;
        close();
    }

    void put_in(IEnumerable<int> chosen)
    {
        foreach (var food in chosen)
        {
            // Each food takes the first empty slot: 8 and 8 put into [7, 0, 0, 0, 0] give [7, 8,
            // 8, 0, 0]. Once no slot is empty IndexOf gives -1 and the rest is ignored.
            if (Array.IndexOf(m_item_ids, 0) is >= 0 and var free)
                m_item_ids[free] = food;
        }
        update_ui();
    }

    void feed(List<(int id, int count)> meal)
    {
        if (!allowed(pet_feeding.check(self, m_pet, meal)))
            return;
        var request = new cmsg_pet_level { guid = m_pet.get_guid() };
        // The two lists run in parallel: the count at a place belongs to the food id at the same
        // place.
        request.ciliao.AddRange(meal.Select(dish => dish.id));
        request.count.AddRange(meal.Select(dish => dish.count));
        ask<smsg_success>(
            opclient_t.CMSG_PET_LEVEL,
            request,
            book: reply =>
            {
                // After a refusal the slots keep their food and the pet its level.
                if (!reply.success)
                    return;
                sys._instance.clear_select_items(slot_count);
                pet_feeding.apply(self, m_pet, meal);
                // Emptied whichever way the pet was fed, so the redraw starts from five empty
                // slots.
                Array.Clear(m_item_ids);
            },
            redraw: reply =>
            {
                if (reply.success)
                    grown();
            }
        );
    }
}
