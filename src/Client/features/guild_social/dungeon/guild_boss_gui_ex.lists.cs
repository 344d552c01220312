/*
 * Fills two dialogs from m_msg, the look reply the panel holds. The panel's click opens a dialog's
 * node, then calls reset_guan_reward or reset_rank_gui to rebuild its rows; with no reply both
 * return and leave the rows as they were. A claim runs from a row's button through reward_linqu to
 * the server, is booked with that same reply in hand, and then has the dialog and the map drawn
 * again. The ranking only reads the reply.
 */
namespace Sixfold.Client;

// The dungeon's dialogs of lists: the rewards of each floor, and the ranking of the members' damage.
public sealed partial class guild_boss_gui_ex
{
    [Bound]
    Scroll m_guild_rank_scrollow = null!;

    /// <summary>
    /// The player's own row, which stands outside the filled list. draw_rank_row draws it too, so
    /// it needs the same named children as m_rank_row.
    /// </summary>
    [Bound]
    Node m_guild_item = null!;

    [Bound]
    Template m_rank_row = null!;

    [Bound]
    Scroll m_guild_guan_scro = null!;

    [Bound]
    Template m_guan_row = null!;

    void reset_guan_reward()
    {
        if (m_msg is not { } look)
            return;
        m_guild_guan_scro.fill(
            m_guan_row,
            guild_dungeon.floors_for_rewards(data, look),
            (row, floor) =>
            {
                row.Name = $"{floor.index}";
                row.Child<Label>("name").Text = text_of("guild_fb_floor_number", floor.index);
                // Index counts from 0 and the icons from 1, so the first reward goes to "icon1". A
                // reward with type 0 or less sets a null icon.
                foreach (var (k, reward) in floor.firstRewards.Index())
                    row.Child($"icon{k + 1}")
                        .set_icon(
                            reward.type > 0
                                ? icon_manager.create_reward_icon_ex(
                                    reward.type,
                                    reward.value1,
                                    reward.value2,
                                    reward.value3
                                )
                                : null
                        );
                // One state drives all three nodes, so at most one of them shows.
                var state = guild_dungeon.state_of(look, guild_dungeon.floor_code(floor.index));
                row.Child("wei").Active = state == claim_state.not_cleared;
                row.Child("yi").Active = state == claim_state.claimed;
                var claim = row.Child<Button>("yq");
                claim.Active = state == claim_state.claimable;
                // Assigned, not added, so filling again leaves one handler on the button.
                claim.Tapped = _ => reward_linqu(floor.index);
            }
        );
        m_guild_guan_scro.ToStart();
    }

    void reward_linqu(int floor)
    {
        if (m_msg is not { } look || !allowed(guild_dungeon.check_floor_reward(data, look, floor)))
            return;
        guan_reward_index = floor;
        ask(
            opclient_t.CMSG_GUILD_MISSION_CENG_REWARD,
            new cmsg_guild_mission_ceng_reward { ceng = floor },
            book: () => guild_dungeon.apply_floor_reward(self, look, floor),
            redraw: () =>
            {
                // Type 1 keeps the floor list's scroll position, where 0 would send it to its
                // start; it also updates the mark for rewards still waiting.
                reset_guan_reward();
                reset(curren_ceng, 1);
            }
        );
    }

    void reset_rank_gui()
    {
        if (m_msg is not { } look)
            return;
        var mission = mission_of(look);
        // Rows keep the reply's order, and the rank is the position plus one. The lists run in
        // parallel and player_damages sets the row count; a shorter list yields a default, or ""
        // for a name.
        m_guild_rank_scrollow.fill(
            m_rank_row,
            Enumerable.Range(0, mission.player_damages.Count),
            (row, at) =>
                draw_rank_row(
                    row,
                    $"{at + 1}",
                    new listed_player(
                        mission.player_guids.ElementAtOrDefault(at),
                        mission.player_names.ElementAtOrDefault(at) ?? "",
                        mission.player_templates.ElementAtOrDefault(at),
                        mission.player_achieves.ElementAtOrDefault(at),
                        mission.player_vips.ElementAtOrDefault(at),
                        mission.nalflag.ElementAtOrDefault(at),
                        mission.player_chenghaos.ElementAtOrDefault(at)
                    ),
                    $"{mission.player_counts.ElementAtOrDefault(at)}",
                    data.value_to_wan(mission.player_damages.ElementAtOrDefault(at))
                )
        );
        var record = self.m_t_player;
        // IndexOf gives -1 for a player not listed, who then shows as unranked with zeros; index 2
        // shows rank 3.
        var mine = mission.player_guids.IndexOf(self.m_guid);
        draw_rank_row(
            m_guild_item,
            mine < 0 ? text_of("guild_fb_not_ranked") : $"{mine + 1}",
            listed_player.own(record),
            mine < 0 ? "0" : $"{mission.player_counts[mine]}",
            mine < 0 ? "0" : data.value_to_wan(mission.player_damages[mine])
        );
    }

    static void draw_rank_row(Node row, string rank, listed_player player, string fights, string damage)
    {
        var title = player.title;
        row.show_player(player);
        row.Child<Label>("rank").Text = rank;
        row.Child<Label>("num").Text = fights;
        row.Child<Label>("hit").Text = damage;
        var worn = row.Child<Widget>("chenghao");
        sys.get_chenghao(title, worn);
        worn.Active = data.get_t_chenhao(title) != null;
    }
}
