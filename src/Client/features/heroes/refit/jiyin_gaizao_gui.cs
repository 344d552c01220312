/*
 * Runs a panel that turns a number of one hero's fragments into another hero's. A tap on a slot
 * opens the shared fragment picker and puts this panel aside; the choice comes back through
 * message(), which stores it and calls reset() to draw the slots and the fee. select_id,
 * select_num and hc_id hold the whole selection, so a change to them shows only after reset(). The
 * refit itself is checked, requested and booked, and then an effect plays, during which the slots
 * and the refit button ignore taps.
 */
namespace Sixfold.Client;

/// <summary>Refits ("gaizao") fragments of one hero into those of another.</summary>
public sealed class jiyin_gaizao_gui : panel
{
    const string source_chosen = "common_select_jiyin";
    const string target_chosen = "common_hc_jiyin";
    /// <summary>
    /// Goes to the picker as its min_color: 0 lists the fragments held with their counts, and any
    /// other value lists all there are.
    /// </summary>
    const int held_fragments = 0;
    const int all_fragments = 1;
    const float effect_time = 0.9f;

    [Bound]
    Node m_select_icon = null!;

    [Bound]
    Label m_select_jiyin_name = null!;

    /// <summary>The target's slot, which takes taps once there is a source.</summary>
    [Bound]
    Widget m_hc_item = null!;

    [Bound]
    Node m_hc_icon = null!;

    [Bound]
    Label m_hc_jiying_name = null!;

    /// <summary>The plus in the target's slot.</summary>
    [Bound]
    Node m_add = null!;

    /// <summary>The price in jewels ("zuanshi").</summary>
    [Bound]
    Label m_zs = null!;

    /// <summary>The price in arena points ("zhanhun").</summary>
    [Bound]
    Label m_zh = null!;

    [Bound]
    Node m_effect = null!;

    /// <summary>The help ("shuoming").</summary>
    [Bound]
    Node m_sm_gui = null!;

    [Bound]
    Scroll m_scro = null!;

    /// <summary>
    /// The source, 0 for none. It arrives in one message with its count, and the two are cleared
    /// together.
    /// </summary>
    int select_id;
    int select_num;

    /// <summary>The target; 0 for none.</summary>
    int hc_id;

    /// <summary>
    /// Read from the effect's node, so hiding the effect is all it takes to let taps through again.
    /// </summary>
    bool is_play => m_effect.Active;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave(for_good: true);
                post("show_main_gui");
                break;
            case "sm":
                m_scro.ToStart();
                m_sm_gui.Active = true;
                break;
            case "sm_close":
                panel_slots.close(m_sm_gui);
                break;
            case "select_jiyin" when !is_play:
                select_source();
                break;
            case "hc_jiyin" when !is_play:
                select_target();
                break;
            // The check runs only while no effect plays, and a failed one matches no case, so no
            // request goes out.
            case "gaizao" when !is_play && allowed(fragment_refit.check(self, select_id, select_num, hc_id)):
                refit(select_id, select_num, hc_id);
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: source_chosen, m_ints: [var id, var count, ..] }:
                (select_id, select_num) = (id, count);
                // A new source can rule out the target picked earlier, which then falls back to 0.
                hc_id = fragment_refit.keeps_target(data, id, hc_id) ? hc_id : 0;
                reset();
                break;
            case { m_type: target_chosen, m_ints: [var id, ..] }:
                hc_id = id;
                reset();
                break;
        }
    }

    [route("gaizao")]
    static void open()
    {
        var panel = hall_gui._instance.panels.fresh<jiyin_gaizao_gui>("ui/jiyin_gaizao_gui");
        panel.reset();
        panel.show();
        hall_gui.hide_hud();
    }

    void reset()
    {
        show_slot(m_select_icon, m_select_jiyin_name, select_id);
        show_slot(m_hc_icon, m_hc_jiying_name, hc_id);
        // The target's choices are judged against select_id, so its slot stays shut until there is
        // a source.
        m_hc_item.Tappable = select_id != 0;
        m_hc_item.Alpha = select_id != 0 ? 1 : 0.5f;
        m_add.Active = select_id != 0;
        var (jewels, arena_points) = fragment_refit.fee(data, hc_id, select_num);
        m_zs.show_cost(resource_kind.jewel, jewels);
        m_zh.show_cost(resource_kind.arena_point, arena_points);
    }

    void show_slot(Node slot, Label name, int id)
    {
        // Both slots carry the source's count: with 30 picked, 30 goes to the target's icon too.
        slot.set_icon(id == 0 ? null : icon_manager.create_item_icon(id, select_num), tappable: false);
        name.Text = id == 0 ? "" : self.get_name(reward_type.item, id);
    }

    void select_source() =>
        pick(
            "refit_pick_source",
            held_fragments,
            source_chosen,
            id => id != hc_id && fragment_refit.is_source(self, id)
        );

    void select_target()
    {
        pick("refit_pick_target", all_fragments, target_chosen, id => fragment_refit.is_target(data, select_id, id));
        post("hide_main_gui");
    }

    /// <summary>
    /// The picker takes the fragments to hide, not those to offer, so this gathers each card
    /// fragment that is_offered turns down. The list must be a new one, because the roster empties
    /// the list it is given once it has used it.
    /// </summary>
    void pick(string caption, int among, string out_message, Predicate<int> is_offered)
    {
        List<int> hidden =
        [
            .. data.m_dbc_item.rows.Select(item => item.id).Where(id => self.is_card_fragment(id) && !is_offered(id)),
        ];
        windows.show_common_jiyin_panel(text_of(caption), false, among, hidden, out_message, see_ok: false, Node);
        // Not for good, since the picker was just given this Node as the panel to bring back.
        leave(for_good: false);
    }

    void leave(bool for_good)
    {
        Node.Require<gui_remove>().m_remove = for_good;
        close();
    }

    /// <summary>
    /// Books the same ids and count that were sent, whatever the fields hold by the time the
    /// closures run.
    /// </summary>
    void refit(int source, int count, int target) =>
        ask(
            opclient_t.CMSG_ROLE_SUIPIAN_GAIZAO,
            new cmsg_role_suipian_gaizao
            {
                src_suipian = source,
                src_num = count,
                target_suipian = target,
            },
            book: () => fragment_refit.apply(self, source, count, target),
            redraw: () => play_effect()
        );

    /// <summary>
    /// Clears the selection at once but leaves the slots undrawn, so the old icons stay in view
    /// until the fade ends and reset() empties them.
    /// </summary>
    void play_effect()
    {
        (select_id, select_num, hc_id) = (0, 0, 0);
        m_effect.Active = true;
        m_effect.TweenScale(0.3f, 1.8f, effect_time).Eased(Ease.Out);
        m_effect
            .TweenAlpha(1, 0, effect_time)
            .Eased(Ease.In)
            .Then(() =>
            {
                m_effect.Active = false;
                reset();
            });
    }
}
