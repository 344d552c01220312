namespace Sixfold.Rules;

/// <summary>
/// Feeding treasures to a treasure: each fed one gives its experience, the experience climbs the enhance table of the
/// treasure's colour, and every point of experience that is used costs a gold.
/// </summary>
public static class treasure_enhance
{
    const active_task daily_task = active_task.treasure_enhance;

    /// <summary>What a feeding would bring.</summary>
    /// <param name="levels">The levels gained.</param>
    /// <param name="worth">The experience of all the fodder.</param>
    /// <param name="gold">Only the experience that reaches the cap is paid for.</param>
    public readonly record struct outcome(int levels, long worth, long gold);

    /// <summary>The highest level, from the player's level and the table.</summary>
    public static int cap(player self) => treasure.max_enhance(self);

    /// <summary>The last level that the table has.</summary>
    public static int top(game_data data) => data.m_dbc_treasure_enhance.m_y_num - 1;

    public static int color(game_data data, treasure_t piece) => data.get_t_baowu(piece.template_id)?.font_color ?? 0;

    /// <summary>The experience from the level below to this one.</summary>
    public static int cost(game_data data, treasure_t piece, int level) =>
        data.get_treasure_enhance(level, color(data, piece));

    public static long total(game_data data, treasure_t piece, int level) =>
        data.get_total_treasure_enhance(level, color(data, piece));

    /// <summary>What a treasure is worth as fodder; its refinement counts its own experience again for each level.</summary>
    public static long value(game_data data, treasure_t fodder) =>
        treasure.fodder_exp(data, fodder)
        + (fodder.jilian >= 1 ? (long)fodder.jilian * (data.get_t_baowu(fodder.template_id)?.exp ?? 0) : 0);

    public static long worth(game_data data, IEnumerable<treasure_t> fodder) => fodder.Sum(each => value(data, each));

    /// <summary>Whether a treasure may be fed to another: loose, unlocked, never refined and without stars.</summary>
    public static bool is_plain(treasure_t piece) =>
        piece is { role_guid: 0, locked: not 1, jilian: 0, star: 0, star_exp: 0 };

    public static outcome preview(player self, treasure_t piece, long worth)
    {
        var data = self.m_data;
        var (top_level, levels) = (cap(self), 0);
        var (left, need) = (worth, (long)cost(data, piece, piece.enhance + 1) - piece.enhance_exp);
        if (left >= need && need > 0)
        {
            levels = 1;
            while (piece.enhance + levels + 1 <= top_level)
            {
                left -= need;
                need = cost(data, piece, piece.enhance + levels + 1);
                if (left < need || need == 0)
                    break;
                levels++;
            }
        }
        var gold =
            piece.enhance + levels < top_level
                ? worth
                : total(data, piece, top_level) - total(data, piece, piece.enhance) - piece.enhance_exp;
        return new(levels, worth, Math.Max(0, gold));
    }

    /// <summary>The experience that the bar shows against the next level's need.</summary>
    public static long shown_exp(player self, treasure_t piece, outcome result)
    {
        var data = self.m_data;
        var top_level = cap(self);
        if (result.levels > 0)
        {
            var level = Math.Min(piece.enhance + 1, top_level);
            var (left, need) = (result.worth, (long)cost(data, piece, level));
            while (level < top_level && left + piece.enhance_exp >= need)
            {
                left -= need;
                level++;
                need = cost(data, piece, level);
            }
            return piece.enhance_exp + left;
        }
        if (piece.enhance >= top(data))
            return cost(data, piece, Math.Min(piece.enhance + 1, top_level));
        if (piece.enhance >= self.m_t_player.level)
            return 0;
        return piece.enhance_exp + result.worth;
    }

    /// <summary>The experience that the level after the gain takes.</summary>
    public static int shown_need(game_data data, treasure_t piece, outcome result) =>
        piece.enhance + result.levels + 1 > top(data)
            ? cost(data, piece, top(data))
            : cost(data, piece, piece.enhance + result.levels + 1);

    /// <summary>Why the treasure cannot grow now, if it cannot; the level comes before the gold.</summary>
    public static refusal? check_level(player self, treasure_t piece)
    {
        if (piece.enhance >= top(self.m_data))
            return new refusal("treasure_qianghua_gui_622_14");
        return piece.enhance >= self.m_t_player.level ? new refusal("chong_neng_gui_258_12") : null;
    }

    /// <summary>The whole check of a feeding, fodder included.</summary>
    public static refusal? check(player self, treasure_t piece, IReadOnlyList<treasure_t> fodder)
    {
        if (refusal.below_level(self, unlock_level.treasures) is { } young)
            return young;
        if (check_level(self, piece) is { } topped)
            return topped;
        if (fodder.Count == 0)
            return new refusal("treasure_qianghua_gui_641_17");
        if (fodder.Any(each => each.guid == piece.guid || !is_plain(each)) || !fodder.each_once(each => each.guid))
            return new refusal("treasure_enhance_unfit");
        var result = preview(self, piece, worth(self.m_data, fodder));
        return new cost().gold(result.gold).check(self) is { } poor
            ? new refusal("bu_zheng_panel_671_60") { missing = poor.missing }
            : null;
    }

