namespace Sixfold.Client;

/// <summary>
/// Books a rob when its replay has ended and lays out its three cards, from which the way leads back to the hub.
/// </summary>
static class treasure_result
{
    [route("treasure_result", objects = 1)]
    static void treasure_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_treasure_fight_end>(message);
        battle._instance.m_result_state = baowu_hecheng.state;
        treasure_robbing.record_fight(self, reply);
        window.set_reward_num(0);
        window.add_rewards(reply);
        if (reply.suipian_id > 0)
            window.add_reward(reward_type.item, reply.suipian_id, 1);
        window.m_message = new s_message("show_baowu_hecheng_gui");
        post(new s_message("treasure_result1") { m_object = [reply] });
        // A rob deals its card whatever the outcome; a reply that names none has nothing to turn over.
        if (!window.present() || data.get_t_sport_card(reply.card) is null)
            return;
        arena_result.deal_cards(reply.card, reply.pgold, baowu_hecheng.scene);
        window.m_message = new s_message("show_arena_end_gui");
    }
}
