namespace Sixfold.Rules;

/// <summary>
/// A hero's mood ("xinqing"), 1 to 5, which raises or lowers its fighting power. A mood never set counts as calm. Dates
/// ("yuehui") change it: in each time slot of the day the heroes of the player's finest classes wait at five places.
/// </summary>
public static class mood
{
    public const int calm = 3;
    public const int lowest = 1;
    public const int highest = 5;

    /// <summary>Dates open at this player level.</summary>
    public const int date_level = unlock_level.moods;

    /// <summary>Only heroes of this class colour or finer go on dates.</summary>
    public const int date_color = 4;

    /// <summary>The five places, in the order of the date offer: the name that selects each and its picture.</summary>
    public static readonly (string name, string picture)[] places =
    [
        ("gc", "yhcj_gc001"),
        ("ct", "yhcj_fd001"),
        ("gy", "yhcj_gy001"),
        ("ts", "yhbj_tsg001"),
        ("xl", "yhcj_xlc001"),
    ];

    /// <summary>The kinds of date event: answers drawn from the shared list, or the event's own three.</summary>
    public const int random_answers = 1;
    public const int own_answers = 2;

    /// <summary>The mood as every view shows it: one never set is calm.</summary>
    public static int shown(int xq) => xq < lowest ? calm : xq;

    /// <summary>The time slot of an hour of the server's day: 4-9, 10-14, 15-18, 19-22, and the night.</summary>
    public static int slot_of(int hour) =>
        hour switch
        {
            >= 4 and <= 9 => 1,
            >= 10 and <= 14 => 2,
            >= 15 and <= 18 => 3,
            >= 19 and <= 22 => 4,
            _ => 5,
        };

    /// <summary>The hour, counted from today's midnight, at which the slot of this hour ends.</summary>
    public static int slot_end_hour(int hour) =>
        hour switch
        {
            >= 4 and <= 9 => 10,
            >= 10 and <= 14 => 15,
            >= 15 and <= 18 => 19,
            >= 19 and <= 22 => 23,
            23 => 28,
            _ => 4,
        };

    /// <summary>The server time at which the present slot ends.</summary>
    public static ulong slot_end(player self)
    {
        var now = self.m_timer.now();
        var wall = timer.time2dt(now);
        var midnight = now - (ulong)wall.TimeOfDay.TotalMilliseconds;
        return midnight + (ulong)(slot_end_hour(wall.Hour) * timer.hour_ms);
    }

    /// <summary>Whether the player holds a hero of a class fine enough to go on dates.</summary>
    public static bool is_card(player self) => self.m_cards.Exists(card => card.m_t_class.color >= date_color);

    /// <summary>The badge: a date waits when none was had in this slot, or the last was on another day long enough ago.</summary>
    public static bool effect(player self)
    {
        var record = self.m_t_player;
        if (record.level < date_level || !is_card(self))
            return false;
        var now = self.m_timer.dtnow();
        if (record.yh_hour != slot_of(now.Hour))
            return true;
        var last = timer.time2dt(record.yh_time);
        return last.Day != now.Day && now.Hour - last.Hour + 24 > 11;
    }

    /// <summary>Whether the player may date this hero now: it is one of those offered, and no date was had in this slot.</summary>
    public static refusal? check_date(player self, ccard card, IReadOnlyList<ulong> offered, int index) =>
        !offered.Contains(card.get_guid()) ? new refusal("xq_not_offered")
        : !effect(self) ? new refusal("xq_dated")
        : index is < 0 or > 3 ? new refusal("xq_not_offered")
        : null;

    /// <summary>Books a date: the hero's new mood, the jewels won, and the slot that it used up.</summary>
    /// <returns>The change of mood from the one shown before.</returns>
    public static int apply_date(player self, ccard card, int new_mood, int jewels)
    {
        // Counted from the stored 0 of a mood never set, a calm hero falling to 2 would be told that its mood and power
        // rose: a plainly wrong result. So the change is counted from the calm that every view shows.
        var change = new_mood - shown(card.m_role.xq);
        card.m_role.xq = new_mood;
        var record = self.m_t_player;
        record.yh_time = self.m_timer.now();
        record.yh_hour = slot_of(self.m_timer.dtnow().Hour);
        if (jewels > 0)
            self.add_att(e_player_attr.player_jewel, jewels, self.m_data.get_t_language("xq_gui_583_65"));
        self.update_attr();
        return change;
    }

    /// <summary>The events that may play for a hero at a place; each is drawn in proportion to its rate, counted in tens.</summary>
    public static List<int> draw_list(game_data data, string picture, int hero_class) =>
        [
            .. data
                .m_dbc_xinqing_event.rows.Where(row => row.scene == picture && row.role_id == hero_class)
                .SelectMany(row => Enumerable.Repeat(row.id, row.rate / 10)),
        ];

    /// <summary>Three answers drawn one by one without putting back: the event's own numbers, or rows of the shared list.</summary>
    public static List<int> draw_answers(Random dice, game_data data, int type)
    {
        List<int> pool = type == own_answers ? [1, 2, 3] : [.. data.m_dbc_xinqing_random.rows.Select(row => row.id)];
        List<int> drawn = [];
        while (drawn.Count < 3 && pool.Count > 0)
        {
            var at = dice.Next(pool.Count);
            drawn.Add(pool[at]);
            pool.RemoveAt(at);
        }
        return drawn;
    }

    /// <summary>The mood sprite.</summary>
    public static string xq_icon(int xq) =>
        xq switch
        {
            1 => "hbxq_cha",
            2 => "hbxq_js",
            4 => "hbxq_kx",
            5 => "hbxq_hao",
            _ => "hbxq_pt",
        };

    /// <summary>What a mood does to fighting power, in its colour; without the colour when <paramref name="coloured"/> is false.</summary>
    public static string xq_Label(game_data data, int xq, bool coloured = true)
    {
        var row = data.get_t_xinqing(xq < lowest ? calm : xq);
        var color = xq switch
        {
            1 => "[ff0000]",
            2 => "[00ff00]",
            4 => "[ff00ff]",
            5 => "[ff8a00]",
            _ => "[00ffff]",
        };
        var per = row?.sx_per ?? 0;
        var text =
            per == 0
                ? data.get_t_language("xq_change_item_92_8")
                : $"{data.get_t_language("xq_change_item_96_8")}{(per > 0 ? "+" : "")}{per}%";
        return (coloured ? color : "") + text;
    }

    /// <summary>Moods settle back towards calm, a step a day.</summary>
    public static void settle(player self)
    {
        foreach (var hero in self.m_cards.Select(card => card.m_role).Where(hero => hero.xq is not (0 or calm)))
            hero.xq += Math.Sign(calm - hero.xq);
        self.update_attr();
    }
}
