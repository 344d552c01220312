/*
 * Lists the guild's techniques beside a detail pane for the selected one, and sends the requests
 * that learn or raise them. Opening selects the first technique and calls reset, which stores the
 * view, refills the list and has resetright fill the pane. resetright also renames the action
 * button by view and level, and click reads that name to pick the request. Booking changes the
 * local guild or player through guild_skills, and learned then redraws the panel and the hub. The
 * selection in inde and the view in type carry over between these calls, so inde must be set
 * before reset draws.
 */
namespace Sixfold.Client;

/// <summary>Guild skills: the member's own levels to learn, and for the officers the guild's research.</summary>
public sealed class guild_skill : panel
{
    const int study_view = 0;
    const int research_view = 1;

    /// <summary>The technique selected.</summary>
    public int inde;

    /// <summary>0 the member's own view, 1 the guild's research.</summary>
    public int type;

    [Bound]
    Toggle m_button_stu = null!;

    [Bound]
    Toggle m_button_kaiqi = null!;

    [Bound]
    Node m_main = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Label m_skill_name = null!;

    [Bound]
    Label m_con_name = null!;

    [Bound]
    Label m_guild_level = null!;

    [Bound]
    Label m_guild_exp = null!;

    [Bound]
    Label m_cur_level = null!;

    [Bound]
    Label m_cur_value = null!;

    [Bound]
    Label m_next_level = null!;

    [Bound]
    Label m_next_value = null!;

    [Bound]
    Label m_conname = null!;

    [Bound]
    Label m_level_consume = null!;

    [Bound]
    Button m_button = null!;

    static guild_model model => juntuan_gui.model;

    static guild_t guild => model.m_guild_t;

    /// <summary>Opens on the first technique, in the member's own view.</summary>
    public void open()
    {
        // Tested before anything is changed, so a refused opening leaves the selection and the
        // view as they were.
        if (guild.level < guild_skills.opens_at)
        {
            refuse("guild_skill_opens", guild_skills.opens_at);
            return;
        }
        // A table without rows gives 0, which selected reads as no technique chosen.
        inde = data.m_dbc_guild_keji.rows.FirstOrDefault()?.id ?? 0;
        // Set here because reset changes the view but does not move the tab toggles.
        m_button_stu.On = true;
        show();
        reset(study_view);
    }

    /// <summary>
    /// Redraws everything from the local guild and player and asks the server for nothing. It also
    /// brings the main page back in place of the description.
    /// </summary>
    public void reset(int view)
    {
        type = view;
        m_main.Active = true;
        m_desc.Active = false;
        m_button_kaiqi.Node.Active = model.m_zhiwu_t != guild_duty.member;
        m_con_name.Text = text_of(view == research_view ? "skill_research_caption" : "skill_learned_caption");
        m_view.fill(
            m_row,
            data.m_dbc_guild_keji.rows,
            (row, skill) =>
            {
                row.Name = skill.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
                row.Child<Sprite>("icon").Sprite = skill.icon;
                row.Child<Label>("name").Text = skill.name;
                // The guild's level serves both views. With the guild at 5, its cap at 10 and the
                // player at 3, research shows 5/10 and study shows 3/5. A level of 0 shows the
                // not-open text in research only.
                var level = guild_skills.get_skilllevel_guild(guild, skill.id);
                row.Child<Label>("desc").Text =
                    view == research_view
                        ? (level > 0 ? $"{level}/{guild_skills.cap(guild, skill)}" : text_of("skill_not_open"))
                        : $"{guild_skills.get_skilllevel(self.m_t_player, skill.id)}/{level}";
                var toggle = row.Require<Toggle>();
                // Matching on inde keeps the selection visible after the list is refilled.
                toggle.On = skill.id == inde;
                toggle.Tapped = _ => selectskill(skill);
            }
        );
        // When inde matches no row, the pane keeps what it last showed.
        if (data.m_dbc_guild_keji.find(inde) is { } chosen)
            resetright(chosen, view);
        post("check_bf");
    }

    /// <summary>
    /// The requests that this panel sends itself. net_message passes over their replies because
    /// learned already resets the view for them.
    /// </summary>
    static readonly opclient_t[] own_replies =
    [
        opclient_t.CMSG_GUILD_KEJI_OPEN,
        opclient_t.CMSG_GUILD_KEJI_UPLEVEL,
        opclient_t.CMSG_GUILD_KEJI_STUDY,
        opclient_t.CMSG_GUILD_KEJI_SKILLUP,
    ];

    /// <summary>
    /// Any other reply, shown or hidden, redraws the skills in the view last chosen. The panel sends nothing here: these
    /// are other screens' replies, booked by their own asks, and only the drawing follows them.
    /// </summary>
    public override void net_message(s_net_message reply)
    {
        if (!own_replies.Contains(reply.m_opcode))
            reset(type);
    }

    /// <summary>
    /// Redraws the pane alone; the list is not refilled for a new selection.
    /// </summary>
    void selectskill(s_t_guild_keji skill)
    {
        inde = skill.id;
        resetright(skill, type);
    }

