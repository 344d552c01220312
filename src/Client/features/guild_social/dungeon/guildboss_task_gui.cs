/*
 * Opening shows the panel at once and asks the server for the floor's boxes, and the answer leads
 * to the first draw. From then on reset is the one path that draws the board: it sets the selected
 * stage, picks the countdown and fills tabs and boxes, and both a tab tap and a box's answer lead
 * back to it. A box tap is checked, sent, then booked into the shared look reply and box list
 * before the redraw. The preview is a second layer over the same box lists, with a stage of its
 * own, and one update a second keeps both countdowns moving.
 */
namespace Sixfold.Client;

/// <summary>
/// The task board of a dungeon floor: a tab a stage, the boxes of the selected one, and a preview of how many of each
/// grade the guild's level gives and how many are opened. It writes the boxes it opens into the dungeon's look reply.
/// </summary>
public sealed class guildboss_task_gui : panel
{
    /// <summary>The grades whose boxes shine.</summary>
    const int shining_from = 3;

    [Bound]
    Node m_view = null!;

    [Bound]
    Template m_tab = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Scroll m_box_view = null!;

    [Bound]
    Template m_box = null!;

    [Bound]
    Node sl_info_gui = null!;

    [Bound]
    Node yulan_view = null!;

    [Bound]
    Template m_cell = null!;

    /// <summary>
    /// The preview's toggle for stage 0, switched on whenever the preview opens or closes so that
    /// it agrees with reset_yulan(0).
    /// </summary>
    [Bound]
    Toggle m_fisrt_shouwei = null!;

    [Bound]
    Label m_yulan_time = null!;

    /// <summary>
    /// The displayed floor's table entry; with null the floor reads as 0.
    /// </summary>
    public s_t_guild_mission? m_mission;

    /// <summary>The selected stage, 0 to 3.</summary>
    public int id;

    /// <summary>
    /// The slot of the last tap that passed the check, set before the request goes out.
    /// </summary>
    public int box_index;

    /// <summary>The dungeon's look reply, the same object as its panel's.</summary>
    public smsg_guild_mission_look? m_msg;

    /// <summary>
    /// Null until the first answer; boxes_of then gives null and the box list is drawn empty.
    /// </summary>
    public smsg_guild_mission_complete_reward_view? m_msg_view;

    /// <summary>
    /// The stage the preview last drew, kept apart from id so that browsing the preview leaves the
    /// board's selection alone.
    /// </summary>
    public int yulan_id;

    /// <summary>What the stage countdown shows: none once the selected stage's box is opened.</summary>
    Func<string>? m_stage_clock;

    float m_tick;

    int floor => m_mission?.index ?? 0;

    /// <summary>Shows the board of a floor; every showing asks for its boxes afresh.</summary>
    public void open(s_t_guild_mission? mission, smsg_guild_mission_look look, int? stage)
    {
        (m_mission, m_msg) = (mission, look);
        // Null keeps the stage already held in id.
        if (stage is { } chosen)
            id = chosen;
        show();
        sl_info_gui.Active = false;
        ask<smsg_guild_mission_complete_reward_view>(
            opclient_t.CMSG_GUILD_MISSION_COMPLETE_REWARD_VIEW,
            new cmsg_guild_mission_complete_reward_view { ceng = floor },
            redraw: reply =>
            {
                m_msg_view = reply;
                // Reads id when the answer comes, so a tab tapped during the wait stays selected.
                reset(id, 0);
                sl_info_gui.Active = false;
            }
        );
    }

    protected override void OnDisabled() => m_stage_clock = null;

    protected override void OnUpdate()
    {
        // Frame times add up to a full second before the labels are rewritten. The remainder is
        // dropped without harm, since the time left is worked out from the clock and not from
        // these ticks.
        if ((m_tick += Delta) < 1)
            return;
        m_tick = 0;
        refresh_id();
        if (sl_info_gui.Active)
            refresh_time();
    }

    /// <summary>
    /// Null both before the reply and for a stage beyond its list, so callers treat the two alike.
    /// </summary>
    guild_box_t? boxes_of(int stage) => m_msg_view?.boxes.ElementAtOrDefault(stage);

    /// <summary>The slot of the stage's boxes that the player opened, or -1 for none.</summary>
    int get_index(int stage) => boxes_of(stage)?.reward_guids.IndexOf(self.m_guid) ?? -1;

