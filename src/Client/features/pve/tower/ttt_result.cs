namespace Sixfold.Client;

/// <summary>Lists a tower fight's gold and alloy, with their luck, and leads back to the realm.</summary>
static class ttt_result
{
    public const string type = "ttt_result";

    [route(type, objects = 1)]
    static void ttt_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_ttt_fight_end>(message);
        take(reply, notify: false);
        foreach (var reward in reward_list.read(reply))
        {
            var luck = reward.value1 switch
            {
                resource_kind.gold => reply.baoji1,
                resource_kind.alloy => reply.baoji2,
                _ => 0,
            };
            window.add_reward(
                reward.type,
                reward.value1,
                reward.value2,
                reward.type == reward_type.resource ? luck : reward.value3
            );
        }
        window.m_message = new s_message("ttt_return");
        window.present();
    }
}
