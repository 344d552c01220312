/*
 * Shows three pages in one panel: two rankings drawn by reset_hurt, and the reward bands drawn by
 * reset_yulan. The two methods switch the same headings, lists and footers in opposite ways, so a
 * node added to one page must be switched in both. The caller hands over its data with init before
 * it calls reset_hurt; the bands come from a local table and need no reply. Drawing a ranking also
 * fills m_guids, through which a row's button finds its player.
 */
namespace Sixfold.Client;

/// <summary>
/// The world boss's rankings, by total damage or by best fight, with the player's own place below, and the rewards
/// that each band of ranks is mailed at midnight. It draws what the boss panel hands it, and asks for nothing.
/// </summary>
public sealed class look_jl_gui : panel
{
    public const int by_total = 1;
    public const int by_best = 2;

    /// <summary>The last place that the own entry names; below it the player is "unranked".</summary>
    const int last_named_rank = 200;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_band_row = null!;

    [Bound]
    Toggle m_yulan = null!;

    [Bound]
    Toggle m_hurt = null!;

    [Bound]
    Toggle m_top_toggle = null!;

    /// <summary>The headings of the rankings' columns.</summary>
    [Bound]
    Node m_top = null!;

    /// <summary>The headings of the rewards' columns.</summary>
    [Bound]
    Node m_top1 = null!;

    /// <summary>The footer of the rewards.</summary>
    [Bound]
    Node m_desc1 = null!;

    /// <summary>The player's own entry, under the rankings.</summary>
    [Bound]
    Node m_desc2 = null!;

    /// <summary>
    /// Both start empty rather than null, so a tab drawn before init lists no rows instead of
    /// failing.
    /// </summary>
    smsg_boss_rank _msg = new();
    smsg_boss_look m_msg = new();

    /// <summary>Of each ranking row, by its index.</summary>
    readonly List<ulong> m_guids = [];

