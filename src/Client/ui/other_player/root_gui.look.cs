namespace Sixfold.Client;

public sealed partial class root_gui
{
    /// <summary>Asks for a player's public data; the reply opens their card or their lineup.</summary>
    public static void look_at(ulong guid) =>
        ask<smsg_player_look>(
            opclient_t.CMSG_PLAYER_LOOK,
            new cmsg_player_look { target_guid = guid },
            book: show_look
        );

    public void show_common_player(smsg_player_look look)
    {
        var lineup = panels.ensure<common_player_panel>(common_player_panel.template);
        lineup.show();
        lineup.init(look);
    }

    /// <summary>A team member's, which the team link pushes, opens in the same way.</summary>
    [route(opclient_t.SMSG_VIEW_TEAM_MEMBER)]
    static void on_team_member(s_net_message push) => show_look(push.read<smsg_player_look>());

    static void show_look(smsg_player_look look)
    {
        var is_neighbour = look.guid != self.m_guid && look.serverid == sys._instance.m_sid;
        if (is_neighbour && sys._instance.m_game_state is not ("bingyuan" or "bingyuan_buttle"))
            router.run(new s_message("show_player_info_gui") { m_object = [look] });
        else
            windows.show_common_player(look);
    }
}
