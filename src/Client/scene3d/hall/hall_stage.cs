using System.Globalization;

namespace Sixfold.Client;

/// <summary>
/// What runs the hall's 3D scene, however it is filmed: the heroine, the summon stand, and the steps that lead from a
/// draw or a new hero to its reveal.
/// </summary>
public abstract class hall_stage : Component, IMessage
{
    const float summon_seconds = 4;
    const float draw_reveal_delay = 1.8f;
    const float hero_reveal_delay = 0.2f;
    const float growth_effect_seconds = 3;
    const float growth_effect_scale = 0.8f;
    const float advancement_yaw = 200;
    const int hair_costume = 2;

    /// <summary>The heroine talks about heroes of a better quality than this.</summary>
    const int everyday_quality = 3;

    /// <summary>Where the heroine first stands.</summary>
    public Vector3 m_mm_pos;

    /// <summary>Seconds from the scene's start until the hall's panels show; 0 if they do not wait.</summary>
    public float m_show_time;

    /// <summary>A model that the scene itself has put on show.</summary>
    public unit? m_show_unit;

    /// <summary>Passed on to the reveal: the player had this hero already.</summary>
    public bool m_has_card;

    /// <summary>The summon stand. Its children are the models on it.</summary>
    [Bound]
    protected Node m_call_unit = null!;

    /// <summary>The scenery, hidden while another view covers the hall.</summary>
    [Bound]
    Node m_scene_show = null!;

    [Bound]
    Node m_call_effect = null!;

    [Bound]
    Node m_mm_root = null!;

    /// <summary>What the next reveal posts when it closes.</summary>
    string m_message = "call_unit_des";

    /// <summary>Seconds until the reveal.</summary>
    float m_wait_time;

    /// <summary>The hero to reveal; none to reveal the draw.</summary>
    ccard? m_show_card;
    smsg_chouka? m_msg;

    /// <summary>The heroine.</summary>
    public face? m_mm { get; private set; }

    protected virtual bool has_heroine => true;

    public virtual void message(s_message message)
    {
        switch (message.m_type)
        {
            case "scene_show":
                sys._instance.m_reward_show.Active = false;
                m_scene_show.Active = m_mm_root.Active = true;
                break;
            case "reward_show" when message.m_long is [var guid, ..]:
                sys._instance.m_reward_show.Active = true;
                m_scene_show.Active = m_call_effect.Active = m_mm_root.Active = false;
                post(new s_message("reward_show_unit") { m_long = [guid] });
                break;
            case "show_unit_show" or "hide_unit_show":
                m_scene_show.Active = message.m_type == "hide_unit_show";
                break;
            case "show_mm_show" or "hide_mm_show":
                set_close_up(message.m_type == "show_mm_show");
                break;
            case "show_shengjie_effect":
                play_growth_effect("effect/s_levelup_a02");
                m_call_unit.set_yaw(advancement_yaw);
                break;
            case "show_shengji_effect":
                play_growth_effect("effect/s_levelup_a01");
                break;
            case "call_effect":
                play_summon();
                break;
            case "call_unit_des":
                m_call_effect.Active = false;
                post("show_catch_gui");
                show_summon_view();
                break;
            case "hide_show_unit":
                m_call_unit.Clear();
                break;
            case "show_san":
                m_show_unit?.m_while = 1;
                break;
            case "show_unit":
                request_reveal(message);
                break;
            case "show_talk":
                talk_about_a_hero();
                break;
            case "hall_anim" when message.m_string is ["0", ..]:
                show_hall_view();
                post("mm_action", "hui");
                break;
            case "hall_anim" when message.m_string is ["1" or "4", ..]:
                open_summon_view();
                break;
        }
    }

    /// <summary>A draw's reply: the hall credits its bonus items, and plays the summoning before the reveal.</summary>
    public void net_message(s_net_message reply)
    {
        if (reply.m_opcode != opclient_t.CMSG_CHOUKA)
            return;
        var drawn = reply.read<smsg_chouka>();
        foreach (var (id, count) in drawn.item_ids.Zip(drawn.item_nums))
            if (id != 0 && count != 0)
                self.add_item(id, count, notify: false, text_of("抽卡获得"));
        summon(drawn);
    }

    void summon(smsg_chouka drawn)
    {
        // A second draw's reply may come while the first is still being summoned, as when the first was answered late:
        // its reveal never opens.
        receive_unrevealed_draw();
        (m_msg, m_show_card) = (drawn, null);
        (m_wait_time, m_message) = (draw_reveal_delay, "show_catch_gui");
        play_summon();
        show_summon_view();
    }

    protected abstract void show_hall_view();

    protected abstract void show_summon_view();

    /// <summary>A panel has opened that has the summon stand behind it.</summary>
    protected virtual void open_summon_view() => show_summon_view();

