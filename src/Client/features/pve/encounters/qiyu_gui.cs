/*
 * Shows the encounters held in the player's record and lets the player fight them. Unfolding the
 * strip fills a row for each entry; tapping a row stores its index and opens the challenge pane,
 * whose attack button looks the entry up again by that index. The fight's reply goes through
 * battle.fight, and the "qiyu_result" route then books the rewards and shows the result window.
 * check replaces the lists in the record but redraws nothing here.
 */
namespace Sixfold.Client;

/// <summary>The day's encounters ("qiyu") on the elite map: a button that unfolds into a strip of challengers.</summary>
public sealed class qiyu_gui : panel
{
    // By difficulty.
    static readonly string[] frames = ["xtbk_lanpt001", "xtbk_zipt001", "xtbk_chpt001"];
    /// <summary>
    /// Indexed by entry.hard without a clamp, as frames is, so hard must be 0 to 2 and a further
    /// difficulty needs an element in both.
    /// </summary>
    static readonly string[] colors = ["[0bbbf5]", "[e928b8]", "[f98c20]"];

    /// <summary>The unfolded strip.</summary>
    [Bound]
    Node m_up = null!;

    /// <summary>The button that unfolds it.</summary>
    [Bound]
    Node m_down = null!;

    [Bound]
    Widget m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Node m_challenge = null!;

    [Bound]
    Widget m_topicon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_tili = null!;

    [Bound]
    Label m_gold = null!;

    [Bound]
    Label m_exp = null!;

    /// <summary>The scroll's icon.</summary>
    [Bound]
    Widget m_icon = null!;

    /// <summary>How many scrolls a win may bring.</summary>
    [Bound]
    Label m_num = null!;

    /// <summary>
    /// The index of the row last tapped. The entry itself is not kept, because the lists behind it
    /// can be replaced between the tap and the attack; with_selection looks it up anew each time.
    /// </summary>
    int m_mission_index;

    [badge("fu_ben")]
    public static bool qiyu_effect() => encounter.any_open(self);

    /// <summary>Asks which encounters stand open now.</summary>
    public static void check() => client.ask<smsg_qiyu_check>(opclient_t.CMSG_QIYU_CHECK, book: renew);

    static void renew(smsg_qiyu_check reply)
    {
        var record = self.m_t_player;
        replace(record.qiyu_mission, reply.qiyu_mission);
        replace(record.qiyu_hard, reply.qiyu_hard);
        replace(record.qiyu_suc, reply.qiyu_suc);

        // Refills the list in place, so code that already holds the record's list sees the new
        // contents.
        static void replace(List<int> kept, List<int> fresh)
        {
            kept.Clear();
            kept.AddRange(fresh);
        }
    }

    [route("qiyu_result", objects = 1)]
    static void qiyu_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_qiyu_fight_end>(message);
        if (window.m_win)
        {
            // The model first: with the rows first the experience bar would end where the player stood before the
            // reward, a plainly wrong result.
            take(reply, notify: false);
            window.add_rewards(reply);
        }
        window.present();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "down":
                unfold(true);
                // Must follow unfold(true): when there are no entries, reset_item folds the strip
                // again through report_gone, and unfolding afterwards would leave an empty strip
                // open.
                reset_item();
                break;
            case "up1":
                unfold(false);
                break;
            case "close":
                panel_slots.close(m_challenge);
                break;
            case "duixing":
                post(new s_message("show_duixing_gui") { m_bools = [true] });
                break;
            case "attack":
                with_selection(attack, beaten_too: true);
                break;
        }
    }

    protected override void OnEnabled() => reset();

    void reset()
    {
        m_challenge.Active = false;
        unfold(false);
        // Comes after unfold(false), which always turns the button on; this line hides it again
        // when no encounter is open.
        m_down.Active = qiyu_effect();
    }

    void unfold(bool open) => (m_up.Active, m_down.Active) = (open, !open);

    void reset_item()
    {
        var entries = encounter.all(self);
        // Does not return here: the fill below still runs, with an empty list.
        if (entries.Count == 0)
            report_gone();
        m_view.fill(m_row, entries, draw_row);
    }

    void draw_row(Node row, encounter entry)
    {
        row.Name = $"encounter_{entry.index}";
        draw_portrait(row.Child<Widget>("icon"), entry);
        row.Child<Label>("name").Text = colors[entry.hard] + entry.chapter.boss_name;
        row.Child<Label>("Label").Text = text_of("qiyu_gui_229_90", campaign.number_of(entry.chapter));
        row.Child("gou").Active = entry.is_beaten;
        // The index is stored before with_selection runs, since that method reads m_mission_index
        // to find the entry. A beaten entry is refused there, but stays selected.
        row.Widget.Tapped = _ =>
        {
            m_mission_index = entry.index;
            with_selection(reset_buttle_tip);
        };
    }

    static void draw_portrait(Widget slot, encounter entry) =>
        slot.set_icon(icon_manager.create_card_icon(entry.chapter.role_id), tappable: false).frame_sprite = frames[
            entry.hard
        ];

    // The lists are replaced three times a day, perhaps while they are on show. A beaten row opens nothing, but the
    // fight button asks whatever the entry is, and the server answers.
    void with_selection(Action<encounter> act, bool beaten_too = false)
    {
        if (encounter.at(self, m_mission_index) is not { } entry)
            report_gone();
        else if (entry.is_beaten && !beaten_too)
            refuse(refusal.notice("qiyu_gui_152_71"));
        else
            act(entry);
    }

    /// <summary>
    /// Tells the player that the entry is no longer there, then closes the challenge pane and folds
    /// the strip, so that nothing stale stays on show.
    /// </summary>
    void report_gone()
    {
        refuse("qiyu_gui_132_71");
        reset();
    }

    void reset_buttle_tip(encounter entry)
    {
        m_challenge.Active = true;
        draw_portrait(m_topicon, entry);
        m_name.Text = colors[entry.hard] + data.get_t_class(entry.chapter.role_id)?.name;
        m_desc.Text = entry.row.desc;
        m_tili.Text = buttle_tip.tinted(resource_kind.stamina, entry.stamina);
        m_gold.Text = buttle_tip.tinted(resource_kind.gold, mission_run.gold_for(self, entry.row.tili));
        m_exp.Text = buttle_tip.tinted(resource_kind.exp, mission_run.exp_for(entry.row.tili));
        m_icon.set_icon(icon_manager.create_item_icon(item_id.formation_stone));
        // The scrolls are shown as a range because the number is not settled before the fight: a
        // low of 1 and a high of 3 read "1-3".
        var (low, high) = entry.scrolls(self);
        m_num.Text = $"{low}-{high}";
    }

    static void attack(encounter entry)
    {
        client.ask<smsg_qiyu_fight_end>(
            opclient_t.CMSG_QIYU_FIGHT_END,
            new cmsg_qiyu_fight_end { index = entry.index },
            book: watch
        );

        // Runs when the server has answered, before the replay. A result above 0 marks the entry
        // as won at once, while the rewards wait for qiyu_result_ex; taking them here as well
        // would book them twice.
        void watch(smsg_qiyu_fight_end reply)
        {
            if (reply.result > 0)
                entry.record_win(self);
            battle.fight("qiyu_result", reply, reply.text, reply.result, entry.mission.map_name);
        }
    }
}
