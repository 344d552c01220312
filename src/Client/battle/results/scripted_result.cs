namespace Sixfold.Client;

/// <summary>A victory window for a script to show, with rewards that are only displayed.</summary>
static class scripted_result
{
    const int tuple_length = 4;

    static List<int> m_pending = [];

    [route("add_reward_show")]
    static void set_rewards(s_message message) => m_pending = message.m_ints;

    [route("show_result_win")]
    static void show()
    {
        var window = buttle_result.create(win: true);
        foreach (var tuple in m_pending.Chunk(tuple_length))
            if (tuple is [var type, var id, var amount, var extra])
                window.add_reward(type, id, amount, extra);
        m_pending = [];
        window.show();
    }
}
