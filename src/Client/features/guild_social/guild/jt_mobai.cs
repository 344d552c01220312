/*
 * Runs the day's worship and the honour chests, drawn by updateui from m_msg, the last activity
 * reply, and from the guild in the shared model. A worship starts in choose, and confirm_worship
 * posts a message that is handled in message; pay_worship then checks the price and worship sends
 * the request. A chest starts in show_chest and ends in claim, with name_button deciding whether
 * the window's button claims or closes. The activities panel also sets m_msg and calls updateui
 * and worship directly, so these must work without open having run.
 */
namespace Sixfold.Client;

/// <summary>Worship ("mobai"): the three tiers of the day's worship, and the four chests of the guild's honour.</summary>
public sealed class jt_mobai : panel
{
    const float chest_lane = 700;
    const float chest_size = 64;

    /// <summary>The day's worship and the chests opened, as the server last said.</summary>
    public smsg_guild_activity m_msg = new();

    /// <summary>The chest selected.</summary>
    public int rewardid;

    /// <summary>The tier being confirmed.</summary>
    public int sign_flag;

    /// <summary>The tier of the worship asked for.</summary>
    public int m_type;

    /// <summary>The messages that the confirmation posts, by tier.</summary>
    static readonly string[] worship_messages = ["chujiqiandao", "zhongjiqiandao", "gaojiqiandao"];

    [Bound]
    Label m_today_hor = null!;

    [Bound]
    Label m_num_hor = null!;

    [Bound]
    ProgressBar m_slider = null!;

    [Bound]
    Node m_mobai_obj = null!;

    [Bound]
    Node m_obj = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Node m_hor_reward = null!;

    [Bound]
    Node m_icon1 = null!;

    [Bound]
    Node m_icon2 = null!;

    [Bound]
    Button m_horlingqu_button = null!;

    [Bound]
    Node m_chests = null!;

    static guild_t guild => juntuan_gui.model.m_guild_t;

    /// <summary>
    /// Indexed by tier from 0, as worship_messages is, so the order must be the same in all three:
    /// zj_button is tier 1, whose labels start with zj.
    /// </summary>
    static readonly string[] tier_buttons = ["cj_button", "zj_button", "gj_button"];
    static readonly string[] tier_prefixes = ["cj", "zj", "gj"];
    /// <summary>
    /// Indexed by chest id less one, since chest ids start at 1.
    /// </summary>
    static readonly string[] chest_sprites = ["green_box_b", "blue_box_b", "purple_box_b", "gold_box_b"];

    /// <summary>Asks for the day's worship; the reply shows the panel.</summary>
    public void open() =>
        ask<smsg_guild_activity>(
            opclient_t.CMSG_GUILD_ACTIVITY,
            redraw: reply =>
            {
                m_msg = reply;
                show();
                updateui();
                juntuan_info.redraw_hub();
            }
        );

    public bool can_reward(int id) => guild_worship.can_reward(data, guild, m_msg.mobai_ids, id);

    /// <summary>
    /// Builds the sprite's name from the chest's colour and its state. Opened is tested before
    /// reached, so chest 2 gives blue_box_b5 once opened, blue_box_b04 when the honour suffices and
    /// blue_box_b1 before that. An id outside the range gives an empty name.
    /// </summary>
    public string set_sprite(int id) =>
        id is < 1 or > guild_worship.chests
            ? ""
            : chest_sprites[id - 1]
                + (
                    m_msg.mobai_ids.Contains(id) ? "5"
                    : guild.honor >= guild_worship.threshold(data, guild, id) ? "04"
                    : "1"
                );

