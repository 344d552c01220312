/*
 * Turns the lobby's state, held in m_world, m_team and the player's record, into widgets, without
 * sending any request itself. `reset` leads to the start view and `reset_pipei` to the team view,
 * and both hold back their main panels while a battle or a result is up. The cards in m_uis share
 * their index with m_team.players, so whoever moves or replaces a player there must bring the card
 * along through `refresh_player`, `enter_team` or `leave_team`. The stage behind the cards learns
 * of changes by posted messages and calls to bingyuan_scence. The clocks at the end are routines
 * that the callers halt with StopRoutines before starting another.
 */
namespace Sixfold.Client;

// What the lobby shows: the start view with the player's own card, the team's five seats, the waits and the countdown,
// and the shout bubbles.
public sealed partial class bingyuan_gui
{
    const float bubble_seconds = 2;

    /// <summary>How far above its seat's middle a shout bubble stands.</summary>
    const float bubble_rise = 90;

    /// <summary>The least room between a shout bubble and the plate of points.</summary>
    const float bubble_gap = 8;

    [Bound]
    Node m_start_panel = null!;

    [Bound]
    Node m_pipei_panel = null!;

    [Bound]
    public Node m_teams = null!;

    [Bound]
    Node m_start_me = null!;

    [Bound]
    public bingyuan_battle m_battle = null!;

    /// <summary>
    /// The wait begun by SMSG_MATCH_TEAM, with `time` as its clock; m_wait_zidong_pipei is the
    /// separate wait of team state 2, which also lists the members.
    /// </summary>
    [Bound]
    Node m_wait_pipei = null!;

    [Bound]
    Node m_b_fight = null!;

    [Bound]
    Node m_b_prepare = null!;

    [Bound]
    Node m_b_prepare_cancel = null!;

    /// <summary>
    /// The countdown to the match, written by `kaiqi_time`. Hiding it does not stop that routine,
    /// so callers that cancel the countdown also call StopRoutines.
    /// </summary>
    [Bound]
    Label m_l_kaiqi = null!;

    [Bound]
    Node m_op = null!;

    [Bound]
    Node m_button_shop = null!;

    [Bound]
    Node m_effect_shop = null!;

    [Bound]
    Node m_close_pipei = null!;

    /// <summary>
    /// The bubble for all seats but the last, moved over its speaker by `place_bubble`;
    /// m_prepare_tishi1 serves the last seat and stays where the layout has it.
    /// </summary>
    [Bound]
    Node m_prepare_tishi = null!;

    [Bound]
    Node m_prepare_tishi1 = null!;

    /// <summary>The points, the rank and the rewarded matches, under the title.</summary>
    [Bound]
    Node m_info_plate = null!;

    [Bound]
    Node m_yaoqing_panel = null!;

    [Bound]
    Scroll m_yaoqing_scro = null!;

    [Bound]
    Node m_yaoqing_error = null!;

    [Bound]
    Node m_duiwu_panel = null!;

    [Bound]
    Scroll m_duiwu_scro = null!;

    [Bound]
    Node m_duiwu_error = null!;

    [Bound]
    Node m_duiwu_error1 = null!;

    [Bound]
    Node m_bingyuan_shop = null!;

    [Bound]
    Node m_button_zudui = null!;

    /// <summary>
    /// While this is up, the "bingyuan_canmove" message does not give the leader dragging back.
    /// </summary>
    [Bound]
    public Node m_rank_panel = null!;

    [Bound]
    Node m_wait_zidong_pipei = null!;

    [Bound]
    Node m_move_desc = null!;

    [Bound]
    Label m_jifen = null!;

    [Bound]
    Label m_rank = null!;

    /// <summary>
    /// Shows the same text as m_reward_num1; `draw_counts` writes both, so neither should be set
    /// alone.
    /// </summary>
    [Bound]
    Label m_reward_num = null!;

    [Bound]
    Label m_reward_num1 = null!;

    [Bound]
    Label m_jiachneg = null!;

    [Bound]
    public bingyuan_tip m_tip = null!;

    [Bound]
    public Node m_info = null!;

    [Bound]
    Toggle m_toggle_open = null!;

    [Bound]
    Node m_button_cuicu = null!;

    [Bound]
    Node m_chat = null!;

    [Bound]
    Node m_button_yaoqing = null!;

    [Bound]
    Node m_tj_panel = null!;

    [Bound]
    Template m_item = null!;

    [Bound]
    Template m_row = null!;

