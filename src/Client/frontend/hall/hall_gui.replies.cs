namespace Sixfold.Client;

// The replies to what the hall asks by itself.
public sealed partial class hall_gui
{
    [route("show_jc_huodong")]
    static void ask_for_events() => ask<smsg_huodong_view>(opclient_t.CMSG_HUODONG_VIEW, book: take_events);

    /// <summary>What the server has for the player, shown by the hall's badges.</summary>
    public static void take_check(smsg_player_check check)
    {
        (self.is_post, self.is_friend_apply, self.is_friend_tili) = (check.post, check.friend_apply, check.friend_tili);
        (self.m_can_kaifu, self.m_can_pttq, self.m_can_guild) = (check.kaifu, check.pttq, check.guild);
        (self.m_item_shop_effect, self.is_bingyuan_effect) = (check.shop_refresh, check.bingyuan);
        (self.m_huodong_xhqd, self.m_t_player.ds_duanwei) = (check.xingheqidian, check.duanwei);
        (self.m_yb_effect, self.m_qd_effect, self.m_jjc_effect) = (check.yb, check.qd, check.jjc);
        take_festival(check);
        _instance.m_check_time = now;
        _instance.m_need_deal = true;
    }

    static void take_festival(smsg_player_check check)
    {
        (self.m_jieri_huodong, self.m_can_jieri_huodong) = (check.huodong, check.jieri_point);
        self.m_exist_huodong = check.jieri_chanchu;
        (self.m_jieri_icon_name, self.m_jieri_icon_name1) = (check.huodong_item1, check.huodong_item2);
        (self.m_jieri_icon_desc, self.m_jieri_icon_desc1) = (check.huodong_des1, check.huodong_des2);
        if (check.huodong == "")
            self.drop_festival_items();
    }

    /// <summary>No request of this client is answered under this opcode; a server that sends it offers a random event.</summary>
    [route(opclient_t.CMSG_RANDOM_EVENT_LOOK)]
    static void take_random_event() => ask(opclient_t.CMSG_RANDOM_EVENT_GET, new cmsg_random_event_get());

    static void take_events(smsg_huodong_view events)
    {
        self.m_huodong_czjh_count = events.czjh_count;
        self.m_huodong_ids.Clear();
        self.m_end_time.Clear();
        self.m_huodong_name.Clear();
        foreach (var (id, end, name) in events.huodong_ids.Zip(events.huodong_times, events.huodong_names))
        {
            self.m_huodong_ids.Add(id);
            self.m_end_time.Add(end);
            self.m_huodong_name.Add(name);
        }
        router.run(new s_message("open_event_hub") { m_object = [events] });
    }

    /// <summary>Moods settle at midnight on the server, so they are asked for then, wherever the player is.</summary>
    [route("daily_refresh")]
    static void ask_for_moods() => sys._instance.xq_check();

    /// <summary>The heroes' moods, booked as the server has them. A change of any is shown.</summary>
    /// <param name="checks_answered">How many answers the purchase check had had when the moods were asked.</param>
    public static void take_moods(smsg_role_xq_look moods, int checks_answered)
    {
        var changes = new List<xq_change.change>();
        foreach (var (guid, after) in moods.guid.Zip(moods.xq))
        {
            if (self.get_card_guid(guid) is not { } card)
                continue;
            var before = mood.shown(card.m_role.xq);
            card.m_role.xq = after;
            if (before == after)
                continue;
            card.update_role_attr();
            changes.Add(new xq_change.change(card, before, after));
        }
        if (changes.Count > 0)
            router.run(new s_message("open_mood_changes") { m_object = [changes] });
        // Balances that may hold credits still to be told to the client, or a fight's pay that the client books when its
        // replay ends, would have them booked twice; those read before a check that has answered since may lack its
        // credits, which the client has booked.
        if (
            net_http._instance.awaits_side_answer
            || net_http._instance.checks_answered != checks_answered
            || sys.awaits_fight_booking
        )
            return;
        self.set_att(e_player_attr.player_jewel, moods.zs, notify: false);
        self.set_att(e_player_attr.player_gold, moods.jb, notify: false);
    }
}