    claim_state get_state(int stage) =>
        m_msg is null ? claim_state.not_cleared : guild_dungeon.state_of(m_msg, guild_dungeon.stage_code(floor, stage));

    /// <summary>
    /// Both times become long before the subtraction, so a moment already past gives a negative
    /// number, which Max turns into 0.
    /// </summary>
    static long until_midnight => Math.Max(0, (long)self.m_timer.get_time_cuo(24, 0) - (long)now);

    /// <summary>Draws the tabs and the boxes of a stage. Type 0 also scrolls the boxes back to the start.</summary>
    public void reset(int stage, int type)
    {
        id = stage;
        // The countdown is kept as a function, so each tick works out the time left anew. A
        // claimed stage has none, and refresh_id then leaves the fixed text below in place.
        m_stage_clock = get_state(stage) switch
        {
            claim_state.claimed => null,
            claim_state.claimable => () =>
                text_of("guild_fb_box_waits", self.m_timer.get_time_show_rob(until_midnight)),
            _ => () => text_of("guild_fb_stage_stands", self.m_timer.get_time_show_rob(until_midnight)),
        };
        if (m_stage_clock is null)
            m_time.Text = text_of("guild_fb_box_opened");
        // Writes the countdown now; otherwise the label would keep the former stage's text until
        // the next tick.
        refresh_id();

        m_view.fill(m_tab, Enumerable.Range(0, guild_dungeon.stages), draw_tab);
        if (type == 0)
            m_box_view.ToStart();
        // Without boxes the range is empty and draw_box is not called, which is what makes the
        // boxes! below hold.
        var boxes = boxes_of(stage);
        m_box_view.fill(
            m_box,
            Enumerable.Range(0, boxes?.reward_guids.Count ?? 0),
            (node, box) => draw_box(node, boxes!, box)
        );
    }

    void draw_tab(Node tab, int stage)
    {
        tab.Name = $"{stage}";
        var (mission, box) = (tab.Child("mission"), tab.Child("box"));
        var name = tab.Child<Label>("name");
        name.Text = text_of($"guild_fb_stage_{stage + 1}");
        var opened_slot = get_index(stage);
        var state = get_state(stage);
        mission.Active = state == claim_state.not_cleared;
        box.Active = !mission.Active;
        var reward = box.Child<Label>("reward");
        // Emptied first because only a claimed stage with a box opened by the player sets it
        // again.
        box.Child("icon").set_icon<icon_widget>(null);
        switch (state)
        {
            case claim_state.claimed:
                name.Text = "";
                box.Child<Sprite>("box").Sprite = "icon_slbxk";
                if (opened_slot >= 0 && guild_dungeon.box_reward(m_mission, stage, 0) is { } kind)
                    box.Child("icon")
                        .set_icon(icon_manager.create_reward_icon(kind.type, kind.value1, 0, 0), tappable: false);
                reward.Text = "";
                break;
            case claim_state.claimable:
                name.Text = "";
                box.Child<Sprite>("box").Sprite = "icon_slbxg";
                reward.Text = text_of("guild_fb_box_open_one");
                break;
            default:
                mission.Child<ProgressBar>("hp").Value = (float)guild_dungeon.hp_ratio(m_msg?.mission, floor, stage);
                // A missing floor or a stage beyond its ids looks up monster 0, and no monster
                // found gives the icon of class 0.
                var monster = data.get_t_monster(m_mission?.ids.ElementAtOrDefault(stage) ?? 0);
                mission.Child("icon").set_icon(icon_manager.create_card_icon(monster?.class_id ?? 0), tappable: false);
                break;
        }
        tab.Child<Sprite>("select").Sprite = stage == id ? "icon_xzkk" : "icon_xzkg";
        tab.Require<Button>().Tapped = _ => reset(stage, 0);
    }