    /// <summary>Feeds the fodder, pays, and counts the levels for the goals and the daily task.</summary>
    public static outcome apply(player self, treasure_t piece, IReadOnlyList<treasure_t> fodder)
    {
        var data = self.m_data;
        var result = preview(self, piece, worth(data, fodder));
        var old = piece.enhance;
        if (result.levels == 0)
            piece.enhance_exp = int.CreateSaturating(piece.enhance_exp + result.worth);
        else
        {
            piece.enhance += result.levels;
            var used = Enumerable.Range(old + 1, result.levels).Sum(level => (long)cost(data, piece, level));
            piece.enhance_exp =
                piece.enhance >= cap(self) ? 0 : int.CreateSaturating(piece.enhance_exp + result.worth - used);
        }
        new cost().gold(result.gold).pay(self);
        piece.enhance_counts = int.CreateSaturating((long)piece.enhance_counts + result.gold);
        foreach (var each in fodder)
            self.remove_treasure(each.guid);
        self.m_t_player.bweh_task_num += result.levels;
        self.add_active(daily_task, 1);
        self.check_target_done();
        self.get_card_guid(piece.role_guid)?.update_role_attr();
        return result;
    }

    /// <summary>The player's other treasures that may be fed to the piece, of the rows admitted.</summary>
    static IEnumerable<treasure_t> fodder(player self, treasure_t piece, Func<s_t_baowu, bool> admits) =>
        self.m_treasures.Where(other =>
            other.guid != piece.guid
            && is_plain(other)
            && self.m_data.get_t_baowu(other.template_id) is { } row
            && admits(row)
        );

    /// <summary>The order in which the page fills its slots: experience treasures, then the cheapest.</summary>
    public static List<treasure_t> auto_candidates(player self, treasure_t piece)
    {
        var data = self.m_data;
        return
        [
            .. fodder(self, piece, row => row.font_color < quality.purple || row.type == treasure.experience)
                .OrderBy(other => data.get_t_baowu(other.template_id)!.type == treasure.experience ? 0 : 1)
                .ThenBy(other => data.get_t_baowu(other.template_id)!.exp)
                .ThenBy(other => other.jilian)
                .ThenBy(other => other.enhance)
                .ThenBy(other => other.template_id),
        ];
    }

    /// <summary>Fills free places from the candidates until the cap would be reached or passed.</summary>
    /// <param name="fed">The fodder already chosen; the new picks are added to it.</param>
    /// <param name="places">How many more may be chosen.</param>
    public static void auto_fill(player self, treasure_t piece, List<treasure_t> fed, int places)
    {
        var data = self.m_data;
        var room = total(data, piece, cap(self)) - total(data, piece, piece.enhance);
        foreach (var candidate in auto_candidates(self, piece))
        {
            if (places <= 0 || piece.enhance + preview(self, piece, worth(data, fed)).levels >= cap(self))
                return;
            if (fed.Exists(each => each.guid == candidate.guid))
                continue;
            fed.Add(candidate);
            places--;
            if (worth(data, fed) + piece.enhance_exp > room)
                return;
        }
    }

    /// <summary>The template that the one-key choice takes before any other.</summary>
    const int first_fodder = 999999;

    /// <summary>What the one-key choice may use; colours 3 and 4 only when their filters admit them.</summary>
    /// <param name="filters">Bit 1 admits purple, bit 2 orange.</param>
    public static List<treasure_t> quick_candidates(player self, treasure_t piece, int filters)
    {
        var data = self.m_data;
        bool admitted(s_t_baowu row) =>
            row.type == treasure.experience
            || row.font_color switch
            {
                quality.purple => (filters & 1) != 0,
                quality.orange => (filters & 2) != 0,
                _ => row.font_color < quality.purple,
            };
        return
        [
            .. fodder(self, piece, admitted)
                .OrderByDescending(other => other.template_id == first_fodder)
                .ThenBy(other => data.get_t_baowu(other.template_id)!.font_color)
                .ThenBy(other => data.get_t_baowu(other.template_id)!.type)
                .ThenBy(other => other.template_id)
                .ThenByDescending(other => other.jilian)
                .ThenByDescending(other => other.enhance),
        ];
    }

    /// <summary>The experience that takes the treasure up by so many levels.</summary>
    public static long exp_for(player self, treasure_t piece, int levels) =>
        total(self.m_data, piece, piece.enhance + levels)
        - total(self.m_data, piece, piece.enhance)
        - piece.enhance_exp;

    /// <summary>The most levels that the gold and the candidates reach at once.</summary>
    public static int most_levels(player self, treasure_t piece, List<treasure_t> candidates)
    {
        var room = cap(self) - piece.enhance;
        if (room <= 0)
            return 0;
        var all = worth(self.m_data, candidates);
        var levels = 0;
        while (
            levels < room && exp_for(self, piece, levels + 1) is var need && self.m_t_player.gold >= need && all >= need
        )
            levels++;
        return levels;
    }

    /// <summary>The candidates, in order, until they give the experience of so many levels.</summary>
    public static List<treasure_t> choose(player self, treasure_t piece, List<treasure_t> candidates, int levels)
    {
        var need = exp_for(self, piece, levels);
        List<treasure_t> chosen = [];
        long sum = 0;
        foreach (var candidate in candidates)
        {
            if (sum >= need)
                break;
            chosen.Add(candidate);
            sum += value(self.m_data, candidate);
        }
        return chosen;
    }
}
