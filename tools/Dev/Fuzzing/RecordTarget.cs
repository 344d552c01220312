/*
 * Replays fight records through the client's own battle logic and checks that each replay ends.
 * Prepare collects encoded sample fights, registers this object on the client's bus and starts one
 * real fight. Next spoils a sample, either as raw bytes or as a decoded record. Feed hands the
 * bytes to the replay and steps the world until the bus delivers the result message, which sets
 * the flag that ends the loop. Prepare must run first, since it supplies the samples and the bus
 * handle.
 */
using protocol.game;
using Sixfold.Client;
using Sixfold.Protocol;

namespace Sixfold.Dev;

/// <summary>
/// Fight records, as a mode's reply brings them, replayed on the stage in long frames: real records of seeded fights
/// with their ticks, operands, units and waves spoiled. A replay must report what makes no sense and reach its end.
/// </summary>
sealed class RecordTarget : FuzzTarget, IMessage
{
    const int SampleFights = 6;
    const float FrameStep = 5;

    /// <summary>
    /// Used both for a role's site and for a tick's integer operands, so one list covers negative,
    /// small, unlikely and extreme values.
    /// </summary>
    static readonly int[] Sites = [-1, 0, 3, 5, 6, 11, 12, 100, 101, 102, 999, int.MaxValue, int.MinValue];
    static readonly double[] Amounts = [0, -1, 1e10, 1e300, -1e300, double.NaN, double.PositiveInfinity, 0.5];

    readonly List<byte[]> samples = [];
    FuzzBench bench = null!;
    bool ended;

    public override string Name => "records";

    public override void Prepare(FuzzBench bench)
    {
        this.bench = bench;
        var game = bench.Game;
        // The loop index is the seed, so the same seeds, 0 to 5, are asked for on every run.
        for (var seed = 0; seed < SampleFights; seed++)
            samples.Add(Sparring.BetweenAnyone(client.data, seed).Text);
        var champions = Sparring.BetweenChampions(client.data);
        samples.Add(champions.Text);
        // Without this handle the result message would not reach this object, and each replay
        // would run into the frame limit.
        game.Do("listen", () => client.bus.add_handle(this));
        game.Do("fight", () => Sparring.Show(champions.Text, champions.Won)).Until("speed");
    }

    public override FuzzInput Next(Mutator mutator)
    {
        var sample = mutator.Pick(samples);
        // Raw byte changes may leave something that no longer decodes. The other inputs are
        // written from a record object, so they are well-formed and wrong only in content.
        if (mutator.Chance(30))
            return new FuzzInput("bytes", mutator.Bytes(sample, samples));

        var record = Wire.Read<msg_fight_text>(sample);
        // One to five changes, since the upper bound is exclusive. They build on each other: one
        // may add an empty wave that a later one picks.
        for (var changes = mutator.Dice.Next(1, 6); changes > 0; changes--)
            Spoil(record, mutator);
        return new FuzzInput("record", Wire.Write(record));
    }

    public override Verdict Feed(FuzzInput input)
    {
        var world = bench.Game.World;
        // Drops faults left from before, so that the verdict rests on this input alone.
        world.Faults.Take();
        // Must be cleared before the replay starts, or the previous replay's end would stop the
        // loop at once.
        ended = false;
        var replay = battle_logic_ex._instance;
        replay.set_fight_end(Sparring.ResultType, input.Bytes, input.Bytes, result: 1);
        replay.start_logic();

        // Counted from the record that the replay holds, because the input is only bytes here.
        var ticks = replay.m_msg_fight_text.bos.Sum(wave => wave.ticks.Count);
        // The limit grows with the record: 50 ticks allow 400 + 4 * 50 = 600 frames.
        var mostFrames = 400 + 4 * ticks;
        for (var frame = 0; !ended; frame++)
        {
            if (frame > mostFrames)
                throw new FuzzFailure($"the replay of {ticks} ticks has not ended after {frame} frames");
            // Multiplied by the step's length this gives FrameStep, so a frame covers 5 on the
            // scaled clock. It is set before every step, so a scale changed during one frame does
            // not last into the next.
            world.Clock.Scale = FrameStep / Driver.FrameSeconds;
            world.Step(Driver.FrameSeconds);
        }
        world.Clock.Scale = 1;
        return Judge(world.Faults.Take(), Verdict.Accepted);
    }

