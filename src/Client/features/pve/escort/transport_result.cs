namespace Sixfold.Client;

/// <summary>Lists a waylay's star force, books the try, and leads back to the route.</summary>
static class transport_result
{
    public const string type = "transport_result";

    [route(type, objects = 1)]
    static void transport_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_yb_ybq_fight_end>(message, transport_gui.state);
        if (window.m_win)
        {
            // The model first: with the rows first the experience bar would end where the player stood before the
            // reward, a plainly wrong result.
            take(reply, notify: false, text_of("battle_1034_116"));
            window.add_rewards(reply);
        }
        window.m_message = buttle_result.to_scene(transport_gui.scene);
        window.present();
        // The try is booked once the window is up, its cooldown from the fight.
        escort.record_robbery(self, battle.fought_at);
    }
}
