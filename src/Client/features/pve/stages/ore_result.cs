namespace Sixfold.Client;

/// <summary>Lists an ore run's gold and spoils, and leads back to the hall.</summary>
static class ore_result
{
    public const string type = "ore_result";

    sealed class run
    {
        public ulong fought_at;
    }

    /// <summary>Notes when the server fought the run, which is when its cooldown starts.</summary>
    public static void fought_at(ulong at) => kept<run>().fought_at = at;

    [route(type, objects = 1)]
    static void ore_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_ore_fight_end>(message, game_state.hall);
        // The run itself is booked here, with the row that the fight was asked for; its cooldown from the moment of
        // the reply, as the server has it. From the window's moment instead, the client would wait out a longer
        // cooldown than the server's and refuse a run that the server allows, a plainly wrong result.
        if (battle._instance.m_ore is { } row)
            ore_mine.record(self, row, window.m_win, kept<run>().fought_at);
        take(reply, notify: false);
        window.add_rewards(reply);
        window.m_message = buttle_result.to_scene(sys._instance.m_hall_name);
        window.present();
    }
}