    protected virtual void end_opening_delay() => hall_gui.show_hall(true);

    protected virtual void reveal()
    {
        if (m_show_card is null)
            post(new s_message("show_catch_card_show") { m_object = [m_msg], m_string = [m_message] });
        else if (m_message != unit_show.plain_preview)
            post(
                new s_message("show_zhaomu_shuxing")
                {
                    m_object = [m_show_card, new s_message(m_message)],
                    m_bools = [m_has_card],
                }
            );
        m_show_card = null;
    }

    protected override void OnCreated()
    {
        sys._instance.m_hall_root = Node;
        m_call_effect.Active = false;
    }

    protected override void OnStart()
    {
        if (!has_heroine)
            return;
        m_mm = sys._instance.create_mm(m_mm_root).Node.Require<face>();
        m_mm.Node.Position = m_mm_pos;
        // The hall's panel asks for its opening view only when it is first made, not when the hall comes back after a
        // fight; without this she would stand there with no script at all, a plainly wrong result.
        m_mm.action("hui");
    }

    protected override void OnEnabled()
    {
        if (m_mm)
            After(0, restyle_heroine);
    }

    protected override void OnDisabled()
    {
        // A summoning cut short never opens its reveal.
        receive_unrevealed_draw();
        if (m_mm && !World.Scenes.IsUnloading)
            m_mm.get_unit().remove_part("hair");
    }

    protected override void OnUpdate()
    {
        if (m_show_time > 0 && (m_show_time -= Delta) <= 0)
            end_opening_delay();
        if (m_wait_time > 0 && (m_wait_time -= Delta) <= 0)
            reveal();
    }

    void restyle_heroine()
    {
        foreach (var id in self.m_t_player.dress_on_ids)
            if (data.get_t_dress(id) is { type: hair_costume } costume)
                m_mm!.get_unit().change_part(costume.res);
        m_mm!.clear_remind();
    }

    void set_close_up(bool is_close)
    {
        sys._instance.get_cam()?.Near = is_close ? 1.5f : 1;
        m_mm?.m_cam.Active = is_close;
    }

    void play_summon()
    {
        // Switched off first, so that a second draw starts it afresh.
        m_call_effect.Active = false;
        hide_time.show_for(m_call_effect, summon_seconds);
    }

    void request_reveal(s_message message)
    {
        var follow_up = message.m_string.FirstOrDefault(unit_show.plain_preview);
        // A hero the player does not have is not revealed at all: the countdown would reveal the last draw instead, a
        // plainly wrong result. The screen that closed for the reveal comes back instead, once its closing is over, or
        // the player would be left on a stuck screen with nothing to tap.
        if (unit_show.card_in(message) is not { } card)
        {
            if (follow_up != unit_show.plain_preview)
                post(new s_message(follow_up) { time = frame.closed_within });
            return;
        }
        // A plain preview wants the model only. One asked for with a delay, as a selection asks for it, may come after
        // a reveal that a screen has closed for: taking that reveal's place would leave the player on a stuck screen
        // with nothing to tap, or a draw's heroes unreceived (lost data). So it leaves the reveal to come.
        if (follow_up == unit_show.plain_preview && is_revealing)
            return;
        // A hero presented while a draw is summoned takes its reveal's place, as when a list behind the summoning is
        // tapped.
        receive_unrevealed_draw();
        (m_show_card, m_wait_time, m_message) = (card, hero_reveal_delay, follow_up);
    }

    /// <summary>
    /// The heroes of a draw whose reveal will not open join the player here. The reveal is where they join him, and
    /// without this he would lack heroes the server has granted until the next login (lost data).
    /// </summary>
    void receive_unrevealed_draw()
    {
        if (m_wait_time > 0 && m_show_card is null && m_msg is not null)
            hero_draw.receive_heroes(self, m_msg);
    }

    /// <summary>Whether a reveal that opens a screen, or a draw's, is counting down.</summary>
    bool is_revealing => m_wait_time > 0 && m_message != unit_show.plain_preview;

    void play_growth_effect(string path)
    {
        if (m_call_unit.Children is not [var model, ..] || model.Get<unit>() is not { } figure)
            return;
        var effect = sys._instance.show_effect(figure.get_accept_pos(), path, growth_effect_seconds);
        effect?.LocalScale = new Vector3(growth_effect_scale * (Node.Find("xuankuang")?.LocalScale.Y ?? 1));
    }

    void talk_about_a_hero()
    {
        var notable = self
            .m_cards.Select(card => card.get_template_id())
            .Where(id => data.get_t_class(id)?.color > everyday_quality)
            .ToList();
        if (m_mm && notable.Count > 0)
            m_mm.set_action("yh_" + notable[World.Cosmetic.Next(notable.Count)].ToString(CultureInfo.InvariantCulture));
    }
}
