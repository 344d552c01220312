namespace Sixfold.Client;

/// <summary>Lists a tower fight's gold and alloy, with their luck, and leads back to the realm.</summary>
static class ttt_result
{
    public const string type = "ttt_result";

    [route(type, objects = 1)]
    static void ttt_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_ttt_fight_end>(message, mi_jing_gui.state);
        take(reply, notify: false);
        foreach (var reward in reward_list.read(reply))
        {
            // The gold and the alloy show their crit tier in place of their own note.
            var note = (reward.type, reward.value1) switch
            {
                (reward_type.resource, resource_kind.gold) => reply.baoji1,
                (reward_type.resource, resource_kind.alloy) => reply.baoji2,
                _ => reward.value3,
            };
            window.add_reward(reward.type, reward.value1, reward.value2, note);
        }
        window.m_message = buttle_result.to_scene(mi_jing_gui.scene);
        window.present();
    }
}
