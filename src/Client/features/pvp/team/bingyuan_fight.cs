/*
 * Stands the two duellists of a team match and paces its playback with countdown timers. vs_show,
 * set_round, action and fall start the timers, and OnUpdate runs them down, the banners holding
 * back the exchange. When one expires, the stage posts the next step to the playback, whose
 * answers come back through message or direct calls. m_units and m_hps are indexed by side, 0 for
 * the own team and 1 for the opponent, and a null entry means that nobody stands there. clear
 * empties the stage and drops every pending step.
 */
using team_player = protocol.team.team_player;

namespace Sixfold.Client;

/// <summary>
/// The duel stage of a team match: the two duellists face each other with their plates and emotes, the lobby's versus
/// and fight banners open each duel, and this stage's timers pace the playback from step to step.
/// </summary>
public sealed class bingyuan_fight : Component, IMessage
{
    const float vs_seconds = 1;
    const float round_seconds = 1.5f;
    /// <summary>
    /// Longer than round_seconds, so the banner is still up when the exchange begins: 1.5 + 0.2 =
    /// 1.7 seconds against 2.
    /// </summary>
    const float round_banner_seconds = 2;
    const float action_seconds = 0.2f;
    const float exchange_seconds = 1;
    const float next_seconds = 1;
    const float line_seconds = 1;
    const float emote_delay = 0.5f;
    const float emote_seconds = 1;
    const float plate_height = 1.5f;
    const float emote_side = 0.3f;
    const string exchange_state = "bingyuan_fight";

    public static bingyuan_fight? _instance;

    /// <summary>Where the own team's duellist stands (0) and the opponent's (1).</summary>
    [Bound]
    public List<Node> m_by = [];

    public readonly unit?[] m_units = new unit?[2];
    /// <summary>
    /// The plates with name and health bar, made and destroyed together with the figure of the same
    /// side.
    /// </summary>
    public readonly Node?[] m_hps = new Node?[2];
    /// <summary>
    /// Filled in side order by show_biaoqing, so an index here is also a side. Entries can outlast
    /// their nodes, which destroy themselves after emote_seconds.
    /// </summary>
    public readonly List<Node> m_biaoqings = [];

    /// <summary>
    /// Like the four timers after it, counts down the seconds left; zero or less means that it is
    /// idle.
    /// </summary>
    public float m_vs_time;
    public float m_lv_time;
    public float m_action_time;
    public float m_next_time;
    public float m_des_time;

    /// <summary>Whether this frame's steps reached the plates and emotes, which are placed once the figures have pinned
    /// their own, so that the stage's placement is the one seen.</summary>
    bool m_follow;

    /// <summary>
    /// Despite its name, the damage shown on the own side, with hp_1 for the opponent's; kept
    /// because show_biaoqing compares them after a delay.
    /// </summary>
    public int hp_0;
    public int hp_1;
    /// <summary>
    /// The side left standing after the exchange, 0 or 1, or -1 when the exchange did not leave
    /// just one.
    /// </summary>
    public int success_index = -1;

    /// <summary>
    /// Tests for null and then by the object's own conversion to bool, so an instance that converts
    /// to false is given as null too.
    /// </summary>
    static bingyuan_gui? lobby => bingyuan_gui._instance is { } found && found ? found : null;

    static bingyuan_battle? playback => bingyuan_battle._instance is { } found && found ? found : null;

    protected override void OnCreated() => _instance = this;

    protected override void OnDestroyed()
    {
        clear();
        // Leaves the field alone if another stage has already taken it over.
        if (_instance == this)
            _instance = null;
    }

