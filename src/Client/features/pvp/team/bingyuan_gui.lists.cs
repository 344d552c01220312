/*
 * Fills the lobby's two scroll lists from one row template, m_row. Both go through draw_row for
 * the shared labels, then show either the invite button or the agree and jujue pair. A row's node
 * name carries its key, the friend's index in one list and the invite_id in the other, and
 * click_yaoqing parses that name back when a button is tapped. The naming and the parsing must
 * therefore change together.
 */
namespace Sixfold.Client;

// The lobby's lists: the friends to invite and the invitations received.
public sealed partial class bingyuan_gui
{
    void reset_yaoqing()
    {
        m_yaoqing_panel.Active = true;
        var friends = m_view;
        m_yaoqing_scro.fill(
            m_row,
            Enumerable.Range(0, friends.guid.Count),
            (row, index) =>
            {
                row.Name = $"{index}";
                // A friend's data lies in parallel columns, with guid setting the number of rows.
                // A shorter column yields 0 or an empty text instead of throwing: with three guids
                // and two names, row 2 is drawn nameless.
                draw_row(
                    row,
                    friends.id.ElementAtOrDefault(index),
                    friends.achieve.ElementAtOrDefault(index),
                    friends.vip.ElementAtOrDefault(index),
                    friends.nalflag.ElementAtOrDefault(index),
                    friends.chenghao.ElementAtOrDefault(index),
                    friends.name.ElementAtOrDefault(index) ?? "",
                    friends.guild.ElementAtOrDefault(index) ?? "",
                    friends.level.ElementAtOrDefault(index),
                    friends.bf.ElementAtOrDefault(index),
                    no_guild: "bingyuan_gui_1203_90"
                );
                var button = row.Child("yaoqing");
                button.Active = true;
                (row.Child("agree").Active, row.Child("jujue").Active) = (false, false);
                button.Require<Button>().Enabled = !get_yaoqing_state(friends.guid[index]);
            }
        );
        m_yaoqing_scro.ToStart();
        m_yaoqing_error.Active = friends.guid.Count == 0;
    }

    void reset_duiwu()
    {
        // The merged invitations go back into the same list object, so the rows, the count below
        // and other holders of m_world.invites all see the merged set.
        var kept = merged(m_world.invites);
        m_world.invites.Clear();
        m_world.invites.AddRange(kept);
        m_duiwu_scro.fill(
            m_row,
            m_world.invites,
            (row, invite) =>
            {
                row.Name = $"{invite.invite_id}";
                draw_row(
                    row,
                    invite.id,
                    invite.achieve,
                    invite.vip,
                    invite.nalflag,
                    invite.chenghao,
                    invite.name,
                    invite.guild,
                    invite.level,
                    invite.bf,
                    no_guild: "team_invite_no_guild"
                );
                row.Child("yaoqing").Active = false;
                (row.Child("agree").Active, row.Child("jujue").Active) = (true, true);
            }
        );
        m_duiwu_scro.ToStart();
        var any = m_world.invites.Count > 0;
        (m_duiwu_error.Active, m_duiwu_error1.Active) = (!any, any);
        m_button_zudui.Child("effect").Active = any;
    }

    static void draw_row(
        Node row,
        int hero,
        int achieve,
        int vip,
        int flag,
        int title,
        string name,
        string guild,
        int level,
        int power,
        string no_guild
    )
    {
        row.Child("icon").set_icon(icon_manager.create_player_icon(hero, achieve, vip, flag), tappable: false);
        row.Child<Label>("chenhao").Text = team_battle.title_name(data, title);
        // The colour prefix stays outside the escape, so its markup works while markup typed into
        // the name shows as plain text.
        row.Child<Label>("name").Text = data.get_name_color(achieve) + Markup.Escape(name);
        // A guild's name is its founder's typing, escaped like the player's (unsafe input otherwise).
        row.Child<Label>("juntuan").Text = text_of(
            "team_guild",
            guild == "" ? text_of(no_guild) : Markup.Escape(guild)
        );
        row.Child<Label>("level").Text = text_of("team_level", level);
        row.Child<Label>("bf").Text = data.value_to_wan(power);
    }

    void click_yaoqing(Node button)
    {
        // Climbs from the button to the direct child of either scroll, since only that node's name
        // holds the key. Outside both lists the climb ends at the topmost node.
        var row = button.Parent!;
        while (row.Parent != null && row.Parent != m_yaoqing_scro.Node && row.Parent != m_duiwu_scro.Node)
            row = row.Parent;
        // Both keys are numbers, so the button's name decides how the row's name is read. A name
        // that doesn't parse sends nothing.
        if (button.Name == "yaoqing")
        {
            if (int.TryParse(row.Name, out var index))
                invite(index);
            return;
        }
        // Both answers use one message: agree is true for the "agree" button and false for
        // "jujue".
        if (ulong.TryParse(row.Name, out var invite_id))
            ask(
                opclient_t.CMSG_SOCIAL_INVITE,
                new protocol.team.cmsg_invite_agree { agree = button.Name == "agree", invite_id = invite_id }
            );
    }
}
