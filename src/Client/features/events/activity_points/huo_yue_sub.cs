namespace Sixfold.Client;

/// <summary>
/// A target of the activity-points event on a row of event targets: what to do, how far the player is, its rewards, a
/// claim, and a way to where it is counted. The festival draws its activity targets the same way.
/// </summary>
public static class huo_yue_sub
{
    public static void show(huodong_reward_row row, huodong_reward_sub target, bool is_end)
    {
        var (claimed, reached) = (activity_points.is_claimed(target), activity_points.is_reached(target));
        row.draw(
            $"target_{target.id}",
            activity_points.description(target.arg1) is { } key ? text_of(key, target.arg4) : "",
            $"{target.arg2}/{target.arg4}",
            activity_points.rewards(target),
                // A target that was claimed stays marked so after the end; only the others were missed.
                claimed ? row_state.claimed
                : is_end ? row_state.missed
                : reached ? row_state.to_claim
                : row_state.to_reach
        );
        row.on(() => post("huodong_huoyue_lj", target.id), "event_row_go", () => go(target.arg1));
    }

    /// <summary>Closes whichever window holds the row and opens the place where the target is counted.</summary>
    static void go(int type)
    {
        if (activity_points.way_of(type) is not { } way)
            return;
        if (activity_points.check_way(self, way) is { } why)
        {
            refuse(why);
            return;
        }
        post("hide_jc_huodong");
        post("hide_huoyue_huodong");
        post(new s_message(way.opener) { m_ints = [.. way.ints] });
        var map_ids = self.m_t_player.map_ids;
        if (way.to_normal_chapter)
            post(new s_message("select_map") { m_ints = [activity_points.normal_chapter(map_ids)], time = 0.1f });
        if (way.to_elite_chapter)
            post(new s_message("select_map") { m_ints = [activity_points.elite_chapter(map_ids)], time = 0.1f });
    }
}