    /// <summary>The lobby's own result window, while it is up.</summary>
    public buttle_result? m_win_result;

    public bool start_view_shown => m_start_panel.Active;

    // Seats.

    void build_slots()
    {
        // The widgets and the list are emptied together, as m_uis would otherwise keep cards that
        // are no longer on screen.
        m_teams.Clear();
        m_uis.Clear();
        for (var slot = 0; slot < team_battle.seats; slot++)
            m_uis.Add(make_slot(slot));
    }

    /// <summary>
    /// Makes a blank card named after its slot. By `slot_x`, slot 0 stands at -376, slot 2 at 0 and
    /// slot 4 at 376.
    /// </summary>
    Node make_slot(int slot)
    {
        var widget = m_item.Instantiate(m_teams);
        widget.Name = $"{slot}";
        widget.LocalPosition = new Vector3(slot_x(slot), 0, 0);
        return widget;
    }

    /// <summary>Where a seat's card stands until the stage places it over its member.</summary>
    static float slot_x(int slot) => 188 * (slot - 2);

    /// <summary>
    /// Fills one card from the player at the same index. An empty seat is still an entry in the
    /// list, with guid 0, and shows the "add" and "kuang" nodes instead of a player; without a
    /// team, or with a slot out of range, nothing is drawn.
    /// </summary>
    void draw_slot(int slot)
    {
        if (seat(slot) is not { } member || slot >= m_uis.Count)
            return;
        var widget = m_uis[slot];
        var occupied = member.guid != 0;
        widget.Child("main").Active = occupied;
        (widget.Child("add").Active, widget.Child("kuang").Active) = (!occupied, !occupied);
        widget.Child("leader").Active = occupied && member.leader;
        // A leader's prepare flag is not shown, in keeping with `can_fight`, which does not ask
        // the leader to be ready.
        widget.Child("prepare").Active = occupied && member.prepare && !member.leader;
        if (occupied)
            draw_card(widget.Child("main"), member.name, member.achieve, member.bf, member.nalflag, member.chenhao);
    }

    static void draw_card(Node card, string name, int achieve, int power, int flag, int title)
    {
        // The label reads markup, so the name is escaped: brackets typed into it must show as text
        // and not act as colour tags.
        card.Child<Label>("name").Text = data.get_name_color(achieve) + Markup.Escape(name);
        card.Child<Label>("attack").Text = text_of("team_power") + data.value_to_wan(power);
        var shows_flag = platform_config_common.m_nationality >= 1 && flag != 0;
        card.Child("gq").Active = shows_flag;
        if (shows_flag)
            card.Child("gq").Widget.Sprite = display_text.returnfirstSpritename(flag);
        card.Child<Label>("chenhao").Text = team_battle.title_name(data, title);
    }

    /// <summary>
    /// Redraws the seats and picks the player's one button: fight for the leader, otherwise prepare
    /// or its cancel by the player's own flag. If the player is not in the team, `me` is null and
    /// all three stay hidden.
    /// </summary>
    void refresh_ui_obj()
    {
        for (var slot = 0; slot < team_battle.seats; slot++)
            draw_slot(slot);
        var leader = is_leader();
        m_b_fight.Active = leader;
        m_b_prepare_cancel.Active = !leader && me is { prepare: true };
        m_b_prepare.Active = !leader && me is { prepare: false };
        if (!leader)
            m_l_kaiqi.Node.Active = false;
    }

    /// <summary>
    /// The player must already be in m_team.players at this slot, since `draw_slot` reads it from
    /// there. The stage is told only while the team view is up.
    /// </summary>
    void enter_team(int slot)
    {
        draw_slot(slot);
        if (m_pipei_panel.Active)
            bingyuan_scence._instance?.refresh_player_create(slot);
    }

    /// <summary>
    /// Swaps the seat's card for a fresh one, drawn from the entry that `left` has blanked
    /// beforehand. A drag on the seat is cancelled first, while its card still exists.
    /// </summary>
    void leave_team(int slot)
    {
        if (slot >= m_uis.Count)
            return;
        bingyuan_scence._instance?.cancel_drag(slot);
        m_uis[slot].Destroy();
        m_uis[slot] = make_slot(slot);
        draw_slot(slot);
    }