    public void updateui()
    {
        // The last chest's threshold is the full scale for both the chest positions and the
        // slider, which keeps the two in step.
        var top = guild_worship.threshold(data, guild, guild_worship.chests);
        for (var id = 1; id <= guild_worship.chests; id++)
        {
            var threshold = guild_worship.threshold(data, guild, id);
            Node.Child<Label>($"value{id}").Text = threshold.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
            var chest = m_chests.Child($"chest{id}");
            // With a top threshold of 400, a chest at 200 stands at 200 / 400 * 700 - 64 = 286 and
            // the last one at 636. The outer Max keeps a low threshold from giving a negative
            // position, and the inner one prevents division by zero.
            chest.Widget.X = Math.Max(0, threshold / (float)Math.Max(1, top) * chest_lane - chest_size);
            chest.Child<Sprite>($"sprite{id}").Sprite = set_sprite(id);
            chest.Child($"effect{id}").Active = can_reward(id);
        }
        for (var tier = 0; tier < guild_worship.tiers; tier++)
        {
            // The reply's sign_flag is the tier plus one, with 0 for no worship yet, so a flag of
            // 2 marks tier 1 on mobai2. The panel's own sign_flag holds the tier counted from 0.
            Node.Child($"mobai{tier + 1}").Active = m_msg.sign_flag == tier + 1;
            draw_tier(tier);
        }
        // Honour beyond the last threshold leaves the bar full: 500 against 400 is cut to 1.
        m_slider.Value = Math.Clamp(guild.honor / (float)Math.Max(1, top), 0, 1);
        m_num_hor.Text = text_of("guild_worship_count", guild.mobai_num, guild_model.member_cap(data, guild.level));
        m_today_hor.Text = text_of("guild_honor_today") + "  " + guild.honor;
    }

    void draw_tier(int tier)
    {
        // A tier without a row leaves its labels untouched.
        if (guild_worship.tier(data, tier) is not { } row)
            return;
        var prefix = tier_prefixes[tier];
        Node.Child<Label>($"{prefix}_name").Text = row.name;
        Node.Child<Label>($"{prefix}_exp").Text = $"[00ffff]{text_of("guild_gain_exp")} +[00ff00]{row.exp}";
        Node.Child<Label>($"{prefix}_gx").Text =
            $"[00ffff]{text_of("guild_gain_contribution")} +[00ff00]{row.gongxian}";
        Node.Child<Label>($"{prefix}_hr").Text = $"[00ffff]{text_of("guild_gain_honor")} +[00ff00]{row.hor}";
        Node.Child<Label>($"{prefix}_hb").show_cost(guild_worship.price(row));
    }

    /// <summary>
    /// Acts on the node's name. Two of the names, horer_lingqu and close_reward, are given to the
    /// chest button at run time by name_button.
    /// </summary>
    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                juntuan_gui._instance?.reset();
                close();
                break;
            // IndexOf gives -1 for any other name, which fails the pattern and lets the later
            // cases be tried.
            case var name when Array.IndexOf(tier_buttons, name) is var tier and >= 0:
                choose(tier);
                break;
            case "get":
                confirm_worship(sign_flag);
                break;
            case "hide":
                panel_slots.close(m_mobai_obj);
                break;
            case "1" or "2" or "3" or "4":
                // The pattern admits just these four names, so the parse cannot fail; the number
                // is the chest id.
                show_chest(int.Parse(button.Name, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "guild_hor_reward":
                show_claim();
                break;
            case "horer_lingqu":
                claim(rewardid);
                break;
            case "close_reward":
                panel_slots.close(m_hor_reward);
                break;
        }
    }

    /// <summary>
    /// Opens the confirmation for a tier unless a worship is already recorded. The tier is kept in
    /// sign_flag for the get button, and nothing is sent yet.
    /// </summary>
    void choose(int tier)
    {
        if (m_msg.sign_flag > 0)
        {
            refuse("guild_worship_done");
            return;
        }
        if (guild_worship.tier(data, tier) is not { } row)
            return;
        sign_flag = tier;
        m_obj.set_icon(icon_manager.create_resource_icon(resource_kind.contribution, row.gongxian), tappable: false);
        m_desc.Text = text_of("guild_worship_confirm", row.exp);
        m_mobai_obj.Active = true;
    }

    /// <summary>The confirmation's button: gold is looked at first, and then the tier's message goes out.</summary>
    void confirm_worship(int tier)
    {
        if (guild_worship.tier(data, tier) is not { } row)
            return;
        if (self.m_t_player.gold < row.coin)
        {
            refuse(
                tier == guild_worship.basic
                    ? new cost().gold(row.coin).check(self)!
                    : new refusal("refusal_short", data.get_t_resource(resource_kind.jewel)?.name ?? "")
            );
            return;
        }
        // The message stands for the tier by its place in the array: tier 1 posts zhongjiqiandao,
        // and message finds index 1 again.
        post(worship_messages[tier]);
    }

