namespace Sixfold.Rules;

/// <summary>
/// The daily divination ("zhanbu"): three memory pieces are dealt face up, may be dealt again ("gaiyun"), and one card is
/// picked ("fanpai") for its piece and the memory points of its fortune.
/// </summary>
public static class memory_divination
{
    public const int free_redraws = 3;
    public const int redraw_jewels = 100;
    public const int cards = 3;

    /// <summary>The daily activity task that a divination counts towards.</summary>
    public const active_task activity_task = active_task.memory_divination;

    const string none_left = "huiyi_zhanbu_gui_306_54";

    public static int allowance(player self) => self.m_data.get_t_vip(self.m_t_player.vip)?.huiyi_zhanbu_num ?? 0;

    public static int left(player self) => allowance(self) - self.m_t_player.huiyi_zhanpu_num;

    public static int free_redraws_left(player self) => Math.Max(0, free_redraws - self.m_t_player.huiyi_gaiyun_num);

    public static bool is_dealt(player self) => self.m_t_player.huiyi_zhanpu_flag != 0;

    public static refusal? check_deal(player self) => left(self) < 1 ? refusal.plain(none_left) : null;

    /// <summary>Deals the cards the server drew, counting one of the day's divinations.</summary>
    public static void apply_deal(player self, IEnumerable<int> ids)
    {
        var record = self.m_t_player;
        if (left(self) > 0)
            record.huiyi_zhanpu_num++;
        self.add_active(activity_task, 1);
        lay(record, ids);
    }

    /// <summary>A re-draw needs dealt cards; the first three of a day are free, then each costs jewels.</summary>
    public static refusal? check_redraw(player self)
    {
        if (!is_dealt(self))
            return new refusal("memory_nothing_dealt");
        return free_redraws_left(self) > 0 ? null : new cost().jewel(redraw_jewels).check(self);
    }

    public static void apply_redraw(player self, IEnumerable<int> ids)
    {
        var record = self.m_t_player;
        if (free_redraws_left(self) > 0)
            record.huiyi_gaiyun_num++;
        else
            new cost().jewel(redraw_jewels).pay(self);
        lay(record, ids);
    }

    /// <summary>Only a piece on one of the dealt cards can be picked, and only once.</summary>
    public static refusal? check_pick(player self, int id) =>
        is_dealt(self) && self.m_t_player.huiyi_zhanpus.Contains(id) ? null : new refusal("memory_not_dealt");

    /// <summary>Gives the picked piece and the memory points of its fortune; the need marks wait for the reveal.</summary>
    public static void apply_pick(player self, int id)
    {
        var record = self.m_t_player;
        record.huiyi_zhanpu_flag = 0;
        self.m_is_chou = true;
        self.add_item(id, 1, notify: false);
        var points = self.m_data.get_t_huiyi_destiny(id)?.huiyi_point ?? 0;
        self.add_att(e_player_attr.player_huiyi_point, points);
    }

    static void lay(player_t record, IEnumerable<int> ids)
    {
        record.huiyi_zhanpus.Clear();
        record.huiyi_zhanpus.AddRange(ids);
        record.huiyi_zhanpu_flag = 1;
    }
}