    /// <summary>
    /// Keeps the references and redraws nothing; the new figures appear when a ranking is next
    /// drawn.
    /// </summary>
    public void init(smsg_boss_rank ranks, smsg_boss_look look) => (_msg, m_msg) = (ranks, look);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                m_yulan.On = true;
                close();
                break;
            case "yulan":
                reset_yulan();
                break;
            case "hurt":
                reset_hurt(by_total);
                break;
            case "top":
                reset_hurt(by_best);
                break;
        }
    }

    public void reset_yulan()
    {
        m_yulan.On = true;
        (m_top.Active, m_top1.Active) = (false, true);
        (m_scro.Active, m_view.Active) = (false, true);
        // The bands are listed in the table's own order and do not depend on the player's rank.
        m_view.fill(m_band_row, data.m_dbc_boss_reward.rows, draw_band);
        (m_desc1.Active, m_desc2.Active) = (true, false);
    }

    public void reset_hurt(int type)
    {
        (type == by_best ? m_top_toggle : m_hurt).On = true;
        (m_top.Active, m_top1.Active) = (true, false);
        (m_scro.Active, m_view.Active) = (true, false);
        // draw_entry appends to this list as the rows are filled. Guids left from the other
        // ranking would stay in front, and a tap would open the wrong player.
        m_guids.Clear();
        var entries = entries_of(type).ToList();
        m_scro.fill(m_row, entries, draw_entry);
        (m_desc1.Active, m_desc2.Active) = (false, true);
        // The own entry comes from the look, not from the ranking lists, so a player outside the
        // lists still sees a figure. The best fight pairs tophit with toprank, the total pairs
        // myhit with rank.
        draw_own(type == by_best ? (m_msg.tophit, m_msg.toprank) : (m_msg.myhit, m_msg.rank));
    }

    /// <summary>
    /// The index counts from 0, so the place shown is one higher.
    /// </summary>
    sealed record entry(int index, listed_player player, long hit, int level);

    /// <summary>Every field of an entry from the one group; a group whose lists are short lists as far as all reach.</summary>
    IEnumerable<entry> entries_of(int type)
    {
        var m = _msg;
        return type == by_best
            ? zip(
                m.top_names,
                m.top_templates,
                m.top_hits,
                m.top_levels,
                m.top_guids,
                m.top_vips,
                m.top_achieves,
                m.top_chenghaos,
                m.top_nalflag
            )
            : zip(
                m.total_names,
                m.total_templates,
                m.total_hits,
                m.total_levels,
                m.total_guids,
                m.total_vips,
                m.total_achieves,
                m.total_chenghaos,
                m.total_nalflags
            );

        static IEnumerable<entry> zip(
            List<string> names,
            List<int> templates,
            List<long> hits,
            List<int> levels,
            List<ulong> guids,
            List<int> vips,
            List<int> achieves,
            List<int> titles,
            List<int> flags
        )
        {
            // The shortest list sets the number of rows, so no index runs past an end: with 50
            // names but 48 levels, 48 entries are listed and the last two names are left out.
            var count = new[]
            {
                names.Count,
                templates.Count,
                hits.Count,
                levels.Count,
                guids.Count,
                vips.Count,
                achieves.Count,
                titles.Count,
                flags.Count,
            }.Min();
            for (var index = 0; index < count; index++)
                yield return new entry(
                    index,
                    new listed_player(
                        guids[index],
                        names[index],
                        templates[index],
                        achieves[index],
                        vips[index],
                        flags[index],
                        titles[index]
                    ),
                    hits[index],
                    levels[index]
                );
        }
    }

    void draw_entry(Node row, entry entry)
    {
        row.Name = $"{entry.index}";
        // A guid's position must equal its entry's index, which holds as long as the rows are
        // drawn once each and in order.
        m_guids.Add(entry.player.guid);
        // The first three places have texts of their own; from index 3 on the number is written,
        // so index 3 shows 4.
        row.Child<Label>("rank").Text = entry.index switch
        {
            0 => text_of("look_jl_gui_99_18"),
            1 => text_of("look_jl_gui_104_18"),
            2 => text_of("look_jl_gui_109_18"),
            _ => $"{entry.index + 1}",
        };
        // The button remembers the index, and look turns it into a guid at the moment of the tap.
        row.Child<Button>("look").Tapped = _ => look(entry.index);
        row.show_player(entry.player);
        row.Child<Label>("level").Text = $"{entry.level}";
        row.Child<Label>("attack").Text = data.value_to_wan(entry.hit);
        sys.get_chenghao(entry.player.title, row.Child("chenhao").Widget);
    }

    void draw_own((long hit, int rank) own)
    {
        var record = self.m_t_player;
        // Rank 200 is still named; 0, which means no place, and 201 both show the unranked text.
        m_desc2.Child<Label>("rank").Text = own.rank is >= 1 and <= last_named_rank
            ? text_of("arena_179_81", own.rank)
            : text_of("bingyuan_rank_gui_83_81");
        m_desc2.show_player(listed_player.own(record));
        m_desc2.Child<Label>("hurt").Text = data.value_to_wan(own.hit);
        m_desc2.Child<Label>("level").Text = $"{record.level}";
        sys.get_chenghao(record.chenghao_on, m_desc2.Child("chenhao").Widget);
    }

    static void draw_band(Node row, s_t_boss_reward band)
    {
        // A band of a single rank, such as 1 to 1, names that rank once; one from 4 to 10 names
        // both ends.
        row.Child<Label>("Label").Text =
            band.id1 == band.id2 ? text_of("arena_179_81", band.id1) : text_of("arena_182_82", band.id1, band.id2);
        // A row has two reward places. A band with one reward hides the second, and rewards past
        // the second are not drawn.
        for (var slot = 0; slot < 2; slot++)
        {
            var place = row.Child($"{slot}");
            place.Active = slot < band.rewards.Count;
            if (slot < band.rewards.Count)
                place.set_icon(icon_manager.create_reward_icon(band.rewards[slot]));
        }
    }

    void look(int index)
    {
        // An index outside the list is ignored, so a tap that no longer matches an entry does
        // nothing.
        if (index >= 0 && index < m_guids.Count)
            root_gui.look_at(m_guids[index]);
    }
}