    /// <summary>
    /// Fills the pane and names the action button. Research reads the guild's level and pays with
    /// guild experience, while study reads the player's level and pays with contribution.
    /// </summary>
    void resetright(s_t_guild_keji skill, int view)
    {
        m_guild_level.Text = $"[0aabff]{text_of("skill_guild_level")}  [-][6cff00]{guild.level}";
        m_guild_exp.Text = text_of("skill_guild_exp", data.value_to_wan(guild.exp));
        m_skill_name.Text = skill.name;
        var research = view == research_view;
        var level = research
            ? guild_skills.get_skilllevel_guild(guild, skill.id)
            : guild_skills.get_skilllevel(self.m_t_player, skill.id);
        m_cur_level.Text =
            level > 0 ? text_of("skill_level", level) : text_of(research ? "skill_not_open" : "skill_not_learned");
        m_cur_value.Text = level > 0 ? effect(skill, level) : text_of("skill_no_effect");
        // This is plainly level + 1, with no cap applied; whether the step may be taken is left to
        // the checks in click.
        m_next_level.Text = text_of("skill_level", level + 1);
        m_next_value.Text = effect(skill, level + 1);
        var (cost, have) = research
            ? (guild_skills.research_cost(guild, skill), guild.exp)
            : (guild_skills.study_cost(self.m_t_player, skill), self.m_t_player.contribution);
        m_conname.Text = text_of(research ? "skill_cost_exp" : "skill_cost_contribution");
        // Having exactly the cost is enough: 500 held against a cost of 500 shows green, 499 shows
        // red.
        m_level_consume.Text =
            (
                research ? (have < cost ? " [ff0000] x" : " [6cff00] x")
                : have < cost ? "[ff0000] x"
                : "[00ff00] x"
            ) + cost;
        // The node's name is the command that click switches on, so the two sets of names must
        // agree. Research at level 0 gives guildkaiqi, and at level 3 guildlevelup.
        m_button.Node.Name = (research, level > 0) switch
        {
            (true, true) => "guildlevelup",
            (true, false) => "guildkaiqi",
            (false, true) => "levelup",
            (false, false) => "study",
        };
        m_button.TextKey =
            level > 0 ? "skill_raise"
            : research ? "skill_open"
            : "skill_learn";
    }

    /// <summary>
    /// Puts the gain at the given level in place of {n} in the attribute's description: a gain of
    /// 12 turns "+{n}" into "+12". An attribute that is not found gives an empty text.
    /// </summary>
    static string effect(s_t_guild_keji skill, int level) =>
        (data.get_t_value(skill.sx)?.des ?? "").Replace(
            "{n}",
            guild_skills.gain(skill, level).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// The technique the action button works on. With none selected (a table without techniques) it is a row of
    /// zeros, which the tests refuse or the server turns away.
    /// </summary>
    s_t_guild_keji selected => inde == 0 ? new() { icon = dbc.empty_cell } : data.get_t_guild_keji(inde);

    /// <summary>
    /// Acts on the node's name. The checks sit in the case guards, so when allowed gives false no
    /// case matches and nothing is sent.
    /// </summary>
    public void click(Node button)
    {
        switch (button.Name)
        {
            case "togglestudy":
                reset(study_view);
                break;
            case "togglekaiqi":
                reset(research_view);
                break;
            case "toggledesc":
                m_main.Active = false;
                m_desc.Active = true;
                break;
            case "guildkaiqi" or "guildlevelup" when allowed(guild_skills.check_research(guild, selected)):
                // Held in a local because selected is worked out from inde at each read, and
                // another row may be tapped before the reply is booked.
                var skill = selected;
                var opcode =
                    button.Name == "guildkaiqi" ? opclient_t.CMSG_GUILD_KEJI_OPEN : opclient_t.CMSG_GUILD_KEJI_UPLEVEL;
                ask(
                    opcode,
                    new cmsg_guild_keji { id = skill.id },
                    book: () => guild_skills.research(guild, skill),
                    redraw: learned
                );
                break;
            case "study" or "levelup" when allowed(guild_skills.check_study(self, guild, selected)):
                // Held for the same reason as in research. The guild takes part in the check only;
                // the booking works on the player.
                var learning = selected;
                var asked =
                    button.Name == "study" ? opclient_t.CMSG_GUILD_KEJI_STUDY : opclient_t.CMSG_GUILD_KEJI_SKILLUP;
                ask(
                    asked,
                    new cmsg_guild_keji { id = learning.id },
                    book: () => guild_skills.study(self, learning),
                    redraw: learned
                );
                break;
            case "close":
                juntuan_gui._instance?.reset();
                close_window();
                break;
        }
    }

    /// <summary>Closes the skills on their study tab.</summary>
    public void close_window()
    {
        close();
        m_button_stu.On = true;
    }

    /// <summary>
    /// Uses the view current when the reply arrives, so a player who has changed tabs meanwhile
    /// stays on the new one.
    /// </summary>
    void learned()
    {
        play_sound("sound/skill_up");
        reset(type);
        juntuan_info.redraw_hub();
    }
}
