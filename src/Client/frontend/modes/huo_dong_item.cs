/*
 * Fills one tile of the launcher's strip. The launcher calls reset, which sets the name, texts and
 * picture and then calls information for the lock, badge, cost, tries and rewards. When the mode's
 * last stage has a mission, cost, tries and rewards come from that mission; otherwise price and
 * tries choose by mode id and the stage's own rewards are shown. The tile keeps only its mode and
 * reads the player's record afresh on each pass, so information can run again by itself when the
 * ore mine's countdown ends.
 */
namespace Sixfold.Client;

/// <summary>A play mode's tile: its picture, its lock, what a try costs, how many are left, and what it pays.</summary>
public sealed class huo_dong_item : Component
{
    const string plenty = "[00ffff]";
    const int reward_size = 48;

    /// <summary>The tiles' pictures, by a mode's icon number.</summary>
    public string[] m_texs = [];

    [Bound]
    Widget m_picture = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Label m_dec = null!;

    /// <summary>The cover of a locked mode.</summary>
    [Bound]
    Node m_back = null!;

    [Bound]
    Label m_level = null!;

    /// <summary>The caption of the cost.</summary>
    [Bound]
    Label m_xiaohao_ti = null!;

    /// <summary>The cost.</summary>
    [Bound]
    Label m_ti_li = null!;

    /// <summary>The caption of the tries.</summary>
    [Bound]
    Label m_shengyu_cishu = null!;

    [Bound]
    Label m_count = null!;

    [Bound]
    Node m_rewards = null!;

    /// <summary>What an entry costs and how many are left.</summary>
    [Bound]
    Node m_costs = null!;

    /// <summary>The mark of an open mode.</summary>
    [Bound]
    Node m_ok = null!;

    /// <summary>The mark of a closed mode.</summary>
    [Bound]
    Label m_suo = null!;

    [Bound]
    Node m_effect = null!;

    /// <summary>
    /// Null until reset runs; information, is_open, price and tries all read it, so reset has to
    /// come first.
    /// </summary>
    s_t_huodong m_mode = null!;

    static player_t record => self.m_t_player;
    static (string caption, string value) free => ("mode_cost", plenty + text_of("mode_free"));

    /// <summary>
    /// The node is named after the mode's id because the launcher looks the marked tile up by that
    /// name when it scrolls to it.
    /// </summary>
    public void reset(s_t_huodong mode, bool is_marked)
    {
        (m_mode, Node.Name, m_name.Text, m_dec.Text) = (mode, $"{mode.id}", mode.name, mode.des);
        Node.Widget.Sprite = is_marked ? "card_selected" : "card";
        // An icon number outside the array gives an empty sprite name instead of an exception.
        m_picture.Sprite = m_texs.ElementAtOrDefault(mode.icon) ?? "";
        // When opening_hours has no text for the mode, the pattern fails and the row's sdes stands
        // in.
        m_time.Text = opening_hours.get_time(data, mode, self.m_timer.dtnow()) is not "" and var time
            ? time
            : mode.sdes;
        information();
    }