    public void message(s_message message)
    {
        // The patterns also require the values a step needs, so a message with too few of them, or
        // of another type, matches no case and is ignored.
        switch (message)
        {
            case { m_type: "bingyuan_fight_unit", m_ints: [var side, ..], m_object: [team_player member, ..] }:
                stand(side, member);
                break;
            case { m_type: "bingyuan_fight_unit_die", m_ints: [var side, ..] }:
                fall(side);
                break;
            case { m_type: "bingyuan_fight_end" }:
                clear();
                break;
            case { m_type: "show_attack_num_bingyuan", m_floats: [var d0, var d1, ..], m_ints: [var result, ..] }:
                show_damage(d0, d1, result);
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    void stand(int side, team_player member)
    {
        // A side that is already taken keeps its figure, which is how a winner stays on the stage
        // for the next duel.
        if (side is not (0 or 1) || m_units[side] || side >= m_by.Count)
            return;
        var figure = sys._instance.create_class(member.id, member.dress, member.guanghuan, m_by[side]);
        figure.Node.LocalAngles = new Vector3(0, side == 1 ? 180 : 0, 0);
        figure.m_camp = side == 0 ? -1 : 1;
        var plate = figure.create_mini_pro_player(member);
        plate.Name = $"{side}";
        (m_units[side], m_hps[side]) = (figure, plate);
    }

    void fall(int side)
    {
        if (side is (0 or 1) && m_units[side] is { } figure && figure)
        {
            figure.m_die = true;
            // The slot is emptied at once, while the figure is still dying, so that stand can fill
            // it for the next duel.
            m_units[side] = null;
            m_hps[side]?.Destroy();
            m_hps[side] = null;
        }
        // Set even when no figure stood there, because after a result this timer is what leads on
        // to the next duel. When both sides fall, the second call sets it to the same value, so
        // one line is written.
        m_des_time = line_seconds;
    }

    void clear()
    {
        for (var side = 0; side < 2; side++)
        {
            // Clears by parent and not by m_units, since fall has already let go of a figure that
            // is dying.
            if (side < m_by.Count)
                sys.remove_child(m_by[side]);
            m_units[side] = null;
            m_hps[side]?.Destroy();
            m_hps[side] = null;
        }
        foreach (var emote in m_biaoqings)
            emote.Destroy();
        m_biaoqings.Clear();
        // A playback that is hidden midway keeps running for the panel, so a timer or an exchange left pending here
        // would take it on a step and stand its duellists again on a stage that was cleared, a plainly wrong result.
        (m_vs_time, m_lv_time, m_action_time, m_next_time, m_des_time) = (0, 0, 0, 0, 0);
        // Both are queued with After, which setting the timers to zero does not reach.
        Cancel(end1);
        Cancel(show_biaoqing);
    }

    void show_damage(float d0, float d1, int result)
    {
        (hp_0, hp_1, success_index) = ((int)d0, (int)d1, result);
        foreach (var (side, damage) in new[] { (0, d0), (1, d1) })
            if (m_units[side] is { } figure && figure)
                figure.show_attack_num(attack_kind.physical, (int)damage);
        // The emotes come half a second after the numbers and read the three fields stored above.
        After(emote_delay, show_biaoqing);
    }

    /// <summary>Sets both duellists' bars at once: the own side's, then the opponent's.</summary>
    public void set_bars(float own, float rival)
    {
        foreach (var (side, value) in new[] { (0, own), (1, rival) })
            if (m_hps[side] is { } plate && plate)
                plate.Child<ProgressBar>("hp").Value = value;
    }

    public void vs_show(team_player player_0, team_player player_1)
    {
        if (lobby is not { } shown)
            return;
        var banner = shown.m_buttle_vs;
        foreach (var (head, member) in new[] { ("head_0", player_0), ("head_1", player_1) })
        {
            var block = banner.Child(head);
            block.Child<Label>("name").Text = data.get_name_color(member.achieve) + Markup.Escape(member.name);
            block.Child("logo").Widget.Sprite = self.get_touxiang(member.id);
            block.Child<Label>("level").Text = text_of("team_power") + data.value_to_wan(member.bf);
        }
        hide_time.show_for(banner, vs_seconds);
        // While this runs, and then the round timer that follows it, OnUpdate does not count down
        // the exchange.
        m_vs_time = vs_seconds;
    }

    public void set_round()
    {
        if (lobby is not { } shown)
            return;
        m_lv_time = round_seconds;
        shown.m_ui_ficht.Child<Label>("lv").Text = text_of("team_fight");
        hide_time.show_for(shown.m_ui_ficht, round_banner_seconds);
    }

    /// <summary>
    /// Only arms the timer. The playback calls this right after vs_show, and the count starts once
    /// both banner timers have run out.
    /// </summary>
    public void action() => m_action_time = action_seconds;

    void end1()
    {
        // Leaves the damage on view for a second before the playback is asked for its next step.
        m_next_time = next_seconds;
        post("attack_hp");
        foreach (var plate in m_hps)
            if (plate)
                plate!.Active = true;
    }

    void next()
    {
        World.Clock.Scale = 1;
        post("bingyuan_fight_next");
    }

    /// <summary>
    /// A duel's steps follow one another at about these seconds: the versus banner ends at 1, the
    /// round at 2.5, the exchange starts at 2.7, damage shows at 3.7, the result is taken at 4.7,
    /// its line is written at 5.7 and the next duel opens at 6.7.
    /// </summary>
    protected override void OnUpdate()
    {
        m_follow = false;
        if (lobby is null || playback is not { m_battle_fight: true } shown)
            return;
        var delta = Delta;
        // Stands ahead of the banner checks, so they do not delay the line; it arms the timer that
        // asks for the next duel.
        if (m_des_time > 0 && (m_des_time -= delta) <= 0)
        {
            shown.set_des_t();
            m_next_time = next_seconds;
        }
        // Each banner timer returns early, which holds back the exchange and the next step.
        // set_round arms this one when the versus timer ends, so it starts to count on the
        // following frame.
        if (m_lv_time > 0)
        {
            m_lv_time -= delta;
            return;
        }
        if (m_vs_time > 0)
        {
            if ((m_vs_time -= delta) <= 0)
                set_round();
            return;
        }
        m_follow = true;
        if (m_action_time > 0 && (m_action_time -= delta) <= 0)
            exchange();
        if (m_next_time > 0 && (m_next_time -= delta) <= 0)
            next();
    }

    protected override void OnLateUpdate()
    {
        if (m_follow)
            follow();
    }

    /// <summary>The point of the interface over a point of the scene.</summary>
    public static Vector3 get_position(float x, float y, float z) =>
        sys._instance.WorldToScreenPoint(new Vector3(x, y, z));

    /// <summary>The exchange's flash over the field, with its sound, while the playback runs.</summary>
    public void effect()
    {
        if (!bingyuan_gui.is_live || bingyuan_gui._instance!.m_battle is not { } playback || !playback.m_battle_fight)
            return;
        sys._instance.show_effect(Node.Position + Vector3.UnitY * 1.5f, "effect/ef_zjtx01", 1);
        play_sound("sound/hudun01");
    }

    void exchange()
    {
        // The stage's animation brings the two together and flashes and sounds at their strike.
        Node.Get<Animator>()?.Play(exchange_state);
        for (var side = 0; side < 2; side++)
        {
            if (m_units[side] is not { } figure || !figure)
                continue;
            // The effect may be missing. When there is one, its local place is set after its
            // parent, so that it sits exactly on the figure.
            if (sys._instance.show_effect(figure.Node.Position, "effect/ef_zjtx_tw02", 1) is { } effect)
            {
                effect.Parent = figure.m_accept ?? figure.Node;
                (effect.LocalPosition, effect.LocalScale) = (Vector3.Zero, Vector3.One);
            }
            // Hidden during the strike; end1 shows the plates again.
            if (m_hps[side] is { } plate)
                plate.Active = false;
            if (m_biaoqings.ElementAtOrDefault(side) is { } emote && emote)
                emote.Active = false;
        }
        World.Clock.Scale = 1;
        After(exchange_seconds, end1);
    }

    void follow()
    {
        for (var side = 0; side < 2; side++)
        {
            if (m_units[side] is not { } figure || !figure)
                continue;
            // Offsets grow with the figure's height: at a height of 2 the plate floats 3 above its
            // position, and the emote 2 above and 0.6 to the side.
            var (at, height) = (figure.Node.Position, figure.m_name_height);
            if (m_hps[side] is { } plate && plate)
                plate.LocalPosition = get_position(at.X, at.Y + plate_height * height, at.Z) with { Z = 0 };
            if (m_biaoqings.ElementAtOrDefault(side) is { } emote && emote)
                emote.LocalPosition = emote_position(figure);
        }
    }

    static Vector3 emote_position(unit figure)
    {
        var (at, height) = (figure.Node.Position, figure.m_name_height);
        return get_position(at.X + emote_side * height, at.Y + height, at.Z) with { Z = 0 };
    }

    void show_biaoqing()
    {
        foreach (var emote in m_biaoqings)
            emote.Destroy();
        m_biaoqings.Clear();
        // The side that took more damage winces and the other smiles; a fall turns them to cheers and tears.
        string[] sprites = hp_1 > hp_0 ? ["png-0430", "png-0425"] : ["png-0425", "png-0430"];
        // One side left standing replaces the pair chosen by damage. With damage 30 and 100 and
        // result 0, the own side's "png-0430" becomes "png-0406" and the opponent's "png-0425"
        // becomes "png-0436". With -1 the first choice stays, and equal damage counts there as the
        // own side having taken more.
        if (success_index == 0)
            (sprites[0], sprites[1]) = ("png-0406", "png-0436");
        else if (success_index == 1)
            (sprites[0], sprites[1]) = ("png-0436", "png-0406");
        for (var side = 0; side < 2; side++)
        {
            var emote = World.Templates.Require("ui/biaoqing").Instantiate(windows.m_ui_bottomleft_1);
            // A side that has no figure still gets its emote, left where the template puts it, so
            // that the list keeps its side order.
            if (m_units[side] is { } figure && figure)
                emote.LocalPosition = emote_position(figure);
            emote.LocalScale = Vector3.One;
            emote.Widget.Sprite = sprites[side];
            emote.Destroy(emote_seconds);
            m_biaoqings.Add(emote);
        }
    }
}
