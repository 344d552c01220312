namespace Sixfold.Client;

/// <summary>Another player's card: who they are, and a friend request, their lineup, a private word or a friendly duel.</summary>
public sealed class player_info_gui : panel
{
    public const string template = "ui/player_info_gui";
    const string duel_stage = "qv_fight_jjc";

    /// <summary>The look shown.</summary>
    public smsg_player_look m_msg = new();

    /// <summary>The caption.</summary>
    [Bound]
    Label m_name = null!;

    /// <summary>The name.</summary>
    [Bound]
    Label m_name1 = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_vip = null!;

    [Bound]
    Label m_guildname = null!;

    [Bound]
    Label m_bf = null!;

    [Bound]
    Widget m_chenghao = null!;

    /// <summary>The portrait.</summary>
    [Bound]
    Node m_icon = null!;

    [route("show_player_info_gui", objects = 1)]
    static void show_player_info_gui(s_message message)
    {
        if (message.object_at<smsg_player_look>(0) is not { } look)
            return;
        var card = windows.panels.ensure<player_info_gui>(template, keep: true);
        card.reset(look);
        card.show();
    }

    [route("hide_player_info_panel")]
    static void dismiss() => windows.panels.find<player_info_gui>(template)?.close();

    public void reset(smsg_player_look look)
    {
        m_msg = look;
        m_name.TextKey = "look_title";
        m_name1.Text = Markup.Escape(look.name);
        m_level.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lv {0}", look.level);
        (m_vip.Active, m_vip.Text) = (platform_config_common.m_vip != 0, data.get_t_vip(look.vip)?.desc ?? "");
        m_guildname.Text = look.guild == "" ? text_of("look_no_guild") : look.guild;
        m_bf.Text = text_of("look_power", data.value_to_wan(look.bf));
        sys.get_chenghao(look.chenghao, m_chenghao);
        m_chenghao.Active = data.get_t_chenhao(look.chenghao) != null;
        m_icon.set_icon(
            icon_manager.create_player_icon((int)look.template_id, look.achieves, look.vip, look.nalflag),
            tappable: false
        );
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "tianjia":
                friend_requests.ask_friend(m_msg.guid);
                break;
            case "zhenrong":
                windows.show_common_player(m_msg);
                break;
            case "siliao":
                post("siliao", m_msg.name);
                close();
                break;
            // Lost data otherwise: the fight on show books its outcome only when it ends, and a duel started over it
            // would take its place, so that outcome would never be booked.
            case "qiechuo" when sys._instance.m_game_state == game_state.battle:
                toast(text_of("look_spar_after_fight"));
                break;
            case "qiechuo":
                ask<smsg_qiecuo>(
                    opclient_t.CMSG_PLAYER_QIECUO,
                    new cmsg_qiecuo { target = m_msg.guid },
                    book: spar,
                    redraw: _ => close()
                );
                break;
            case "hide":
                close();
                break;
        }
    }

    void spar(smsg_qiecuo reply)
    {
        var game = sys._instance;
        post(new s_message("save_state") { m_string = [game.m_game_state, game.m_load_name] });
        battle.fight("qiecuo_result", reply, reply.text, reply.result, duel_stage);
    }

    /// <summary>A friendly duel wins and loses nothing; the player goes back where they were.</summary>
    [route("qiecuo_result", objects = 1)]
    static void qiecuo_result_ex(s_message message)
    {
        var (state, scene) = (battle._instance.m_last_state, battle._instance.m_last_scence);
        var (_, window) = buttle_result.begin<smsg_qiecuo>(message, state == "" ? null : state);
        battle._instance.m_result_state = state;
        // A duel saved with no scene goes back to the hall, as a window without a closing message does.
        if (scene != "")
            window.m_message = buttle_result.to_scene(scene);
        window.present();
    }
}
