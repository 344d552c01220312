/*
 * Fills the windows that open over the album: one memory's star values with their reset, the
 * milestones, the summed attributes and the ranking. The album's click opens the last three and
 * hands button names it doesn't handle to click_inner, which closes these windows and steers the
 * reset. A reset runs from preview, which stores m_sub_id, through the question to reset_stars,
 * and its reply redraws the album. The reset and the ranking ask the server, while milestones and
 * totals are drawn at once from the client's own record and tables.
 */
namespace Sixfold.Client;

// The stars' preview and its reset, and the collection's milestones, totals and ranking.
public sealed partial class huiyilu_gui
{
    /// <summary>What each star gives, and the reset.</summary>
    [Bound]
    Node m_preview = null!;

    /// <summary>
    /// Position counts: index 0 shows the values at one star, index 1 those at two, and so on.
    /// </summary>
    [Bound]
    readonly List<Label> m_star_desc = [];

    [Bound]
    Stars m_starnum = null!;

    [Bound]
    Button m_chongzhi_button = null!;

    /// <summary>The reset's question.</summary>
    [Bound]
    Node m_tishi = null!;

    [Bound]
    Node m_chengjiu_panel = null!;

    [Bound]
    Scroll m_chengjiu_view = null!;

    [Bound]
    Template m_chengjiu_row = null!;

    [Bound]
    Label m_shoujidu_t = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Node m_sx_panel = null!;

    [Bound]
    Label m_sx_label1 = null!;

    [Bound]
    Label m_sx_label2 = null!;

    /// <summary>
    /// Takes the place of both columns when there are no totals to list.
    /// </summary>
    [Bound]
    Label m_sx_label3 = null!;

    [Bound]
    Node m_rank_panel = null!;

    [Bound]
    Scroll m_rank_view = null!;

    [Bound]
    Template m_rank_row = null!;

    /// <summary>The player's own place.</summary>
    [Bound]
    Node m_rank_item = null!;

    /// <summary>The milestones' attributes that the summary line counts.</summary>
    static readonly int[] summed_attributes = [20, 21];

    /// <summary>
    /// Remembers the memory's id for a later "yes" tap, and hides the question so that one left
    /// open for another memory does not carry over.
    /// </summary>
    public void preview(s_t_huiyi_sub memory)
    {
        m_sub_id = memory.id;
        var stars = memory_album.stars(self, memory.id);
        foreach (var (star, label) in m_star_desc.Index())
        {
            var text = "";
            for (var i = 0; i < memory.attrs.Count; i++)
            {
                // The text is cut at its first plus so that name and value get their own colours.
                // Without a plus the value part is null and adds nothing after the sign.
                var line = data.get_value_string(memory.attrs[i], memory_album.value_at(memory, i, star + 1), 1);
                var parts = line.Split('+', 2);
                // Two attributes share a line: of three, 0 and 1 stand on the first and 2 on the
                // second. The trailing gap or line break is trimmed after the loop.
                text += $"[0AF6FF]{parts[0]}[0aff16]+{parts.ElementAtOrDefault(1)}" + (i % 2 == 1 ? "\n" : "    ");
            }
            label.Text = text.TrimEnd();
        }
        (m_starnum.Count, m_chongzhi_button.Active, m_tishi.Active) = (stars, stars > 0, false);
        m_preview.Active = true;
    }

    /// <summary>
    /// The record changes in book and the windows in redraw, so a change to what the player owns
    /// belongs in apply_reset, not in the drawing.
    /// </summary>
    void reset_stars(s_t_huiyi_sub memory)
    {
        if (!allowed(memory_album.check_reset(self, memory)))
            return;
        ask(
            opclient_t.CMSG_ROLE_HUIYI_RESET,
            new cmsg_role_huiyi_jihuo { id = memory.id },
            book: () => memory_album.apply_reset(self, memory),
            redraw: () =>
            {
                reset();
                // m_target_num only rises, so a reset that leaves the milestone count equal or
                // lower announces nothing.
                check_huiyi_target_done();
                m_preview.Active = false;
            }
        );
    }

    /// <summary>
    /// Gets the taps that click has no case for; a name unknown here as well does nothing.
    /// </summary>
    void click_inner(Node button)
    {
        switch (button.Name)
        {
            case "queding" or "preview_close":
                m_preview.Active = false;
                break;
            case "chongzhi":
                m_tishi.Active = true;
                break;
            case "no":
                m_tishi.Active = false;
                break;
            // The memory is looked up again from m_sub_id. If none has that id, the case does not
            // match and the question stays open.
            case "yes" when data.get_t_huiyi_sub(m_sub_id) is { } memory:
                m_tishi.Active = false;
                reset_stars(memory);
                break;
            case "chengjiu_close":
                m_chengjiu_panel.Active = false;
                break;
            case "sx_close":
                m_sx_panel.Active = false;
                break;
            case "rank_close":
                m_rank_panel.Active = false;
                break;
        }
    }

