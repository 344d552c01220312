namespace Sixfold.Journeys;

/// <summary>Hands fights to the client and notes what the replay posts.</summary>
sealed class Ringside : IMessage
{
    const int MostFrames = 20_000;

    readonly Driver game;

    public Ringside(Driver game)
    {
        this.game = game;
        game.Do("listen", () => client.bus.add_handle(this));
    }

    /// <summary>The flags of each result that has come.</summary>
    public List<(bool Won, bool LeftEarly)> Results { get; } = [];
    public List<long> Numbers { get; } = [];

    /// <summary>The lineup depth of each framing that the placing of a wave asks for.</summary>
    public List<int> Framings { get; } = [];

    /// <summary>Heroes against monsters, given by their classes.</summary>
    public static FightResult Between(int[] heroes, int level, params int[][] waves)
    {
        return Fight.Resolve(Side(heroes, level), [.. waves.Select(wave => Side(wave, level - 6))], seed: 3);

        static Lineup Side(int[] classes, int level) =>
            Lineup.Of(Sparring.Team(client.data, classes.Select(id => client.data.get_t_class(id)!), level));
    }

    /// <summary>Goes to the stage and waits for the battle's screen.</summary>
    public Driver Open(FightResult fight, string stage = Sparring.UsualStage) =>
        game.Do("fight", () => Sparring.Show(fight.Text, fight.Won, stage)).Until("speed");

    /// <summary>Goes to the usual stage with a record that has nothing in it, to <see cref="Rush"/> others there.</summary>
    public static Ringside AtTheStage(Driver game)
    {
        var ringside = new Ringside(game);
        game.Do("an empty record", () => Sparring.Show([], won: true));
        game.Until(() => ringside.Results.Count > 0, "the result");
        return ringside;
    }

    /// <summary>Plays a record to its result on the stage that is up, in steps of that many seconds.</summary>
    /// <returns>The faults that it caused.</returns>
    public IReadOnlyList<string> Rush(byte[] record, float step = 5, Action? eachFrame = null)
    {
        Results.Clear();
        battle_logic_ex._instance.set_fight_end(Sparring.ResultType, record, record, result: 1);
        battle_logic_ex._instance.start_logic();
        for (var frame = 0; Results is []; frame++)
        {
            game.Expect(frame < MostFrames, "the replay ends");
            game.World.Clock.Scale = step / Driver.FrameSeconds;
            game.World.Step(Driver.FrameSeconds);
            eachFrame?.Invoke();
        }
        game.World.Clock.Scale = 1;
        return game.World.Faults.Take();
    }

    /// <summary>Fails unless the field shows just the record's survivors, with their hit points and energy.</summary>
    public void ExpectEndOf(FightResult fight, string what)
    {
        var survivors = fight.Record.end_state.roles.Select(role => (role.site, role.cur_hp, role.nengliang));
        var shown = battle._instance.m_units.Select(unit => (unit.m_site, unit.m_cur_hp, unit.m_cur_mp));
        game.Expect(string.Join(' ', survivors.Order()), string.Join(' ', shown.Order()), what);
        foreach (var hero in battle._instance.m_units.Where(unit => !unit.is_pet))
        {
            var bar = hero.m_mini_hp_pro!;
            game.Expect(((float)(hero.m_cur_hp / hero.m_max_hp), 1f), (bar.health, hero.m_alpha), what);
            game.Expect(0.8f, bar.Node.Widget.Alpha, $"{what}: a bar lets its figure show through");
        }
    }

    public void message(s_message message)
    {
        if (message.m_type == Sparring.ResultType)
            Results.Add((message.m_bools[0], message.m_bools[1]));
        else if (message.m_type == "attack_num")
            Numbers.Add((long)message.m_long[0]);
        else if (message.m_type == "end_layout")
            Framings.Add(message.m_ints[0]);
    }

    public void net_message(s_net_message reply) { }
}
