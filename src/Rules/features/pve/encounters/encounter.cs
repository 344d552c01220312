namespace Sixfold.Rules;

/// <summary>One entry of the player's encounter ("qiyu") lists: a mission to be beaten once more, for scrolls.</summary>
/// <param name="hard">The difficulty, from 0.</param>
public sealed record encounter(
    int index,
    s_t_mission mission,
    s_t_map chapter,
    s_t_qiyu_tiaozhan row,
    int hard,
    bool is_beaten
)
{
    public const int difficulties = 3;

    const active_task daily_task = active_task.encounter;
    const float best_luck = 1.5f;
    static readonly float[] scroll_factors = [1, 1.2f, 1.5f];

    public int stamina => row.tili * (1 + hard);
    public cost price => new cost().resource(resource_kind.stamina, stamina);

    /// <summary>None if the player has no such entry.</summary>
    public static encounter? at(player self, int index)
    {
        var (record, data) = (self.m_t_player, self.m_data);
        if (index < 0 || index >= record.qiyu_mission.Count || index >= record.qiyu_suc.Count)
            return null;
        if (data.get_t_mission(record.qiyu_mission[index]) is not { } mission)
            return null;
        if (data.get_t_map(mission.map_id) is not { } chapter || data.get_t_qiyu_tiaozhan(chapter.id) is not { } row)
            return null;
        var hard = Math.Clamp(record.qiyu_hard.ElementAtOrDefault(index), 0, difficulties - 1);
        return new encounter(index, mission, chapter, row, hard, record.qiyu_suc[index] == 1);
    }

    /// <summary>In the order of their chapters.</summary>
    /// <remarks>
    /// Each keeps its own place in the lists: found by its mission, a second entry of one mission would show and fight
    /// the first again, a plainly wrong result.
    /// </remarks>
    public static List<encounter> all(player self) =>
        [
            .. Enumerable
                .Range(0, self.m_t_player.qiyu_mission.Count)
                .Select(index => at(self, index))
                .OfType<encounter>()
                .OrderBy(entry => entry.chapter.id),
        ];

    public static bool any_open(player self) =>
        self.m_t_player.qiyu_mission.Count > 0 && self.m_t_player.qiyu_suc.Contains(0);

    /// <summary>The fewest and the most scrolls that a win brings.</summary>
    public (int low, int high) scrolls(player self)
    {
        var usual = (self.m_data.get_t_exp(self.m_t_player.level)?.dxqhzz ?? 0) + row.zhuangzhi;
        return ((int)(usual * scroll_factors[hard]), (int)(usual * best_luck * scroll_factors[hard]));
    }

    /// <summary>Books a win, before its rewards.</summary>
    public void record_win(player self)
    {
        self.m_t_player.qiyu_suc[index] = 1;
        self.add_active(daily_task, 1);
        price.pay(self);
    }
}