    // Of a mode with several stages, the last one shows.
    void information()
    {
        if (mode_entry.stages_of(data, m_mode.id).LastOrDefault() is not { } stage)
            return;
        // A mode that is not there yet says only that, and promises no level, cost or prize.
        var is_missing = not_yet.lists(huo_dong_gui.name_of(m_mode.id));
        // With a stage level of 35, a player at 34 sees the cover and one at 35 does not.
        m_back.Active = !is_missing && record.level < stage.level;
        m_level.Text = text_of("refusal_level", stage.level);
        m_time.Active = m_mode.id == mode_id.world_boss && !m_back.Active && !is_missing;
        m_effect.Active = huo_dong_gui.has_news(m_mode.id);
        m_rewards.Active = m_costs.Active = !is_missing;

        // Reads m_back.Active, so the cover has to be decided first. A locked mode therefore shows
        // "mode_closed" even during its opening hours.
        m_ok.Active = !m_back.Active && !is_missing && is_open();
        (m_suo.Active, m_suo.TextKey) = (!m_ok.Active, is_missing ? "not_available_yet" : "mode_closed");

        // A mission id of 0 and an id without a row both end as null, and both fall back to price
        // and tries below.
        var mission = stage.mission_id == 0 ? null : data.get_t_mission(stage.mission_id);
        (m_xiaohao_ti.TextKey, m_ti_li.Text) = mission is null ? price() : ("mode_cost", $"{mission.tili}");
        (m_shengyu_cishu.TextKey, m_count.Text) = mission is null
            ? tries()
            : times(mode_entry.tries_left(self, mission));
        var rewards = mission?.items.Select(drop => drop.reward) ?? stage.rewards;
        // Entries whose value1 is 0 are dropped before the four are taken, so blanks do not use up
        // places.
        m_rewards.show_rewards([.. rewards.Where(reward => reward.value1 != 0).Take(4)], reward_size);

        // Must follow the cost line above, since it replaces the cooldown of zero that price wrote
        // there. Passing information as the callback redraws the whole tile, so the open mark and
        // the tries change together with the cost.
        if (m_mode.id == mode_id.ore_mine && mode_entry.is_ore_cooling(self))
            m_ti_li.count_down(
                mode_entry.ore_ready_time(self),
                left => short_color + timer.get_time_show(left),
                information
            );
    }

    /// <summary>
    /// Only the world boss and the ore mine can be shut for a time; the level lock is not
    /// considered here but in information.
    /// </summary>
    bool is_open() =>
        m_mode.id switch
        {
            mode_id.world_boss => huo_dong_gui.is_time_up(m_mode.id),
            mode_id.ore_mine => !mode_entry.is_ore_cooling(self),
            _ => true,
        };

    (string caption, string value) price() =>
        m_mode.id switch
        {
            mode_id.escort => ("mode_ambushes", plenty + text_of("mode_left", escort.robberies_left(self))),
            mode_id.ore_mine => ("mode_cooldown", plenty + timer.get_time_show(0)),
            mode_id.arena => ("mode_energy_cost", tint(record.energy >= arena_fight.energy) + arena_fight.energy),
            mode_id.treasure_raid => (
                "mode_energy_cost",
                tint(record.energy >= treasure_robbing.energy) + treasure_robbing.energy
            ),
            mode_id.ladder => ("mode_tries", plenty + record.pvp_num),
            _ => free,
        };

    (string caption, string value) tries() =>
        m_mode.id switch
        {
            mode_id.world_boss => status(is_open(), "mode_open_now", "mode_closed"),
            mode_id.escort => ("mode_escorts", plenty + text_of("mode_left", escort.escorts_left(self))),
            mode_id.rescue => times(rescue.fights_left(self)),
            mode_id.ore_mine => times(mode_entry.ore_runs - record.ore_finish_num),
            mode_id.secret_realm => status(record.ttt_dead != 1, "mode_can_challenge", "mode_defeated"),
            mode_id.arena or mode_id.treasure_raid => ("mode_energy", plenty + record.energy),
            mode_id.ladder => (
                "mode_status",
                text_of(hunter_ladder.is_lieren(self.m_timer) ? "mode_hunting_day" : "mode_no_hunt")
            ),
            mode_id.team_battles => ("mode_prizes", plenty + record.by_reward_num),
            mode_id.master_league => ("mode_prizes", plenty + record.ds_reward_num),
            _ => ("mode_tries", ""),
        };

    /// <summary>
    /// times(3) is tinted as plenty and times(0) as short, and a negative count is tinted like 0.
    /// </summary>
    static (string, string) times(int left) => ("mode_tries", tint(left > 0) + text_of("mode_times", left));

    static (string, string) status(bool is_good, string good, string bad) =>
        ("mode_status", tint(is_good) + text_of(is_good ? good : bad));

    /// <summary>
    /// Returns only the colour code, which callers put in front of the text that it should colour.
    /// </summary>
    static string tint(bool is_good) => is_good ? plenty : short_color;
}
