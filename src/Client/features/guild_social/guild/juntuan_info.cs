/*
 * Draws the guild model onto the info page and turns its buttons into dialogs and requests. The
 * dialogs belong to the juntuan_main above this node, which also passes on the taps it does not
 * handle itself. A change of bulletin or name, a leaving or a disbanding runs through a local
 * check, a request, a book callback that alters the shared model and a redraw callback that shows
 * the result. No guild state is kept here, so the page is only as fresh as its last refresh.
 */
using System.Globalization;

namespace Sixfold.Client;

/// <summary>
/// The guild's info page: emblem, name, level, members, leader, notice and log, and by duty the bulletin, the changes
/// of emblem, name and join condition, leaving and disbanding.
/// </summary>
public sealed class juntuan_info : panel
{
    [Bound]
    Sprite m_juntuan_icon = null!;

    [Bound]
    Sprite m_catch = null!;

    [Bound]
    Label m_juntuan_name = null!;

    [Bound]
    Label m_juntuan_level = null!;

    [Bound]
    Label m_juntuan_number = null!;

    [Bound]
    Label m_juntuan_tuanzhang = null!;

    [Bound]
    Label m_juntuan_condition = null!;

    [Bound]
    Label m_show_gonggao = null!;

    [Bound]
    Scroll m_log_scrollview = null!;

    [Bound]
    Template m_log_row = null!;

    [Bound]
    Button m_juntuan_jiesan = null!;

    [Bound]
    Button m_apply = null!;

    [Bound]
    Node m_apply_effect = null!;

    [Bound]
    Button m_juntuan_gonggao_edit = null!;

    /// <summary>
    /// Searched among the ancestors at each use, so this page has to sit below a juntuan_main; the
    /// dialog properties that follow depend on it too.
    /// </summary>
    juntuan_main main => Node.GetAbove<juntuan_main>()!;

    Node m_juntuan_gonggao_edit_panel => main.m_juntuan_gonggao_edit_panel;

    TextInput m_juntuan_gonggao => main.m_juntuan_gonggao;

    Node m_bianggeng_gui => main.m_bianggeng_gui;

    Node m_change_name_gui => main.m_change_name_gui;

    TextInput m_changge_name => main.m_changge_name;

    Label m_change_guild_jewel => main.m_change_guild_jewel;

    juntuan_edit_icon m_juntuan_edit_icon => main.m_juntuan_edit_icon;

    juntuan_edit_jiarutiaojian m_juntuan_edit_jiarutiaojian => main.m_juntuan_edit_jiarutiaojian;

    /// <summary>
    /// Read through the hub at each use, because the hub puts a new model in place when it is
    /// created; a reference kept in a field could go on pointing at the old one.
    /// </summary>
    static guild_model model => juntuan_gui.model;

    static guild_t guild => model.m_guild_t;

    /// <summary>
    /// Redraws everything from the model. The hub's updategui calls it whether or not this page is
    /// the one showing, so it must work while the page is hidden.
    /// </summary>
    public void refresh()
    {
        // The title lies on the panel above, so it is redrawn from here to follow a rename.
        main.draw_title();
        m_juntuan_icon.Sprite = data.get_guild_icon(guild.icon)?.icon ?? "";
        m_catch.Sprite = guild_model.setKuang(guild.level);
        m_juntuan_name.Text = guild.name;
        m_juntuan_level.Text = guild.level.ToString(CultureInfo.InvariantCulture);
        set_number_count();
        // Taken through the hall's rule and not from the bulletin directly, so an empty bulletin
        // still shows a text.
        m_show_gonggao.Text = juntuan_gui.set_juntuan_notice();
        m_juntuan_tuanzhang.Text = guild.leader_name;
        m_juntuan_condition.Text = data.value_to_wan(guild.bftj);
        draw_log();

        // The own duty decides the buttons: a leader gets all three, a deputy the bulletin and the
        // applications, anyone else none. Under game model 2 the notice is fixed, so the edit
        // button stays hidden even from a leader.
        var duty = model.m_zhiwu_t;
        var officer = duty is guild_duty.leader or guild_duty.deputy;
        m_juntuan_gonggao_edit.Node.Active = officer && platform_config_common.game_model != 2;
        m_juntuan_jiesan.Node.Active = duty == guild_duty.leader;
        m_apply.Node.Active = officer;
        m_apply_effect.Active = guild.apply_guids.Count > 0;
    }

    /// <summary>The title of a duty.</summary>
    public static string get_zhiwu(int duty) => guild_log.duty_name(data, duty);

    /// <summary>Which of a dungeon floor's four monsters.</summary>
    public static string get_name(int id) => guild_log.monster_name(data, id);

    /// <summary>
    /// Members over the level's cap: 12 members under a cap of 30 read "12/30".
    /// </summary>
    public void set_number_count() =>
        m_juntuan_number.Text = $"{guild.member_guids.Count}/{guild_model.member_cap(data, guild.level)}";

    /// <summary>
    /// Enumerable.Reverse puts the last log entry on top and leaves the model's own order alone; a
    /// List's own Reverse would flip it in place at each redraw.
    /// </summary>
    void draw_log()
    {
        m_log_scrollview.ToStart();
        m_log_scrollview.fill(
            m_log_row,
            Enumerable.Reverse(model.m_guild_log),
            (row, line) =>
            {
                // The invariant culture keeps the digits and separators the same on every device,
                // as in "[03-07 14:05]".
                row.Child<Label>("time").Text =
                    "[" + timer.time2dt(line.time).ToString("MM-dd HH:mm", CultureInfo.InvariantCulture) + "]";
                row.Child<Label>("Label").Text = guild_log.line(data, line);
            }
        );
    }

