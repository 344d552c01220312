namespace Sixfold.Client;

/// <summary>Books an arena fight when its replay has ended, and lays out a winner's three cards; a loss leads back to the hall.</summary>
static class arena_result
{
    [route("sport_result", objects = 1)]
    static void sport_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_sport_fight_end>(message);
        var best_before = self.m_t_player.max_rank;
        battle._instance.m_result_state = game_state.hall;
        take(reply, notify: false);
        arena_fight.record(self, reply);
        arena_fight.book_best_rank(self, reply);
        window.add_rewards(reply);
        // A fight left early is already on its way back to the hall, where the arena shows again.
        if (!window.present())
        {
            post("arena_look");
            return;
        }
        if (!window.m_win)
            return;

        if (reply.max_rank < best_before)
            post("show_arena_max", reply.max_rank, best_before);
        deal_cards(reply.cid, reply.pgold, sys._instance.m_hall_name);
        window.m_message = new s_message("show_arena_end_gui");
    }

    /// <summary>The two cards beside the one that was won are only for show. A short deck repeats the winner.</summary>
    /// <param name="scene">Where leaving the cards leads.</param>
    public static void deal_cards(int won, int gold, string scene)
    {
        var others = arena_fight.deck(self).Select(card => card.id).ToArray();
        world.Cosmetic.Shuffle(others);
        var shown = others.Append(won).Append(won).Take(2);
        post(new s_message("set_arena_end_gui") { m_ints = [won, .. shown, 0, gold], m_string = [scene] });
    }
}
