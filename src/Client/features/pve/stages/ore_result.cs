namespace Sixfold.Client;

/// <summary>Lists an ore run's gold and spoils, and leads back to the hall.</summary>
static class ore_result
{
    public const string type = "ore_result";

    [route(type, objects = 1)]
    static void ore_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_ore_fight_end>(message, game_state.hall);
        // The run itself is booked here, with the row that the fight was asked for, its cooldown from the fight.
        if (battle._instance.m_ore is { } row)
            ore_mine.record(self, row, window.m_win, battle.fought_at);
        take(reply, notify: false);
        window.add_rewards(reply);
        window.m_message = buttle_result.to_scene(sys._instance.m_hall_name);
        window.present();
    }
}