    /// <summary>
    /// Swaps two cards after `moved` has swapped the players. With a = 0 and b = 3, card 0 is
    /// renamed "3" and takes card 3's place, then the list entries trade too, so index, name and
    /// position agree again. The contents travel with the cards, so no redraw is needed.
    /// </summary>
    void refresh_player(int a, int b)
    {
        (m_uis[a].Name, m_uis[b].Name) = ($"{b}", $"{a}");
        (m_uis[a].LocalPosition, m_uis[b].LocalPosition) = (m_uis[b].LocalPosition, m_uis[a].LocalPosition);
        (m_uis[a], m_uis[b]) = (m_uis[b], m_uis[a]);
        post("bingyuan_refresh_player", a, b);
    }

    // The views.

    void create_class()
    {
        m_jifen.Text = $"{m_world.point}";
        // A rank of -1 means that there is none: the number gives way to the "wei" node beside it.
        m_rank.Node.Active = m_world.rank != -1;
        m_rank.Node.Parent!.Child("wei").Active = m_world.rank == -1;
        m_rank.Text = $"{m_world.rank}";
        draw_counts();
        m_l_kaiqi.Node.Active = false;
        post("bingyuan_start");
        create_team();
    }

    /// <summary>
    /// Builds the player's own card for the start view from the record, as there is no team entry
    /// to read; only the title comes from m_world. The seat marks are hidden because this card
    /// stands for no seat.
    /// </summary>
    void create_team()
    {
        m_start_me.Clear();
        var card = m_item.Instantiate(m_start_me);
        foreach (var hidden in new[] { "prepare", "leader", "add", "kuang" })
            card.Child(hidden).Active = false;
        var record = self.m_t_player;
        draw_card(
            card.Child("main"),
            record.name,
            record.dress_achieves.Count,
            record.bf,
            record.nalflag,
            m_world.chenghao
        );
    }

    /// <summary>
    /// A destroyed result window counts as false here, so the test holds even before m_win_result
    /// is cleared.
    /// </summary>
    bool result_showing => m_win_result || m_battle.Node.Active || m_info_panel.Active;

    /// <summary>
    /// Drops the team and returns to the start view. If a result is up, the team is still forgotten
    /// but the start panel stays off; `end` calls this again once the result is closed, and then it
    /// appears.
    /// </summary>
    public void reset()
    {
        create_class();
        m_button_zudui.Child("effect").Active = m_world.invites.Count > 0;
        m_can_move = false;
        if (!result_showing)
            (m_button_shop.Active, m_start_panel.Active, m_info.Active) = (true, true, true);
        m_team = null;
        StopRoutines();
        if (m_win_result)
            m_win_result.Node.Active = false;
        (m_pipei_panel.Active, m_wait_pipei.Active, m_jiachneg.Node.Active) = (false, false, false);
        (m_wait_zidong_pipei.Active, m_chat.Active) = (false, false);
        bingyuan_shop_effect();
    }

    /// <summary>
    /// Shows the team view for the current m_team, which must be set first. `create` is true for a
    /// newly entered team: it rebuilds the cards and is passed on to the stage with the player's
    /// leadership.
    /// </summary>
    public void reset_pipei(bool create)
    {
        m_can_move = true;
        m_button_shop.Active = false;
        bingyuan_scence._instance?.cancel_drag();
        m_start_panel.Active = false;
        if (!result_showing)
            (m_pipei_panel.Active, m_info.Active) = (true, true);
        draw_team(create);
        post(new s_message("bingyuan_pipei") { m_bools = [is_leader(), create] });
    }

    /// <summary>
    /// The team view after another member has left. Unlike `reset_pipei` it posts nothing and
    /// leaves dragging alone, because `left` has already seen to both.
    /// </summary>
    public void leave_reset()
    {
        m_button_shop.Active = false;
        m_start_panel.Active = false;
        if (!result_showing)
            (m_pipei_panel.Active, m_info.Active) = (true, true);
        draw_team(create: false);
    }

    void draw_team(bool create)
    {
        m_jifen.Text = $"{m_world.point}";
        m_move_desc.Active = is_leader();
        if (create)
            build_slots();
        // Comes after `build_slots`, so that the new cards are the ones filled.
        refresh_ui_obj();
        (m_toggle_open.Node.Active, m_button_yaoqing.Active) = (is_leader(), is_leader());
        m_button_cuicu.Active = true;
        draw_bonus();
        set_toggle();
        draw_counts();
    }

    void draw_bonus()
    {
        m_jiachneg.Node.Active = true;
        m_jiachneg.Text = text_of("team_bonus", m_reward_jiachneg);
    }

    void set_toggle()
    {
        if (m_team != null)
            m_toggle_open.On = m_team.open;
    }

