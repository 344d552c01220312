/*
 * Runs a date from the choice of a hero to its outcome. look asks the server who is waiting, and
 * reset lays the heroes out by place. A tap leads to show_event, which draws an event and plays
 * its opening scene; that scene's guide_end message brings up the answers. select only notes the
 * choice, and OnUpdate sends it after a delay. The outcome then shows at once, or after a closing
 * scene whose guide_end leads there too. guid, t_xinqing_event and m_index carry the date between
 * these steps, so they must hold until the outcome is drawn.
 */
namespace Sixfold.Client;

/// <summary>Dates ("yuehui"): the heroes who wait at five places in this slot; one of them, a scene, an answer, a mood.</summary>
public sealed class xq_gui : panel
{
    const string template = "ui/xq_gui";
    const string script_prefix = "yuehui";
    /// <summary>
    /// Covers the whole exit of three answers: the last starts 0.2 seconds late and moves for 0.3,
    /// which makes 0.5. Lengthen that animation and this must grow with it.
    /// </summary>
    const float answer_delay = 0.5f;
    const float hint_step = 0.05f;

    /// <summary>
    /// reset looks up each place in this tree by its name in mood.places and throws if one is
    /// missing, so the two must be renamed together.
    /// </summary>
    [Bound]
    Node m_cs = null!;

    [Bound]
    Node m_event = null!;

    [Bound]
    List<Label> m_sxs = [];

    [Bound]
    Label m_next_yh_time = null!;

    [Bound]
    Node m_tishi = null!;

    [Bound]
    Node m_xq_down_gui = null!;

    [Bound]
    Node m_xq_down_icon = null!;

    [Bound]
    Widget m_xq_down_now = null!;

    [Bound]
    Widget m_xq_down_change = null!;

    /// <summary>
    /// An unchanged mood counts as up here, but lights neither the green nor the red node.
    /// </summary>
    [Bound]
    Node m_xq_down_up = null!;

    [Bound]
    Node m_xq_down_down = null!;

    [Bound]
    Node m_xq_down_green = null!;

    [Bound]
    Node m_xq_down_red = null!;

    [Bound]
    Label m_xq_down_des = null!;

    [Bound]
    Node m_xq_down_des1 = null!;

    [Bound]
    Node m_reward = null!;

    /// <summary>The hero at each place, by place.</summary>
    public List<ulong> guids = [];

    /// <summary>The moods of the heroes on offer, by the same index.</summary>
    public List<int> xqs = [];

    /// <summary>The hero of the date under way.</summary>
    ulong guid;

    /// <summary>
    /// Set by show_event and read again when the answer is sent and when the outcome is drawn.
    /// </summary>
    s_t_xinqing_event? t_xinqing_event;

    /// <summary>The three answers in the order shown: answer numbers, or rows of the shared answers.</summary>
    List<int> m_indexes = [];

    /// <summary>
    /// The chosen entry of m_indexes, so its meaning follows the event's type: an answer number for
    /// own answers, otherwise a row of the shared ones.
    /// </summary>
    int m_index;
    /// <summary>
    /// Seconds until the chosen answer is sent; zero means that none is waiting.
    /// </summary>
    float m_wait_time;
    float m_font_time;

    /// <summary>The change of mood and the jewels of the last date.</summary>
    int change;

    int jewel;

    [route("xin_qing")]
    static void look()
    {
        if (!reached(mood.date_level, hall_gates.general))
            return;
        client.ask<smsg_role_xq_look>(
            opclient_t.CMSG_ROLE_YH_LOOK,
            new cmsg_common(),
            offer =>
            {
                var dates = hall_gui._instance.panels.ensure<xq_gui>(template);
                (dates.guids, dates.xqs) = ([.. offer.guid], [.. offer.xq]);
                dates.show();
                dates.reset();
                hall_gui.hide_hud();
            }
        );
    }

    [badge("xin_qing")]
    public static bool effect() => mood.effect(self);

    public override void message(s_message message)
    {
        if (message.m_type != "guide_end" || message.m_string is not [var name, ..])
            return;
        if (name.Length <= script_prefix.Length - 1 || !name.StartsWith(script_prefix))
            return;
        // The last character of a script's name tells the two scenes apart: "yuehui10" brings the
        // answers, "yuehui11" the outcome. An opening scene must therefore end in 0, and a closing
        // one must not.
        if (name.EndsWith('0'))
            show_answers();
        else
            show_xinqing_done_gui();
    }