    public override void message(s_message message)
    {
        if (Array.IndexOf(worship_messages, message.m_type) is var tier and >= 0)
            pay_worship(tier);
    }

    /// <summary>Worships at a tier once its gold is there; jewels short open the recharge dialog.</summary>
    void pay_worship(int tier)
    {
        if (guild_worship.tier(data, tier) is not { } row)
            return;
        // Gold comes before jewels, so a player short of both gets the gold refusal and no
        // recharge dialog.
        if (new cost().gold(row.coin).check(self) is { } short_gold)
        {
            refuse(short_gold);
            return;
        }
        if (self.m_t_player.jewel < row.zuanshi)
        {
            windows.show_recharge_dialog_box(() => { });
            return;
        }
        worship(tier);
    }

    /// <summary>Sends the worship at a tier; <paramref name="done"/> hears of the answer.</summary>
    public void worship(int tier, Action? done = null)
    {
        m_type = tier;
        // Held so that the answer is booked on the activity it was asked for, even if a newer
        // reply has replaced m_msg meanwhile.
        var msg = m_msg;
        ask<smsg_success>(
            opclient_t.CMSG_GUILD_SIGN_IN,
            new cmsg_guild_sign_in { sign_in_type = tier },
            book: reply =>
            {
                if (reply.success)
                    worshipped(msg, tier);
            },
            redraw: _ =>
            {
                // This part does not look at reply.success: the confirmation closes and done is
                // called after a refusal too, while the booking above needs success.
                panel_slots.close(m_mobai_obj);
                updateui();
                juntuan_info.redraw_hub();
                done?.Invoke();
            }
        );
    }

    /// <summary>
    /// Books an accepted worship locally: its effects through guild_worship, the member's sign
    /// time, and the flag as tier plus one, so that 0 still means none.
    /// </summary>
    static void worshipped(smsg_guild_activity msg, int tier)
    {
        var model = juntuan_gui.model;
        guild_worship.apply(self, model.m_guild_t, tier);
        // If the player is missing from the member list, only this time stamp is skipped.
        if (model.m_guild_member_t.Find(member => member.player_guid == self.m_t_player.guid) is { } own)
            own.last_sign_time = now;
        msg.sign_flag = tier + 1;
    }

    void show_chest(int id)
    {
        // Remembered for the claim button, which passes rewardid to claim.
        rewardid = id;
        // A chest holds one prize: the second holder stays out of the row, so that the prize stands in its middle.
        (m_icon1.Active, m_icon2.Active) = (true, false);
        name_button(can_reward(id));
        m_icon2.clear_icon();
        m_icon1.set_icon(
            guild_worship.reward(data, guild, id) is { } prize ? icon_manager.create_reward_icon(prize) : null
        );
        m_hor_reward.Active = true;
    }

    /// <summary>The chest window on the chest selected last, ready to claim it: the server alone decides.</summary>
    void show_claim()
    {
        name_button(claims: true);
        m_icon1.clear_icon();
        m_icon2.clear_icon();
        m_hor_reward.Active = true;
    }

    /// <summary>The chest window's button is named for what it does: claim the chest, or close the window.</summary>
    void name_button(bool claims)
    {
        // click acts on this name, so it must change together with the text.
        m_horlingqu_button.Node.Name = claims ? "horer_lingqu" : "close_reward";
        m_horlingqu_button.Text = text_of(claims ? "guild_chest_claim" : "guild_chest_close");
    }

    void claim(int id)
    {
        var msg = m_msg;
        ask(
            opclient_t.CMSG_GUILD_SIGN_REWARD,
            new cmsg_guild_sign_reward { id = id },
            book: () =>
            {
                if (guild_worship.reward(data, guild, id) is { } prize)
                    self.add_reward(prize);
                // Added even when no prize is found, so updateui draws the chest as opened and can
                // no longer show it as merely reached.
                msg.mobai_ids.Add(id);
            },
            redraw: () =>
            {
                panel_slots.close(m_hor_reward);
                updateui();
            }
        );
    }
}