    void draw_counts()
    {
        var counts = text_of("team_counts", self.m_t_player.by_reward_num);
        (m_reward_num.Text, m_reward_num1.Text) = (counts, counts);
    }

    public void bingyuan_shop_effect() => m_effect_shop.Active = team_battle.has_claimable_goal(self);

    // Shouts.

    void shouted(protocol.team.smsg_hanhua shout)
    {
        // A speaker who is not found gives -1, which the next line turns into seat 0. The test for
        // a nonzero guid keeps a shout without a speaker from matching an empty seat.
        var slot = m_team?.players.FindLastIndex(member => member.guid == shout.guid && shout.guid != 0) ?? -1;
        slot = Math.Max(slot, 0);
        m_chat.Active = false;
        var text = data.get_t_language($"bingyuan_chat_{shout.content}");
        var bubble = slot == team_battle.seats - 1 ? m_prepare_tishi1 : m_prepare_tishi;
        (bubble == m_prepare_tishi ? m_prepare_tishi1 : m_prepare_tishi).Active = false;
        bubble.Child<Label>("text").Text = text;
        if (bubble == m_prepare_tishi && slot < m_uis.Count)
            place_bubble(bubble.Widget, m_uis[slot].Widget);
        hide_time.show_for(bubble, bubble_seconds);
    }

    /// <summary>
    /// Puts a bubble over its speaker's seat. The stage puts the first seat close under the plate of points, the closer
    /// on a narrow screen, so there is no room between them: a bubble that would meet the leader's chip stands just
    /// above it, and one that would then meet the plate slides to the right of it.
    /// </summary>
    void place_bubble(Widget bubble, Widget seat)
    {
        bubble.ScreenPosition = seat.ScreenPosition + new Vector2(0, bubble_rise);
        if (seat.Node.Child("leader") is { Active: true } chip)
            bubble.ScreenPosition += new Vector2(0, clear_of(bubble, chip.Widget).Up);
        // Checked after the upward move, since only the final height tells whether the bubble
        // meets the plate.
        bubble.ScreenPosition += new Vector2(clear_of(bubble, m_info_plate.Widget).Right, 0);
    }

    /// <summary>How far right, and how far up, the bubble must move to stand clear of the widget by the gap: nothing
    /// if it does already.</summary>
    (float Right, float Up) clear_of(Widget bubble, Widget other)
    {
        // The other box is grown by the gap on each side before the test. If it spans 100 to 140
        // in height, it counts as 92 to 148; a bubble whose bottom is at 130 then gets 18 up, and
        // stands 8 above it. Both distances are returned, and the caller uses the one for its
        // direction.
        var box = kept_clear_boxes.units(World.Ui, bubble.ScreenRect);
        var kept = kept_clear_boxes.units(World.Ui, other.ScreenRect).Inside(new Edges(-bubble_gap));
        return box.Intersect(kept).IsEmpty ? (0, 0) : (kept.Max.X - box.Min.X, kept.Max.Y - box.Min.Y);
    }

    // Clocks.

    IEnumerable<Wait> time()
    {
        // Has no end of its own and counts until StopRoutines.
        for (var waited = 0; ; waited++)
        {
            m_wait_pipei.Child<Label>("time").Text = text_of("team_waiting", waited);
            yield return Wait.Seconds(1);
        }
    }

    IEnumerable<Wait> time1()
    {
        var names = "";
        var counts = "";
        // Both columns gain one line for each seat, empty ones included, so names and counts stay
        // level. They are built once, so a count that changes during the wait does not show here.
        foreach (var member in m_team?.players ?? [])
        {
            names += data.get_name_color(member.achieve) + Markup.Escape(member.name) + "[-]\n";
            counts += $"{member.reward_num}\n";
        }
        m_wait_zidong_pipei.Child<Label>("desc").Text = names;
        m_wait_zidong_pipei.Child<Label>("desc1").Text = counts;
        for (var waited = 0; ; waited++)
        {
            m_wait_zidong_pipei.Child<Label>("time").Text = text_of("team_waiting", waited);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Counts m_fight_time down to 0, shows the 0 and ends; it does not start the match. The time
    /// left is kept in the field, so a restarted routine goes on from there unless the caller sets
    /// it back to 30.
    /// </summary>
    IEnumerable<Wait> kaiqi_time()
    {
        while (true)
        {
            m_l_kaiqi.Text = text_of("team_starts_in", m_fight_time);
            if (m_fight_time < 1)
                yield break;
            m_fight_time = Math.Max(m_fight_time - 1, 0);
            yield return Wait.Seconds(1);
        }
    }
}
