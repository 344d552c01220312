namespace Sixfold.Client;

/// <summary>
/// Turns the server's record of a fight into steps for <see cref="battle"/>, one piece each time it is asked, and
/// posts the result, once, when the record is used up or the replay is left.
/// </summary>
public sealed partial class battle_logic_ex : Component, IMessage
{
    public const int m_max_battle_num = 20;
    const float result_delay = 1.5f;

    /// <summary>The place, among the flags of a result message, of the one that says the player has gone.</summary>
    const int left_early = 1;

    public static battle_logic_ex _instance = null!;

    /// <summary>The steps that wait to be played.</summary>
    public readonly List<s_buttle_message> m_buttle_message = [];

    /// <summary>The record that is being replayed, or was last.</summary>
    public msg_fight_text m_msg_fight_text = new();

    /// <summary>The type of the message that brings the fight's result to its mode.</summary>
    public string m_battle_type = "";
    public bool m_win;

    /// <summary>The turns and the waves that have begun.</summary>
    public int m_cur_battle_num;
    public int m_cur_round;

    /// <summary>A skip has been asked for, and is carried out at the next request.</summary>
    public bool m_skip;

    /// <summary>A pet is, or may be, on the field, and must hand it back before the heroes go on.</summary>
    bool is_exchange;

    Queue<msg_fight_bo> m_waves = new();

    /// <summary>What is left of the present wave.</summary>
    Queue<msg_fight_tick> m_ticks = new();

    s_message? m_result;

    /// <summary>Whether there is a fight whose result has not been posted.</summary>
    public bool is_under_way { get; private set; }

    public int m_max_round => m_msg_fight_text.bos.Count;

    // One entry for every mode: each names the type of its result message, which carries the reply back to it.
    /// <summary>Takes a fight's reply, to be replayed when the battle's screen next opens.</summary>
    public void set_fight_end(string result_type, object reply, byte[]? text, int result)
    {
        abandon();
        (m_battle_type, m_win, is_under_way) = (result_type, result > 0, true);
        m_result = new s_message(result_type)
        {
            m_object = [reply],
            m_bools = [m_win, false],
            time = result_delay,
        };
        set_fight_text(read_record(text));
    }

    /// <summary>Starts the replay of a fight that has been handed over and is not yet running.</summary>
    public void start_logic()
    {
        if (!is_under_way || battle._instance.m_start)
            return;
        battle._instance.begin();
        battle_ex();
    }

    /// <summary>Stops a replay that the player has left. Its mode still learns the result, at once, to book it.</summary>
    public void abandon()
    {
        if (m_result is not { } result)
            return;
        (result.time, result.m_bools[left_early], m_result) = (0, true, null);
        if (!is_under_way)
            return;
        stop();
        World.Clock.Scale = 1;
        post(result);
    }

    public void message(s_message message)
    {
        if (message.m_type == "skip_battle")
            m_skip = true;
        // A mode may ask for the next piece itself; before its replay starts that would be lost, as the start clears
        // the steps.
        else if (
            battle._instance.m_start && (message.m_type == "battle_logic" || mode_requests.Contains(message.m_type))
        )
        {
            if (m_skip && message.m_type == "battle_logic" && m_waves.Count + m_ticks.Count > 0)
                skip();
            else
                battle_ex();
        }
    }

    static readonly string[] mode_requests =
    [
        "ore_fight",
        "tu_fight",
        "boss_fight",
        "guild_boss_fight",
        "sport_fight",
        "treasure_fight",
        "transport_fight",
        "ttt_fight",
        "guild_boss_ex_fight",
        "yingjiu_fight",
    ];

    public void net_message(s_net_message reply) { }

    protected override void OnCreated() => _instance = this;

    msg_fight_text read_record(byte[]? text)
    {
        try
        {
            return Wire.Read<msg_fight_text>(text ?? []);
        }
        catch (InvalidDataException problem)
        {
            World.Faults.Report($"a fight's record cannot be read: {problem.Message}");
            return new msg_fight_text();
        }
    }

    void set_fight_text(msg_fight_text record)
    {
        (m_msg_fight_text, m_waves, m_ticks) = (record, new(record.bos), new());
        (m_cur_battle_num, m_cur_round, m_skip, is_exchange) = (0, 0, false, false);
        m_buttle_message.Clear();
    }

    /// <summary>Translates the next piece: a tick with what belongs to it, the start of a wave, or the end.</summary>
    void battle_ex()
    {
        if (m_ticks.TryDequeue(out var tick))
            translate(tick);
        else if (m_waves.TryDequeue(out var wave))
        {
            m_ticks = new(wave.ticks);
            add_unit(wave.bo_state);
            add(new(step_kind.set_round_index) { ints = [++m_cur_round, m_max_round] });
        }
        else
            result();
    }

    void skip()
    {
        var unplayed = m_ticks.Concat(m_waves.SelectMany(wave => wave.ticks));
        m_cur_battle_num += unplayed.Count(tick => tick.type == (int)tick_kind.next_round);
        m_cur_round = m_max_round;
        m_ticks.Clear();
        m_waves.Clear();
        m_buttle_message.Clear();

        add_turn();
        var standing = m_msg_fight_text.end_state?.roles ?? [];
        for (var site = 0; site <= battle_site.last_other; site++)
            if (!standing.Exists(role => role.site == site))
                add(new(step_kind.unit_die, site));
        add_unit(m_msg_fight_text.end_state);
    }

    void result()
    {
        m_cur_round = 0;
        stop();
        post("hide_pet");
        post(new s_message("result_show") { m_bools = [m_win] });
        post(m_result);
    }

    void stop()
    {
        is_under_way = battle._instance.m_start = false;
        m_buttle_message.Clear();
    }

    void add_unit(msg_fight_state? state)
    {
        var shows_others = m_msg_fight_text.fight_type is 0 or 1;
        var roles = (state?.roles ?? []).FindAll(role =>
            shows_others || role.site < battle_site.first_other || battle_site.is_pet(role.site)
        );
        is_exchange |= roles.Exists(role => battle_site.is_pet(role.site));
        add(new(step_kind.add_unit) { placements = [.. formation.place(roles, 0), .. formation.place(roles, 1)] });
    }

    void add_turn() => add(new(step_kind.set_buttle_index) { ints = [m_cur_battle_num, m_max_battle_num] });

    void add(s_buttle_message step) => m_buttle_message.Add(step);
}