    /// <summary>The milestones, those still ahead first; a reached one stays reached, whatever a reset took.</summary>
    void show_chengjiu()
    {
        var record = self.m_t_player;
        // False sorts before true, and ids order each group: with 1 and 2 reached out of four, the
        // list runs 3, 4, 1, 2.
        var milestones = data
            .m_dbc_huiyi_chengjiu.rows.OrderBy(row => memory_album.is_finish_chengjiu(self, row.id))
            .ThenBy(row => row.id);
        m_chengjiu_view.ToStart();
        m_chengjiu_view.fill(
            m_chengjiu_row,
            milestones,
            (row, milestone) =>
            {
                var done = memory_album.is_finish_chengjiu(self, milestone.id);
                row.Child<Label>("name").Text = text_of("huiyilu_gui_149_89", milestone.mem_value);
                row.Child<Label>("progress").Text =
                    text_of("guild_red_target_45_70") + record.huiyi_shoujidu + "/" + milestone.mem_value;
                row.Child<Label>("sx").Text =
                    text_of("huiyilu_gui_151_73") + data.get_value_string(milestone.attr, milestone.value);
                (row.Child("ylq").Active, row.Child("main").Active, row.Child("main1").Active) = (done, !done, done);
            }
        );
        // Reads huiyi_shoujidu_top, whereas the rows' progress reads huiyi_shoujidu, so the two
        // figures can differ.
        m_shoujidu_t.Text = text_of("huiyilu_gui_175_22") + record.huiyi_shoujidu_top;
        // Reached milestones of the same attribute are added up: values 5 and 10 show as 15, and
        // none reached still shows as 0. Milestones with other attributes appear in the rows only.
        var sums = summed_attributes.Select(attr =>
            text_of("huiyilu_gui_151_73")
            + data.get_value_string(
                attr,
                data.m_dbc_huiyi_chengjiu.rows.Where(row =>
                        row.attr == attr && memory_album.is_finish_chengjiu(self, row.id)
                    )
                    .Sum(row => row.value)
            )
        );
        m_desc.Text = text_of("huiyilu_gui_195_19") + string.Join("  ", sums);
        m_chengjiu_panel.Active = true;
    }

    /// <summary>What all the activated memories give together, in two columns.</summary>
    void show_overview()
    {
        var lines = memory_album
            .totals(self)
            .Select(total =>
            {
                var text = data.get_value_string(total.Key, total.Value);
                // The split drops the sign, so it is kept here to be written back in the value's
                // colour: "X-3" gives "X", then "-" and "3".
                var sign = text.Contains('-') ? "-" : "+";
                var parts = text.Split(sign, 2);
                return text_of("huiyilu_gui_97_21")
                    + parts[0]
                    + $"：[-][0aff16]{sign}"
                    + parts.ElementAtOrDefault(1)
                    + "[-]\n";
            })
            .ToList();
        // Even positions go left and odd ones right, so five totals give three and two and read
        // across in their own order.
        m_sx_label1.Text = string.Concat(lines.Where((_, i) => i % 2 == 0));
        m_sx_label2.Text = string.Concat(lines.Where((_, i) => i % 2 == 1));
        (m_sx_label1.Active, m_sx_label2.Active, m_sx_label3.Active) = (
            lines.Count > 0,
            lines.Count > 0,
            lines.Count == 0
        );
        m_sx_panel.Active = true;
    }

    /// <summary>
    /// The window is opened by draw_ranking, so it stays shut until the reply comes.
    /// </summary>
    void show_ranking() => ask<smsg_role_huiyi_rank>(opclient_t.CMSG_RANK_HUIYI_VIEW, redraw: draw_ranking);

    void draw_ranking(smsg_role_huiyi_rank reply)
    {
        // A server with nobody to rank may leave the list out.
        var list = reply.rank_list ?? new vrk.rank_t();
        m_rank_view.ToStart();
        // The guid list sets the number of rows. Degrees and memory counts are read at the same
        // index, and a shorter list yields 0 instead of throwing.
        m_rank_view.fill(
            m_rank_row,
            Enumerable.Range(0, list.player_guid.Count),
            (row, i) =>
            {
                row.Name = $"rank_{i + 1}";
                rank_line(
                    row,
                    (i + 1).ToString(),
                    listed_player.of(list, i),
                    list.value.ElementAtOrDefault(i),
                    list.player_huiyi.ElementAtOrDefault(i)
                );
            }
        );
        // Only the place comes from the reply; the rest of the player's own line is read from the
        // client's record. Places count from 0, so 0 shows as 1, and a negative one shows a text
        // instead.
        var record = self.m_t_player;
        rank_line(
            m_rank_item,
            reply.rank < 0 ? text_of("bingyuan_rank_gui_83_81") : (reply.rank + 1).ToString(),
            listed_player.own(record),
            record.huiyi_shoujidu,
            record.huiyi_jihuos.Count
        );
        m_rank_panel.Active = true;
    }

    /// <summary>One place of the ranking. A name is what a player wrote, so it is shown as written.</summary>
    static void rank_line(Node row, string place, listed_player player, int degree, int memories)
    {
        // List rows and the player's own line both pass through here, so both need children named
        // rank, num, hit and chenghao.
        row.show_player(player);
        row.Child<Label>("rank").Text = place;
        row.Child<Label>("num").Text = degree.ToString();
        row.Child<Label>("hit").Text = memories.ToString();
        sys.get_chenghao(player.title, row.Child("chenghao").Widget);
    }
}
