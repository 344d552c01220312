/*
 * Asks for a name and sends it to the server, in one of two modes that reset stores in m_type. A
 * "player_name" or "zs_name" message reaches open, which calls reset before show so that the field
 * already holds a random suggestion. submit then sends the request for the mode, and the local
 * player gets the name only when the reply is booked. An accepted name lets the tutorial go on
 * through "action_guide", for the player either directly or by way of the nationality picker.
 */
namespace Sixfold.Client;

/// <summary>The tutorial's naming dialog, first for the player and then for the heroine ("zhushou", the assistant).</summary>
public sealed class zs_name : panel
{
    const int role_name = 0;
    const int heroine_name = 1;
    const int heroine_names = 6;

    /// <summary>The highest result code that accepts a name.</summary>
    const int last_accepting_code = 2;

    [Bound]
    TextInput m_name = null!;

    [Bound]
    Label m_text = null!;

    [Bound]
    Widget m_face = null!;

    int m_type;

    public void reset(int type)
    {
        // Set first, because rand_name below reads it to pick the kind of name.
        m_type = type;
        m_text.Text = text_of(type == role_name ? "naming_role_hint" : "naming_heroine_hint");
        m_face.Sprite = type == role_name ? data.get_t_class((int)self.m_t_player.template_id)?.icon ?? "" : "face_mm";
        rand_name();
    }

    public void click(Node button)
    {
        if (button.Name == "rand")
            rand_name();
        else if (button.Name == "ok")
            submit();
    }

    public void submit()
    {
        var name = m_name.Text;
        if (m_type != role_name)
            ask(
                opclient_t.CMSG_PLAYER_ZSNAME,
                new cmsg_player_zsname { zsname = name },
                book: () => name_heroine(name),
                redraw: close
            );
        else if (allowed(naming.check(data, name)))
            ask<smsg_player_name>(
                opclient_t.CMSG_PLAYER_NAME,
                new cmsg_player_name { name = name },
                book: reply => name_role(name, reply.code_stat),
                redraw: reply =>
                {
                    // A refused name leaves the dialog open for another try.
                    if (is_accepted(reply.code_stat))
                        close();
                }
            );
    }

    [route("player_name", "zs_name")]
    static void open(s_message message)
    {
        var dialog = windows.panels.create<zs_name>("ui/zs_name");
        dialog.reset(message.m_type == "zs_name" ? heroine_name : role_name);
        dialog.show();
    }

    void rand_name() =>
        m_name.Text =
            m_type == role_name
                ? naming.random_name(data, World.Draws("names"))
                : text_of($"naming_heroine_{World.Draws("names").Next(heroine_names) + 1}");

    void name_heroine(string name)
    {
        self.m_t_player.zsname = name;
        post("action_guide", "zs_name_end");
    }

    void name_role(string name, int code)
    {
        if (!is_accepted(code))
        {
            refuse(refusal.notice("naming_refused"));
            return;
        }
        self.m_t_player.name = name;
        // With the picker, "player_name_end" is not posted here: select_nationality posts it when
        // it is destroyed, because its type is after_naming. Posting it here as well would send it
        // twice.
        if (platform_config_common.m_nationality != 0)
            post("show_nationality", select_nationality.after_naming);
        else
            post("action_guide", "player_name_end");
        post("update_player_att");
        if (code == naming.paid_first_name)
            self.add_att(e_player_attr.player_jewel, naming.first_name_jewels, text_of("naming_reward"));
    }

    /// <summary>
    /// Codes 0, 1 and 2 accept; a negative code or one from 3 up refuses.
    /// </summary>
    static bool is_accepted(int code) => code is >= 0 and <= last_accepting_code;
}
