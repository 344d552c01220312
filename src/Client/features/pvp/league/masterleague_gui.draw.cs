/*
 * Draws the league panel and carries a match from the wait to the battle. reset fills the panel
 * from the player's record and from m_world, the cached standing, which may still be null, and
 * sets time to repeat every second for the countdowns. pipei_time counts the wait and gives up at
 * the limit; matched ends that wait, stands the opponent opposite the player and asks the server
 * for the booked result while a delay runs towards start_fight. book writes the reply back into
 * m_world and posts the old and new tier.
 */
using smsg_fight_ds = protocol.team.smsg_fight_ds;

namespace Sixfold.Client;

// What the league panel shows, the wait for a match, and the match that the team server has made.
public sealed partial class masterleague_gui
{
    // Either side of the dais's centre, where the league's scene has its camera look.
    static readonly Vector3 player_stand = new(-1.2f, 0, 0);
    static readonly Vector3 opponent_stand = new(1.2f, 0, 0);

    void reset()
    {
        EveryFromNow(1, time);
        (m_right_info.Active, m_mask.Active) = (false, false);
        show_rank(m_danfurank, m_world?.srank ?? -1);
        show_rank(m_allrank, m_world?.sgrank ?? -1);

        m_duanwei.Active = true;
        var record = self.m_t_player;
        m_player_name.Text = listed_player.own(record).shown_name;
        m_bf.Text = text_of("master_power") + data.value_to_wan(record.bf);
        m_reward_count.Text = text_of("master_counts", record.ds_reward_num);
        // stand gives null while the stage has no "units" node, so this keeps a figure that
        // already stands and tries again on a later reset if none could be placed.
        _unit ??= stand(
            (int)record.template_id,
            self.get_card_id((int)record.template_id)?.m_role.dress_on_id ?? 0,
            record.guanghuan_id,
            player_stand
        );

        m_target_effect.Active = master_league.has_claimable_goal(self);
        // Without a tier the return also skips the season notice below, which leaves sreset set
        // for a later reset.
        if (master_tier.draw(m_duanwei, sduanwei) is not { } tier)
        {
            m_chenhao.Text = text_of("master_no_tier");
            return;
        }
        master_tier.paint(m_chenhao, tier);
        m_duanwei.Child<Label>("tiaojian").Text = text_of("master_points", spoint);
        // When no row follows the current tier, the label is emptied.
        m_duanwei.Child<Label>("num").Text = data.get_t_master_duanwei(sduanwei + 1) is { } next
            ? text_of("master_next_tier", next.duanwei, next.need_jifen)
            : "";
        // sreset is cleared on the cached object once the notice is filled, so the next reset does
        // not open it again.
        if (m_world is { sreset: true } world)
        {
            m_duanwei_reset_gui.Active = true;
            var reset_panel = m_duanwei_reset_gui;
            var pre = reset_panel.Find("pre")!;
            var current = reset_panel.Find("current")!;
            master_tier.draw(pre, world.soduanwei, pre.Widget);
            master_tier.draw(current, world.sduanwei, current.Widget);
            world.sreset = false;
            m_reset_label.Text = text_of("master_season_reset", tier.duanwei);
        }
    }

    /// <summary>
    /// A rank of -1 means unranked, and reset also passes it while m_world is null: the number is
    /// blank and "wei" shows instead.
    /// </summary>
    static void show_rank(Node block, int rank)
    {
        block.Child<Label>("rank").Text = rank == -1 ? "" : $"{rank}";
        block.Child("wei").Active = rank == -1;
    }

    void time()
    {
        var now = self.m_timer.now();
        m_saijileave.Text = self.m_timer.get_time_show_ex(self.m_timer.get_next_mondy() + timer.week_ms - (long)now);
        if (m_world is null)
            return;
        var ends = cooldown_end();
        if (now >= ends)
        {
            (m_defeat_clear_plane.Active, m_defeat_time.Active) = (false, false);
            return;
        }
        // Worked out again on each tick from the time left, so that the price follows the
        // countdown beside it.
        m_jewlt = master_league.cooldown_jewels(ends, now);
        m_defeat_time.Active = true;
        m_defeat_time.Text = text_of("master_cooldown", timer.get_time_show_mAnds((long)(ends - now)));
        m_defeat_huafei.Text = text_of("master_clear_price", "[2FD4FF]", m_jewlt, "[FFFFFF]");
    }

