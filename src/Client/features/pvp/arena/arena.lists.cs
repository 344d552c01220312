/*
 * Draws the arena's three lists: the opponents with the player placed among them, the top players,
 * and the reward window with its paid bands. All three rely on the ranks that the last view reply
 * stored, m_current_rank for the player's standing and m_last_rank for the reward. The view's draw
 * sets both before it calls in here, and redraws the reward window only if it is open.
 */
using System.Globalization;

namespace Sixfold.Client;

// The opponents, the top list and the reward window.
public sealed partial class arena
{
    /// <summary>The own row comes this far down before the list scrolls to it.</summary>
    const int rows_in_view = 4;

    const int crowned_bands = 3;

    [Bound]
    Node m_ranking_list = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_top_row = null!;

    [Bound]
    Label m_my_rank = null!;

    [Bound]
    Label m_my_name = null!;

    [Bound]
    Label m_my_level = null!;

    [Bound]
    Label m_my_bf = null!;

    [Bound]
    Node m_my_icon = null!;

    [Bound]
    Widget m_chenhao = null!;

    [Bound]
    Node m_reward = null!;

    [Bound]
    Scroll m_reward_view = null!;

    [Bound]
    Template m_band_row = null!;

    [Bound]
    Label m_reward_ranking = null!;

    [Bound]
    Node m_reward_icon_0 = null!;

    [Bound]
    Node m_reward_icon_1 = null!;

    [Bound]
    Button m_reward_button = null!;

    [Bound]
    Label m_reward_tishi = null!;

    [Bound]
    Label m_shangci_paiming_reward_label = null!;

    public static string rank_text(int rank) => text_of("arena_rank", rank.ToString(CultureInfo.InvariantCulture));

    /// <summary>The player's own entry, as the server would list it.</summary>
    msg_sport_player own_entry()
    {
        // The rank comes from the last view and the rest from the local record, so m_current_rank
        // must be set first.
        var record = self.m_t_player;
        return new msg_sport_player
        {
            player_guid = record.guid,
            player_bat_eff = record.bf,
            player_level = record.level,
            player_name = System.Text.Encoding.UTF8.GetBytes(record.name),
            player_rank = m_current_rank,
            player_template = (int)record.template_id,
            player_vip = record.vip,
            player_achieve = record.dress_achieves.Count,
            player_nalflag = record.nalflag,
        };
    }

    /// <summary>The opponents in rank order with the player among them; each row's id is its index in the view.</summary>
    void draw_opponents(List<msg_sport_player> opponents)
    {
        var own = own_entry();
        // The opponents must come in ascending rank, since the first one ranked below the player
        // marks the player's place. With ranks 3, 5, 9 and an own rank of 6, place is 2.
        var place = opponents.FindIndex(entry => entry.player_rank > m_current_rank);
        // Nobody ranks below the player, so the own row goes last.
        if (place < 0)
            place = opponents.Count;
        // Select counts from 0 again after Skip, so place is added back to restore the index in
        // the view. In the example above the ids run 0, 1, own_row, 2, and the opponent ranked 9
        // keeps id 2, which a fight sends to the server.
        List<(msg_sport_player entry, int id)> rows =
        [
            .. opponents.Take(place).Select((entry, index) => (entry, index)),
            (own, arena_fight.own_row),
            .. opponents.Skip(place).Select((entry, index) => (entry, place + index)),
        ];

        m_scro.fill<arena_item, (msg_sport_player entry, int id)>(
            m_row,
            rows,
            (row, line) =>
            {
                // The name carries the id: select parses it to start a fight, and the search for
                // the own row below relies on it.
                row.Node.Name = line.id.ToString(CultureInfo.InvariantCulture);
                (row.m_id, row.player_) = (line.id, line.entry);
                // True for the own row and those above it. The own row sits at place itself, so
                // the position test alone would leave it out.
                row.reset(gao: line.id == arena_fight.own_row || rows.IndexOf(line) < place);
            }
        );
        // place is also the own row's position: at 3 the list stays at its start, at 4 it centres
        // on that row.
        if (place < rows_in_view)
            m_scro.ToStart();
        else if (m_scro.Node.Find($"{arena_fight.own_row}") is { } mine)
            m_scro.CenterOn(mine);
    }

    void draw_top(smsg_sport_top reply)
    {
        m_view.fill<rank_list_item, msg_sport_player>(m_top_row, reply.players, (row, entry) => row.reset(entry));
        m_view.ToStart();

        var record = self.m_t_player;
        m_my_icon.set_icon(icon_manager.create_own_icon(record), tappable: false);
        // This rank is from the last view, not from the top list's reply, so the two can disagree
        // if ranks moved in between.
        m_my_rank.Text = rank_text(m_current_rank);
        m_my_level.Text = record.level.ToString(CultureInfo.InvariantCulture);
        m_my_name.Text = listed_player.own(record).shown_name;
        m_my_bf.Text = data.value_to_wan(record.bf);
        sys.get_chenghao(record.chenghao_on, m_chenhao);
    }

    void show_reward()
    {
        m_reward.Active = true;
        m_reward_view.fill(
            m_band_row,
            arena_ladder.paid_bands(data).Index(),
            (row, band) => draw_band_row(row, band.Index, band.Item)
        );

        // A last rank of 0, meaning none, does not count as far, so the reward line stays visible
        // and the ranking label says there is no rank.
        var far = m_last_rank > arena_ladder.paid_ranks;
        m_reward_icon_0.Active = m_reward_icon_1.Active = m_shangci_paiming_reward_label.Active = !far;
        m_reward_time.Node.Active = !far;
        m_reward_tishi.Active = far;
        if (far)
            m_reward_tishi.Text = text_of("arena_reward_limit", arena_ladder.paid_ranks);
        m_rank = arena_ladder.band_of(data, m_last_rank);
        // Cleared first, because a rank without a band sets no icons and would otherwise keep
        // those of an earlier showing.
        m_reward_icon_0.clear_icon();
        m_reward_icon_1.clear_icon();
        if (m_rank is { } band)
        {
            m_reward_icon_0.set_icon(icon_manager.create_resource_icon(resource_kind.jewel, band.zs_point));
            m_reward_icon_1.set_icon(icon_manager.create_resource_icon(resource_kind.powder, band.jj_point));
        }
        m_reward_ranking.Text = m_last_rank == 0 ? text_of("arena_no_rank") : rank_text(m_last_rank);
        // A claim clears the flag before it calls this method again, which disables the button.
        m_reward_button.Enabled = m_can_reward;
    }

    static void draw_band_row(Node row, int index, s_t_sport_rank band)
    {
        // A band of a single rank has equal ends and is written as one rank, not as a range.
        row.Child<Label>("name").Text =
            band.rank_1 == band.rank_2
                ? rank_text(band.rank_1)
                : text_of(
                    "arena_rank_range",
                    band.rank_1.ToString(CultureInfo.InvariantCulture),
                    band.rank_2.ToString(CultureInfo.InvariantCulture)
                );
        var crown = row.Child<Sprite>("icon");
        crown.Active = index < crowned_bands;
        // Bands 0 to 2 take crow_xx01 to crow_xx03; later ones hide the crown, so their sprite is
        // left alone.
        if (crown.Active)
            crown.Sprite = $"crow_xx0{index + 1}";
        row.Child("icon1").set_icon(icon_manager.create_resource_icon(resource_kind.jewel, band.zs_point));
        row.Child("icon2").set_icon(icon_manager.create_resource_icon(resource_kind.powder, band.jj_point));
    }
}
