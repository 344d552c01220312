/*
 * Shows what one mission costs and drops, and turns its buttons into fight, sweep and refill
 * requests. open stores the mission, fills the panel through init and, in idle mode, starts the
 * fight without a tap. Taps go through can_run, which offers a refill or stamina when either is
 * short. Each request goes through ask, whose book callback updates the player's record and whose
 * redraw callback changes the view.
 */
namespace Sixfold.Client;

/// <summary>A mission's challenge: what it costs and drops, and the buttons to fight or sweep ("saodang") it.</summary>
public sealed class buttle_tip : panel
{
    /// <summary>
    /// A zero-based index, so a mission needs at least six monster entries: 101, 0, 0, 0, 0, 205
    /// gives 205, and with 0 in the sixth place the face falls back to 101.
    /// </summary>
    const int second_wave_leader = 5;
    const int drops_shown = 4;
    const float drop_size = 72;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_des = null!;

    [Bound]
    Stars m_star = null!;

    [Bound]
    Widget m_boss = null!;

    /// <summary>The note on a special mission.</summary>
    [Bound]
    Node m_ex_tip = null!;

    [Bound]
    Widget m_rewards = null!;

    /// <summary>The attempts left today.</summary>
    [Bound]
    Label m_free = null!;

    [Bound]
    Label m_tili = null!;

    [Bound]
    Label m_gold = null!;

    [Bound]
    Label m_exp = null!;

    [Bound]
    Label m_yuanli = null!;

    /// <summary>Sweeps once.</summary>
    [Bound]
    Button m_sd = null!;

    /// <summary>Sweeps <see cref="m_sd_num"/> times.</summary>
    [Bound]
    Button m_sdtan = null!;

    /// <summary>
    /// Set by open and read by init. The requests take the mission as a parameter instead, so a
    /// late reply is booked to the mission it was sent for, even if another has been opened since.
    /// </summary>
    s_t_mission m_mission = null!;
    /// <summary>
    /// Worked out by init. It is both the number on the button and the number of runs requested, so
    /// init must run again when the attempts change.
    /// </summary>
    int m_sd_num;

    /// <summary>The monster whose face stands for the mission: the leader of its last wave.</summary>
    public static int get_monster_id(s_t_mission mission) =>
        mission.monsters[second_wave_leader] >= 1 ? mission.monsters[second_wave_leader] : mission.monsters[0];

    public void open(s_t_mission mission)
    {
        m_mission = mission;
        show();
        init();
        if (data.m_guaji > 0)
            fight_unattended();
    }

    public void click(Node button)
    {
        // The bag is tested for every button but "hide", not just those that win items: while it
        // is full, any tap only closes the panel.
        if (button.Name == "hide" || self.bag_full())
        {
            close();
            return;
        }
        switch (button.Name)
        {
            case "dui_xing":
                post(new s_message("show_duixing_gui") { m_bools = [true] });
                break;
            // The guard does more than test: when it fails, can_run has already put its offer on
            // screen, and the tap ends there.
            case "start" when can_run(1):
                fight(m_mission);
                break;
            case "shao_dang":
                try_sweep(1, multiple: false);
                break;
            case "shao_dang_10":
                try_sweep(m_sd_num, multiple: true);
                break;
        }
    }

    public override void message(s_message message)
    {
        if (message.m_type == "refresh_buttle_gui")
            init();
    }

    void init()
    {
        var mission = m_mission;
        (m_name.Text, m_des.Text) = (mission.name, mission.des);
        m_ex_tip.Active = mission.type == mission_type.special;
        m_star.Count = self.get_mission_star(mission.id);
        mission_sub.draw_portrait(m_boss, mission);

        // Hidden rewards are dropped before the first four are taken, so they use up no place: of
        // six drops with two hidden, the other four all show.
        var drops = mission
            .items.Select(drop => drop.reward)
            .Where(drop => !self.is_hide_reward(drop.type, drop.value1));
        m_rewards.show_rewards(drops.Take(drops_shown), drop_size, named: true);

        m_free.Text = $"{mission_run.attempts_left(self, mission)}/{mission.day_num}";
        m_tili.Text = tinted(resource_kind.stamina, mission.tili);
        // Gold, experience and yuanli are all worked out from the stamina cost of a single run,
        // whatever the sweep count.
        m_gold.Text = tinted(resource_kind.gold, mission_run.gold_for(self, mission.tili));
        m_exp.Text = tinted(resource_kind.exp, mission_run.exp_for(mission.tili));
        m_yuanli.Text = tinted(resource_kind.yuanli, mission_run.yuanli_for(mission.tili));

        m_sd_num = mission_run.sweep_count(self, mission);
        m_sdtan.Text = text_of("buttle_tip_303_28", m_sd_num);
        // Both buttons share one condition, so a sweep count of 0 greys the single sweep too.
        m_sd.Enabled = m_sdtan.Enabled = m_sd_num != 0 && mission_run.is_mastered(self, mission);
    }

