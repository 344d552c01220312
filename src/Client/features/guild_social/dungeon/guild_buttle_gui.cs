/*
 * Draws one stage from three values that hand stores together: the floor's record, the stage and
 * the look reply. hand must come before reset, which draws nothing while the record or the reply
 * is null. An attack with an attempt left asks the server, whose reply spends the attempt and
 * starts the battle; with none left, the same button offers more.
 */
namespace Sixfold.Client;

/// <summary>
/// The attack dialog of a dungeon stage: its enemy, health and rewards, and the attack, which spends an attempt and
/// goes to the fight. It works on the dungeon panel's look reply, the same object.
/// </summary>
public sealed class guild_buttle_gui : panel
{
    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name_label = null!;

    [Bound]
    ProgressBar m_hp_slider = null!;

    [Bound]
    Label m_jisha_label = null!;

    [Bound]
    Label m_mondesc_label = null!;

    [Bound]
    Label m_attack_label = null!;

    [Bound]
    Label m_attack_num = null!;

    [Bound]
    Label m_desc_label = null!;

    [Bound]
    Node m_icon_guild = null!;

    public s_t_guild_mission? m_mission;

    /// <summary>The stage, 0 to 3.</summary>
    public int m_id;

    public smsg_guild_mission_look? m_msg;

    /// <summary>
    /// Only stores; the caller resets afterwards. The panel hands over each new look reply, since
    /// this dialog would otherwise go on reading and spending from the replaced one.
    /// </summary>
    public void hand(s_t_guild_mission? mission, int stage, smsg_guild_mission_look look) =>
        (m_mission, m_id, m_msg) = (mission, stage, look);

    protected override void OnEnabled() => reset();

    public void reset()
    {
        if (m_mission is not { } floor || m_msg is not { } look)
            return;
        var mission = look.mission;
        // Stages count from 0 and text keys from 1: stage 2 reads "guild_fb_stage_3".
        m_name_label.Text = text_of($"guild_fb_stage_{m_id + 1}");
        // A monster missing from the table falls back to the card icon of class 0.
        var monster = data.get_t_monster(floor.ids.ElementAtOrDefault(m_id));
        m_icon.set_icon(icon_manager.create_card_icon(monster?.class_id ?? 0), tappable: false);
        m_jisha_label.Text = text_of("guild_fb_kill_reward", floor.exp);
        m_hp_slider.Value = (float)get_hp(m_id);
        m_hp_slider.Text = get_hp_text(m_id);
        m_attack_num.Text = text_of("guild_fb_attempts", look.num);
        m_icon_guild.set_icon(icon_manager.create_resource_icon(resource_kind.contribution), tappable: false);
        var (least, most) = guild_dungeon.attack_contribution(floor);
        m_attack_label.Text = $"{text_of("guild_fb_contribution")}：{least}-{most}";
        m_desc_label.Text = $"{floor.jishaCon}";
        m_mondesc_label.Text = text_of($"guild_fb_stage_{m_id + 1}_about");
        // The panel resets an open dialog after each look reply, so a stage felled in the meantime
        // closes it here.
        if (get_hp_num(m_id) <= 0)
            Node.Active = false;
    }

    /// <summary>
    /// No floor is passed, unlike for the map's markers, so the result rests on the reply's mission
    /// and the stage, not on m_mission.
    /// </summary>
    public double get_hp(int stage) => guild_dungeon.hp_ratio(m_msg?.mission, stage);

    public string get_hp_text(int stage) =>
        $"{data.value_to_wan(get_hp_num(stage))}/{data.value_to_wan(guild_dungeon.hp_full(m_msg?.mission, stage))}";

    public long get_hp_num(int stage) => guild_dungeon.hp_left(m_msg?.mission, stage);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                Node.Active = false;
                break;
            case "start" when m_msg is { num: >= 1 }:
                fight();
                break;
            // Reached with no attempts or no reply; offer_attempts returns at once on a null
            // reply.
            case "start":
                // With beside false, a player short of the first attempt's jewels sees the
                // recharge dialog alone. Otherwise the count dialog opens, and the panel handles
                // its "buy_guild_attack_num" message and redraws this dialog.
                guild_boss_gui_ex.offer_attempts(
                    m_msg,
                    leave: () => Node.Active = false,
                    limit_key: "guild_fb_buy_limit_attack",
                    beside: false
                );
                break;
            case "duixing":
                post(new s_message("show_duixing_gui") { m_bools = [true] });
                break;
        }
    }

    /// <summary>
    /// Doesn't check the attempts itself; click calls it only with at least one left.
    /// </summary>
    public void fight()
    {
        if (m_msg is not { } look || m_mission is null)
            return;
        ask<smsg_guild_mission_fight_end>(
            opclient_t.CMSG_GUILD_BOSS_FIGHT_END,
            new cmsg_guild_mission_fight_end { index = m_id },
            book: reply =>
            {
                // The attempt goes now, as it has on the server; the contribution when the replay has ended.
                guild_dungeon.spend_attempt(look, now);
                // "guild_boss_result" names the route that runs after the replay; on a win it
                // posts the message that hides this dialog.
                battle.fight("guild_boss_result", reply, reply.text, reply.result, "qv_chapter01");
            },
            redraw: _ => reset()
        );
    }
}