    /// <summary>
    /// Redraws from guids as they stand and asks the server nothing; only look refreshes them.
    /// Clearing m_wait_time also drops an answer that was still waiting to be sent.
    /// </summary>
    public void reset()
    {
        jewel = 0;
        (m_cs.Active, m_event.Active, m_tishi.Active, m_xq_down_gui.Active, m_wait_time) = (
            true,
            false,
            false,
            false,
            0
        );
        m_next_yh_time.count_down(mood.slot_end(self), done: reset);
        if (guids.Count == 0 && mood.is_card(self))
            (m_tishi.Active, m_font_time) = (true, hint_step);
        foreach (var (label, row) in m_sxs.Zip(data.m_dbc_xinqing.rows))
            label.Text = mood.xq_Label(data, row.level, coloured: false);
        foreach (var (i, (name, _)) in mood.places.Index())
        {
            var place = m_cs.Tree().First(node => node.Name == name);
            // Past the end of the list this gives 0, which stands for an empty place: with three
            // heroes on offer, index 3 gets 0, no icon and no taps.
            var hero = guids.ElementAtOrDefault(i);
            place.Widget.Tappable = hero != 0;
            place.Child("0").Active = hero != 0;
            var slot = place.Child("0").Child("icon");
            slot.set_icon(hero == 0 ? null : icon_manager.create_card_icon(hero), tapped: () => show_event(name));
        }
    }

    /// <summary>A tap on a place with a hero starts the date there.</summary>
    public void click(Node place)
    {
        if (mood.places.Any(entry => entry.name == place.Name))
            show_event(place.Name);
        // The outcome stands over the window's own close, so its close is that one.
        else if (place.Name == "outcome_close")
            close_to_hall();
    }

    public void close(Node _) => close_to_hall();

    void show_event(string name)
    {
        // An unknown name gives -1, for which the next line yields hero 0, so the check after it
        // leaves the view unchanged.
        var i = Array.FindIndex(mood.places, entry => entry.name == name);
        guid = guids.ElementAtOrDefault(i);
        if (guid == 0 || self.get_card_guid(guid) is not { } card)
            return;
        (m_event.Active, m_cs.Active, m_xq_down_gui.Active) = (true, false, false);
        var picture = mood.places[i].picture;
        m_event.Child<Widget>("back").Sprite = picture;
        m_event.Child<Widget>("hero").Sprite = sys.get_image_half(card.m_t_class.show) ?? card.m_t_class.icon;
        var answers = m_event.Child("xuan");
        answers.Active = false;
        var draw = mood.draw_list(data, picture, card.get_template_id());
        if (draw.Count == 0)
            return;
        t_xinqing_event = data.get_t_xinqing_event(draw[world.Draws("date").Next(draw.Count)]);
        if (t_xinqing_event is not { } row)
            return;
        m_indexes = mood.draw_answers(world.Draws("date"), data, row.type);
        foreach (var (k, index) in m_indexes.Index())
        {
            var answer = answers.Child($"xuan{k + 1}");
            answer.Widget.Tappable = true;
            // For own answers the index picks one of the event's three texts; otherwise it is
            // looked up in the shared table, and a missing row leaves the label blank.
            answer.Child<Label>("Label").Text =
                row.type == mood.own_answers
                    ? index switch
                    {
                        1 => row.select1,
                        2 => row.select2,
                        _ => row.select3,
                    }
                    : data.get_t_xinqing_random(index)?.select ?? "";
        }
        // The answers come when the scene ends; while another script plays, or the game plays itself, none plays, and
        // the player leaves by the close.
        windows.action_guide(row.start_scene);
    }

    void show_answers()
    {
        var answers = m_event.Child("xuan");
        answers.Active = true;
        foreach (var (k, answer) in answers.Children.Index())
        {
            // An earlier exit leaves each answer 300 to the right and faded out, so it is put back
            // in place before it slides in.
            answer.LocalPosition = Vector3.Zero;
            answer.SlideIn(new Vector3(-300, 0, 0), 0.3f).Delayed(0.1f * k);
            answer.TweenAlpha(0, 1, 0.3f).Delayed(0.1f * k);
        }
    }

    /// <summary>A tap on one of the three answers; it is sent once they have left.</summary>
    public void select(Node answer)
    {
        // Answer nodes count from 1 and the list from 0: "xuan2" takes m_indexes[1]. A number
        // beyond the answers drawn is ignored.
        if (!int.TryParse(answer.Name.AsSpan("xuan".Length), out var k) || m_indexes.Count < k)
            return;
        m_index = m_indexes[k - 1];
        // They leave to the right, fading.
        foreach (var (i, each) in m_event.Child("xuan").Children.Index())
        {
            // All the answers stop taking taps, not just the chosen one, so the choice can't
            // change during the delay. show_event turns them on again.
            each.Widget.Tappable = false;
            each.TweenPosition(Vector3.Zero, new(300, 0, 0), 0.3f).Delayed(0.1f * i);
            each.TweenAlpha(1, 0, 0.3f).Delayed(0.1f * i);
        }
        m_wait_time = answer_delay;
    }