    /// <summary>
    /// Chooses by the button's node name, so renaming a node in the template silently cuts its
    /// action off.
    /// </summary>
    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide":
                panel_slots.close(m_juntuan_gonggao_edit_panel);
                break;
            case "apply":
                main.open_applications();
                break;
            // The guard repeats the rule that hides the button, so under game model 2 a tap that
            // still arrives does nothing.
            case "juntuan_edit" when platform_config_common.game_model != 2:
                m_juntuan_gonggao.Text = juntuan_gui.set_juntuan_notice();
                m_juntuan_gonggao_edit_panel.Active = true;
                break;
            case "juntuan_edit_sure":
                edit_bulletin(m_juntuan_gonggao.Text);
                break;
            // Duty and member count are checked in disband, after the player has confirmed, and so
            // against the model as it stands then.
            case "jiesan":
                confirm(text_of("guild_disband_question"), disband);
                break;
            case "tuichu":
                confirm(text_of("guild_leave_question"), leave);
                break;
            case "change":
                m_bianggeng_gui.Active = true;
                break;
            case "close_change":
                panel_slots.close(m_bianggeng_gui);
                break;
            // For anyone but the leader no case matches, and the dialog of changes stays open.
            case "changeguildicon" when model.m_zhiwu_t == guild_duty.leader:
                panel_slots.close(m_bianggeng_gui);
                m_juntuan_edit_icon.open();
                break;
            case "changeguildname":
                panel_slots.close(m_bianggeng_gui);
                // The price is worked out when the dialog opens and is for display; rename runs
                // its own check on the player, the guild and the typed name.
                m_change_guild_jewel.show_cost(new cost().jewel(guild_management.rename_price(data, guild)));
                m_changge_name.Text = "";
                m_change_name_gui.Active = true;
                break;
            case "close_rename":
                panel_slots.close(m_change_name_gui);
                break;
            case "change_guildname":
                rename(m_changge_name.Text);
                break;
            case "juntuan_biangengtiaojian":
                panel_slots.close(m_bianggeng_gui);
                m_juntuan_edit_jiarutiaojian.open();
                break;
        }
    }

    /// <summary>
    /// Refuses an empty text with the editor still open; otherwise closes the editor before the
    /// reply is known.
    /// </summary>
    void edit_bulletin(string text)
    {
        if (text.Length == 0)
        {
            // The text ends in its own full stop.
            refuse(new refusal("guild_input_empty"));
            return;
        }
        panel_slots.close(m_juntuan_gonggao_edit_panel);
        ask<smsg_success>(
            opclient_t.CMSG_GUILD_MODIFY_BULLETIN,
            new cmsg_guild_modify_bulletin { bulletin = text },
            book: reply =>
            {
                // The model takes the new text only on success, so a redraw after a failed reply
                // shows the old bulletin again.
                if (reply.success)
                    guild.gonggao = text;
            },
            redraw: _ => redraw_hub()
        );
    }

    void rename(string name)
    {
        var why = guild_management.check_rename(self, guild, name);
        // The dialog is closed only past this check, so a refused name can be corrected where it
        // was typed.
        if (!allowed(why, leave: () => { }))
            return;
        panel_slots.close(m_change_name_gui);
        // The request reuses the bulletin's message type: its bulletin field carries the new name,
        // and the opcode tells the two apart.
        ask(
            opclient_t.CMSG_GUILD_MODIFY_GUILD_NAME,
            new cmsg_guild_modify_bulletin { bulletin = name },
            book: () => guild_management.rename(self, guild, name),
            redraw: redraw_hub
        );
    }

    void disband()
    {
        if (!allowed(guild_management.check_disband(model.m_zhiwu_t, model.m_guild_member_t.Count)))
            return;
        go(opclient_t.CMSG_GUILD_DISMISS);
    }

    void leave()
    {
        // A null reason means the player may go. Otherwise the member list is opened first and the
        // reason given after it, and no request is sent.
        if (guild_management.check_leave(model.m_zhiwu_t) is { } why)
        {
            main.show_members();
            allowed(why);
            return;
        }
        go(opclient_t.CMSG_GUILD_LEAVE);
    }

    /// <summary>
    /// Leaves or disbands the guild. A leaving lets go of it only on a reply that says so; a disbanding on any answer
    /// that is no refusal, since a server may answer it without filling the flag in.
    /// </summary>
    void go(opclient_t opcode)
    {
        // Shared by both callbacks, so that the model and the screen let go of the guild together
        // or not at all.
        var done = (smsg_success reply) => reply.success || opcode == opclient_t.CMSG_GUILD_DISMISS;
        ask<smsg_success>(
            opcode,
            book: reply =>
            {
                if (done(reply))
                    guild_management.left(self);
            },
            redraw: reply =>
            {
                if (done(reply))
                    leave_hall();
            }
        );
    }

    /// <summary>
    /// Hides the hub without destroying it, so it still hears replies; the main screen is called up
    /// even when there is no hub.
    /// </summary>
    static void leave_hall()
    {
        if (juntuan_gui._instance is { } hub)
            hub.Node.Active = false;
        post("show_main_gui");
    }

    /// <summary>The info page and the hall's page, after a change to the guild.</summary>
    public static void redraw_hub() => juntuan_gui._instance?.updategui();
}