    /// <summary>An amount in its resource's colour.</summary>
    public static string tinted(int kind, int amount) => data.get_res_color(kind) + amount;

    /// <summary>Whether there are attempts and stamina for so many runs. If not, more is on offer.</summary>
    bool can_run(int runs)
    {
        // Attempts come before stamina, so a player short of both sees one offer, not two. Only
        // the stamina is measured against the number of runs.
        if (!mission_run.has_attempts(self, m_mission))
            offer_refill(m_mission);
        else if (!mission_run.stamina(m_mission, runs).can_pay(self))
            top_res.offer_stamina();
        else
            return true;
        return false;
    }

    void offer_refill(s_t_mission mission)
    {
        var (left, price) = (mission_run.refills_left(self, mission), mission_run.refill_price(self, mission));
        if (left < 1)
            refuse("buttle_tip_82_40");
        else
            confirm(text_of("buttle_tip_86_38", price, left), buy_jy);

        void buy_jy()
        {
            // The price is checked when the player confirms, not when the dialog opens, as the
            // funds may have changed in between.
            if (allowed(mission_run.check_refill_price(self, mission)))
                ask(
                    opclient_t.CMSG_MISSION_GOUMAI,
                    new cmsg_mission_goumai { mission_id = mission.id },
                    book: () => mission_run.refill(self, mission),
                    redraw: init
                );
        }
    }

    void fight_unattended()
    {
        if (self.m_t_player.tili > m_mission.tili)
        {
            fight(m_mission);
            return;
        }
        // Cleared before the dialog shows, or the map's next redraw would post "map_guaji" and
        // start the same mission again.
        data.m_guaji = 0;
        windows.show_tili_dialog_box(item_id.stamina_potion, 0);
    }

    void fight(s_t_mission mission)
    {
        var request = new cmsg_mission_fight_end { mission_id = mission.id };
        // A failed request also ends idle mode, which would otherwise send the same fight again at
        // the map's next redraw.
        ask<smsg_mission_fight_end>(
            opclient_t.CMSG_MISSION_FIGHT_END,
            request,
            book: watch,
            redraw: _ => Node.Active = false,
            failed: _ => data.m_guaji = 0
        );

        // The stamina goes now, as it has on the server, so that it grows back in step there and here; and the
        // attempt's counter takes its place now, before a sweep answered during the replay adds its own.
        void watch(smsg_mission_fight_end reply)
        {
            // Only a result above 0 costs stamina and an attempt here; the replay below plays
            // either way.
            if (reply.result > 0)
            {
                mission_run.stamina(mission).pay(self);
                mission_run.place_attempt(self, mission);
            }
            battle.fight("mission_result", reply, reply.text, reply.result, mission.map_name);
            post("mission", $"{mission.id}");
            // The map keeps this as the mission its list scrolls to. 0 stands for the newest, so
            // the list moves on with the player's progress, while an older mission stays in focus.
            post("mission_lock", campaign.is_newest(self, mission) ? 0 : mission.id);
        }
    }

    void try_sweep(int runs, bool multiple)
    {
        // The checks run in this order and stop at the first that fails, so the level is not
        // looked at until attempts and stamina suffice.
        if (!can_run(runs) || !allowed(mission_run.check_sweep_level(self, multiple)))
            return;
        if (mission_run.affordable_runs(self, m_mission) > 0)
            sweep(m_mission, runs);
        else
            confirm(text_of("buttle_tip_148_29", runs, runs), top_res.offer_stamina);
    }

    void sweep(s_t_mission mission, int runs)
    {
        // Hidden as the request leaves, not when the reply comes, so no second tap can land on
        // this panel in the meantime.
        Node.Active = false;
        var request = new cmsg_mission_saodang { mission_id = mission.id, num = runs };
        ask<smsg_mission_saodang>(
            opclient_t.CMSG_MISSION_SAODANG,
            request,
            book: fini_saodang,
            redraw: reply => Node.GetAbove<map_gui>()?.m_saodang.init(mission, reply.saodangs)
        );

        void fini_saodang(smsg_mission_saodang reply)
        {
            // Booked by the runs in the reply, not by the number asked for: if 5 were requested
            // and 3 came back, 3 are recorded.
            foreach (var run in reply.saodangs)
            {
                // Heroes and treasures that a run turns up are booked too, or they would be missing until a new login.
                take(run, notify: false, text_of("buttle_tip_358_100"));
                mission_run.record_sweep(self, mission);
                post("check_bf");
            }
        }
    }
}