    /// <summary>
    /// Or-ing keeps the flag set when other messages follow the result.
    /// </summary>
    public void message(s_message message) => ended |= message.m_type == Sparring.ResultType;

    public void net_message(s_net_message reply) { }

    static void Spoil(msg_fight_text record, Mutator mutator)
    {
        var dice = mutator.Dice;
        // An empty record gets a wave here, because there is none to pick below.
        if (record.bos.Count == 0 || mutator.Chance(5))
        {
            record.bos.Add(new msg_fight_bo());
            return;
        }
        var wave = mutator.Pick(record.bos);
        if (wave.ticks.Count == 0 || mutator.Chance(15))
        {
            // Spoils the wave's own state in place or, if it has none, the record's closing state.
            SpoilState(wave.bo_state ?? record.end_state ?? new msg_fight_state(), mutator);
            if (mutator.Chance(10))
                wave.bo_state = null;
            return;
        }
        var at = dice.Next(wave.ticks.Count);
        var tick = wave.ticks[at];
        // Rolls 0 to 8. A case whose guard fails falls to the default: a 2 on a tick without
        // dvalues changes one of its integer values instead, if it has any.
        switch (dice.Next(9))
        {
            case 0:
                tick.type = mutator.Chance(80) ? dice.Next(0, 30) : mutator.Pick([-1, 77, 99, int.MaxValue]);
                break;
            case 1 when tick.values.Count > 0:
                tick.values.RemoveAt(tick.values.Count - 1);
                break;
            case 2 when tick.dvalues.Count > 0:
                tick.dvalues.RemoveAt(dice.Next(tick.dvalues.Count));
                break;
            case 3:
                tick.values.Add(mutator.Pick(Sites));
                break;
            case 4 when tick.dvalues.Count > 0:
                tick.dvalues[dice.Next(tick.dvalues.Count)] = mutator.Pick(Amounts);
                break;
            case 5:
                wave.ticks.RemoveAt(at);
                break;
            case 6:
                // Count + 1 lets the copy also land after the last tick. It is a clone, so later
                // changes to one leave the other alone.
                wave.ticks.Insert(dice.Next(wave.ticks.Count + 1), Wire.Clone(tick));
                break;
            case 7:
                (wave.ticks[at], wave.ticks[dice.Next(wave.ticks.Count)]) = (
                    wave.ticks[dice.Next(wave.ticks.Count)],
                    tick
                );
                break;
            default:
                if (tick.values.Count > 0)
                    tick.values[dice.Next(tick.values.Count)] = mutator.Chance(60)
                        ? mutator.Pick(Sites)
                        : dice.Next(-5, 2000);
                break;
        }
    }

    static void SpoilState(msg_fight_state state, Mutator mutator)
    {
        // A state without roles gets one here, so the pick below has something to choose from.
        if (state.roles.Count == 0 || mutator.Chance(20))
        {
            state.roles.Add(new msg_fight_role { site = mutator.Pick(Sites), id = mutator.Dice.Next(-1, 800) });
            return;
        }
        var role = mutator.Pick(state.roles);
        switch (mutator.Dice.Next(6))
        {
            case 0:
                role.site = mutator.Pick(Sites);
                break;
            case 1:
                role.id = mutator.Pick([-1, 0, 1, 999_999, 601, 701, int.MaxValue]);
                break;
            case 2:
                (role.cur_hp, role.max_hp) = (mutator.Pick(Amounts), mutator.Pick(Amounts));
                break;
            case 3:
                role.nengliang = mutator.Pick([-1, 0, 100, int.MaxValue]);
                break;
            case 4:
                role.buff_ids.Add(mutator.Pick([-1, 0, 9, 100_000]));
                break;
            default:
                // The copy keeps its site and id, so the state then names the same role twice.
                state.roles.Add(Wire.Clone(role));
                break;
        }
    }
}