    protected override void OnUpdate()
    {
        step_hint();
        // The first test keeps an idle timer from running down. Setting it to zero before sending
        // makes each choice go out once.
        if (m_wait_time <= 0 || (m_wait_time -= Delta) > 0)
            return;
        m_wait_time = 0;
        send_answer();
    }

    void step_hint()
    {
        if (!m_tishi.Active || (m_font_time -= Delta) >= 0)
            return;
        m_font_time = hint_step;
        var line = m_tishi.Child("tishi");
        var width = m_tishi.Widget.Width;
        // Moves by about 1 unit at 60 frames a second. Past the width it starts again from the far
        // side: at width 400, a step from 399.5 would pass 400, so X becomes -400.
        line.Widget.X = line.Widget.X + Delta * 60 > width ? -width : line.Widget.X + Delta * 60;
    }

    void send_answer()
    {
        if (t_xinqing_event is not { } row || self.get_card_guid(guid) is not { } card)
            return;
        if (row.type == mood.random_answers && data.get_t_xinqing_random(m_index) is { } answer)
            m_event.Child<Widget>("back").Sprite = answer.scene;
        m_event.Child("xuan").Active = false;
        // The server gets the answer's number only for own answers; for the shared ones it gets 0,
        // and the chosen row matters only to what is shown here.
        var index = row.type == mood.own_answers ? m_index : 0;
        ask<smsg_role_yh_select>(
            opclient_t.CMSG_ROLE_YH_SELECT,
            new cmsg_role_yh_select { guid = guid, index = index },
            book: reply =>
            {
                change = mood.apply_date(self, card, reply.xq, reply.jewel);
                jewel = reply.jewel;
            },
            redraw: _ =>
            {
                // A closing scene brings up the outcome through its guide_end message, so only
                // events without one call it directly.
                if (row.type == mood.own_answers)
                    windows.action_guide(
                        m_index switch
                        {
                            1 => row.end_scene1,
                            2 => row.end_scene2,
                            _ => row.end_scene3,
                        }
                    );
                else
                    show_xinqing_done_gui();
            }
        );
    }

    void show_xinqing_done_gui()
    {
        if (self.get_card_guid(guid) is not { } card)
            return;
        m_xq_down_gui.Active = true;
        m_xq_down_icon.set_icon(icon_manager.create_card_icon(guid), tappable: false);
        m_reward.Active = jewel >= 1;
        m_reward.Child<Label>("zs").Text = $"{data.get_res_color(resource_kind.jewel)}x{jewel}";
        var now = mood.shown(card.m_role.xq);
        // The earlier mood isn't stored but worked back from the new one: 4 now after a change of
        // -1 means 5 before. This needs the reply to be booked first.
        m_xq_down_now.Sprite = mood.xq_icon(now - change);
        m_xq_down_change.Sprite = mood.xq_icon(now);
        (m_xq_down_up.Active, m_xq_down_down.Active) = (change >= 0, change < 0);
        (m_xq_down_green.Active, m_xq_down_red.Active) = (change > 0, change < 0);
        var answer = t_xinqing_event?.type == mood.random_answers ? data.get_t_xinqing_random(m_index) : null;
        var des1 = m_xq_down_des1.Child<Label>("des1");
        m_xq_down_des1.Active = answer is not null && change >= 0;
        // Escaped because the name goes into labels that read bracketed colour codes.
        var hero = Markup.Escape(card.m_t_class.name);
        // A shared answer has its own closing line only when the mood did not fall: good_result
        // for a rise, bad_result for no change.
        switch (change)
        {
            case < 0:
                m_xq_down_des.Text = "[ff0000]" + text_of("心情下降,战斗力下降");
                break;
            case 0:
                m_xq_down_des.Text = text_of("xq_gui_517_49");
                des1.Text = answer?.bad_result.Replace("XX", hero) ?? "";
                break;
            default:
                m_xq_down_des.Text = "[00ff00]" + text_of("心情上升,战斗力上升");
                des1.Text = "[00ff00]" + (answer?.good_result.Replace("XX", hero) ?? "");
                break;
        }
    }
}
