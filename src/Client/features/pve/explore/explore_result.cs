namespace Sixfold.Client;

/// <summary>Lists what a guardian's fight won, booked already with its reply, and leads back to the board.</summary>
static class explore_result
{
    public const string type = "explore_result";

    [route(type, objects = 1)]
    static void explore_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_huodong_tansuo_event>(message, explore_gui.return_state);
        if (window.m_win && reward_list.read(reply).FirstOrDefault() is { } first)
            window.add_reward(first.type, first.value1, first.value2, first.value3);
        window.m_message = buttle_result.to_scene(explore_gui.scene, "load_scene2");
        window.present();
    }
}