    IEnumerable<Wait> pipei_time()
    {
        for (var waited = 0; ; waited++)
        {
            // With wait_seconds at 30, for example, the label runs from 0 to 29 and the pass with
            // waited at 30 gives up.
            if (waited > wait_seconds - 1)
            {
                // This stops the panel's routines from inside one of them; the body still runs on
                // to the refusal, since an iterator can be halted only where it yields.
                stop_waiting();
                refuse("master_match_timeout");
                yield break;
            }
            m_wait_pipei.Child<Label>("time").Text = text_of("team_waiting", waited);
            yield return Wait.Seconds(1);
        }
    }

    void stop_waiting()
    {
        m_wait_pipei.Active = false;
        StopRoutines();
        m_duanwei.Active = true;
    }

    void matched(smsg_fight_ds fight)
    {
        m_world?.ds_cdtime = fight.cd_time;
        battle._instance.m_timer_cd = fight.cd_time;
        m_right_info.Active = true;
        m_loopunit?.Node.Destroy();
        m_loopunit = stand(fight.template_id, fight.dress, fight.guanghuan, opponent_stand);
        m_right_info.Child<Label>("bf").Text = text_of("master_power") + data.value_to_wan(fight.bf);
        m_right_info.Child<Label>("name").Text = data.get_name_color(fight.achieve) + Markup.Escape(fight.name);
        var title = m_right_info.Child<Label>("chenhao");
        if (data.get_t_master_duanwei(fight.duanwei) is { } tier)
            master_tier.paint(title, tier);
        else
            title.Text = text_of("master_no_tier");
        m_mask.Active = true;
        stop_waiting();
        // Has to follow stop_waiting, which turns m_duanwei back on.
        m_duanwei.Active = false;

        // Read before the request goes out, because book overwrites the cached tier and reports
        // the old one beside the new.
        var before = sduanwei;
        client.ask<smsg_ds_fight_end>(
            opclient_t.CMSG_DS_FIGHT_END,
            new cmsg_ds_fight { id = fight.id },
            book: reply => book(reply, before)
        );
        // The battle plays the text and result that came with the match, so it does not wait for
        // the reply that book handles.
        After(fight_delay, () => start_fight(fight));
    }

    /// <summary>Books the result as the server did; the battle shows it, and the tier window if the tier moved.</summary>
    void book(smsg_ds_fight_end reply, int before)
    {
        if (m_world is { } world)
        {
            (world.ds_cdtime, world.srank, world.sgrank) = (reply.cd_time, reply.srank, reply.grank);
            world.spoint = master_league.points_after(world.spoint, reply);
            world.sduanwei = reply.duanwei;
        }
        master_league.apply_result(self, reply);
        post(new s_message("set_ds_fight_end") { m_object = [reply], m_ints = [before, reply.duanwei] });
    }

    void start_fight(smsg_fight_ds fight)
    {
        destroy_units();
        battle.fight("ds_result", fight, fight.text, fight.result, fight_scene);
    }

    /// <summary>
    /// Places a figure under the stage's "units" node, in that node's own coordinates, or gives
    /// null when there is no such node.
    /// </summary>
    unit? stand(int hero, int dress, int aura, Vector3 place)
    {
        if (stage?.Find("units") is not { } root)
            return null;
        var figure = sys._instance.create_class(hero, dress, aura, root);
        figure.Node.LocalPosition = place;
        figure.Node.LocalAngles = new Vector3(0, 180, 0);
        figure.Node.LocalScale = new Vector3(hero == small_class ? small_scale : 1);
        return figure;
    }
}