    void draw_box(Node node, guild_box_t boxes, int box)
    {
        node.Name = $"box{box + 1}";
        // The reply's lists run in parallel, one entry a slot, and a guid of 0 marks a shut box.
        // Slot 4 with guid 0 shows "5" and no name; once a guid stands there, the number gives way
        // to the opener's name and the reward.
        var opened = boxes.reward_guids[box] != 0;
        var grade = boxes.reward_ids.ElementAtOrDefault(box);
        node.Child<Sprite>("box").Sprite = opened ? "icon_slbxk" : "icon_slbxg";
        node.Child<Label>("index").Text = opened ? "" : $"{box + 1}";
        node.Child<Label>("name").Text = opened ? boxes.reward_names.ElementAtOrDefault(box) ?? "" : "";
        // The two best grades shine; every other box, closed ones too, rests on the still ground.
        node.Child("shine").Active = opened && grade >= shining_from;
        node.Child("still").Active = !node.Child("shine").Active;
        // Reads id rather than a parameter, so reset must set id before it fills the boxes.
        var reward = opened ? guild_dungeon.box_reward(m_mission, id, grade) : null;
        node.Child("icon")
            .set_icon(
                reward is null
                    ? null
                    : icon_manager.create_reward_icon_ex(reward.type, reward.value1, reward.value2, reward.value3),
                tappable: false
            );
        node.Require<Button>().Tapped = _ => click_lingqu(box);
    }

    void refresh_id()
    {
        if (m_stage_clock is { } clock)
            m_time.Text = clock();
    }

    /// <summary>A shut box of a stage that the player may take from; any other tap is let be.</summary>
    public void click_lingqu(int box)
    {
        if (m_msg is not { } look || boxes_of(id) is not { } boxes)
            return;
        // Null from check_box means the box may be opened; any other result ends the tap before a
        // request is sent.
        if (guild_dungeon.check_box(look, boxes, floor, id, box) is not null)
            return;
        box_index = box;
        // Copied because id and floor can change while the answer is on its way; the booking must
        // go to the stage and floor that were asked for.
        var (stage, at) = (id, floor);
        ask<smsg_guild_mission_complete_reward>(
            opclient_t.CMSG_GUILD_MISSION_COMPLETE_REWARD,
            new cmsg_guild_mission_complete_reward
            {
                ceng = at,
                index = stage,
                box = box,
            },
            book: reply =>
            {
                // Books into the captured look and boxes first, so that the post and the redraw
                // already see the box as opened. The redraw uses type 1, which keeps the scroll
                // position.
                guild_dungeon.apply_box(self, look, boxes, at, stage, box, reply.reward_index);
                post("refresh_guild_boss");
            },
            redraw: _ => reset(id, 1)
        );
    }

    void reset_yulan(int stage)
    {
        yulan_id = stage;
        // The number of boxes by grade for the guild's level; without a guild the level counts as
        // 0.
        var counts = guild_dungeon.boxes_of(data, self.m_guild_t?.level ?? 0);
        var boxes = boxes_of(stage);
        yulan_view.fill(
            m_cell,
            Enumerable.Range(0, guild_dungeon.grades),
            (cell, i) =>
            {
                // Turns the order round so that the best grade comes first: cell 0 gets grades - 1
                // and the last cell gets grade 0.
                var grade = guild_dungeon.grades - 1 - i;
                cell.Child("shine").Active = grade >= shining_from;
                var reward = guild_dungeon.box_reward(m_mission, stage, grade);
                cell.Child("icon")
                    .set_icon(
                        reward is null
                            ? null
                            : icon_manager.create_reward_icon(reward.type, reward.value1, reward.value2, 0),
                        tappable: false
                    );
                cell.Child<Label>("grade").Text = text_of($"guild_fb_grade_{grade + 1}");
                // Opened over given: two opened of five reads "2/5". A grade beyond the counts
                // shows 0 as its total.
                cell.Child<Label>("num").Text =
                    $"{guild_dungeon.opened_of_grade(boxes, grade)}/{counts.ElementAtOrDefault(grade)}";
            }
        );
        refresh_time();
    }

    void refresh_time() => m_yulan_time.Text = text_of("guild_fb_preview_left", timer.get_time_show(until_midnight));

    public void click(Node button)
    {
        // The order of the two "close" cases matters: with the preview open the first press shuts
        // only the preview, and the next one closes the board.
        switch (button.Name)
        {
            case "info" when !sl_info_gui.Active:
                sl_info_gui.Active = true;
                m_fisrt_shouwei.On = true;
                reset_yulan(0);
                break;
            case "close" when sl_info_gui.Active:
                sl_info_gui.Active = false;
                m_fisrt_shouwei.On = true;
                break;
            case "close":
                close();
                break;
            // Matches exactly "yulan" and one ASCII digit: "yulan2" previews stage 2, while
            // "yulan" and "yulan12" do nothing.
            case ['y', 'u', 'l', 'a', 'n', var digit] when char.IsAsciiDigit(digit):
                reset_yulan(digit - '0');
                break;
        }
    }
}
