/*
 * Plays a record in which a pet heals the hero of its side and the hero then strikes, and watches
 * him vanish for the pet and return for his own move. PetHealsThenHeroStrikes builds the record
 * for both journeys, and Ringside.Rush plays it, calling back at each frame. The first journey
 * gathers a sample at each frame and searches the samples once the rush is over. The second puts a
 * double attack or a skip in the way and looks only at how the hero ends.
 */
using Sixfold.Protocol;
using static Sixfold.Journeys.HandMade;
using static Sixfold.Rules.tick_kind;

namespace Sixfold.Journeys;

/// <summary>A battle pet takes the field from the heroes of its side, and gives it back.</summary>
public class PetExchangeJourneys
{
    const int Pet = battle_site.own_pet;
    /// <summary>
    /// The length of a step, and so also how far a measured time may be off.
    /// </summary>
    const float Frame = 0.05f;

    static s_t_pet Companion => client.data.m_dbc_chongwu.rows[0];

    [Journey(Save.Veteran)]
    public void A_hero_steps_out_of_sight_for_his_pet_and_is_back_for_his_own_move(Driver game)
    {
        var ringside = Ringside.AtTheStage(game);
        var frames = new List<(double Time, float Target, bool Active, float Alpha, float Bar, bool PetMoves)>();
        var faults = ringside.Rush(
            Wire.Write(PetHealsThenHeroStrikes()),
            step: Frame,
            eachFrame: () =>
            {
                // While no hero stands on the site there is nothing to sample.
                if (battle._instance.get_unit_site(Hero) is not { } hero)
                    return;
                var bar = hero.m_mini_hp_pro!.Node.Widget.Alpha;
                var pet_moves = battle._instance.get_unit_site(Pet)!.m_release_skill;
                frames.Add(
                    (game.World.Clock.Time, hero.m_target_alpha, hero.Node.Active, hero.m_alpha, bar, pet_moves)
                );
                // Checked here and not afterwards, so that it holds at each frame of his move, the
                // first included.
                if (hero.m_release_skill)
                    game.Expect((true, 1f), (hero.Node.Active, hero.m_alpha), "the hero at his own move");
            }
        );
        game.Expect(faults is [], string.Join('|', faults));

        // FindIndex gives -1 when nothing is found, so asking for told >= 0 and gone > told also
        // fails if either never happened.
        var told = frames.FindIndex(frame => frame.Target == 0);
        var gone = frames.FindIndex(frame => !frame.Active);
        game.Expect(told >= 0 && gone > told, "the hero is switched off once faded out");
        // Opacity changes by 0.9 a second, so going from 1 to 0 takes 1 / 0.9, about 1.11 seconds,
        // give or take a frame.
        game.Expect(
            Math.Abs(frames[gone].Time - frames[told].Time - 1 / 0.9f) <= Frame,
            $"the fade takes {frames[gone].Time - frames[told].Time} s"
        );
        // The search starts at gone, since he was active in the frames before it too.
        var back = frames.FindIndex(gone, frame => frame.Active);
        game.Expect(back > gone, "the hero is switched on again");
        // The range leaves out the frame at back, in which he is already on again.
        var away = frames[gone..back];
        game.Expect(away.Exists(frame => frame.PetMoves), "he is away while his pet moves");
        game.Expect(away.TrueForAll(frame => frame is { Alpha: 0, Bar: 0 }), "neither he nor his bar shows meanwhile");
        // Searched from back on, because his opacity was 1 at the start of the fight as well.
        var whole = frames.FindIndex(back, frame => frame.Alpha == 1);
        game.Expect(whole > back, "the hero is wholly back");
        game.Expect(
            Math.Abs(frames[whole].Time - frames[back].Time - 1 / 0.9f) <= Frame,
            $"he fades in again in {frames[whole].Time - frames[back].Time} s"
        );
        // A bar at rest has an opacity of 0.8 and not 1.
        game.Expect(0.8f, frames[^1].Bar, "his bar at the end");
    }

    /// <summary>A pet's heal sets the wait of its side's fall while that side is out of sight, and so runs no code.</summary>
    [Journey(Save.Veteran)]
    public void A_hero_out_of_sight_holds_nothing_up(Driver game)
    {
        var ringside = Ringside.AtTheStage(game);
        (string Case, msg_fight_tick[] Between, bool Skipped)[] cases =
        [
            ("a double attack before the field is handed back", [Tick(double_attack, [Foe])], false),
            ("a skip after the pet's move", [], true),
        ];
        foreach (var (what, between, skipped) in cases)
        {
            var faults = ringside.Rush(
                Wire.Write(PetHealsThenHeroStrikes(between)),
                eachFrame: () =>
                {
                    // The skip is set while the pet is moving, when the hero is out of sight and
                    // has yet to return.
                    if (skipped && battle._instance.get_unit_site(Pet) is { m_release_skill: true })
                        battle_logic_ex._instance.m_skip = true;
                }
            );
            game.Expect(faults is [], $"{what}: {string.Join('|', faults)}");
            var hero = battle._instance.get_unit_site(Hero)!;
            // Whatever came between, he has to end switched on and wholly opaque.
            game.Expect((true, 1f), (hero.Node.Active, hero.m_alpha), $"{what}: the hero at the end");
        }
    }

    /// <summary>
    /// The ticks in between fall after the pet's move has closed and before the hero's opens, which
    /// is when he is still away.
    /// </summary>
    static msg_fight_text PetHealsThenHeroStrikes(params msg_fight_tick[] between)
    {
        int[] heal = [Hero, skill_target_ex.heal, 0, 0];
        var wave = new msg_fight_bo { bo_state = new msg_fight_state() };
        wave.bo_state.roles.AddRange([Role(Hero, 100), Role(Foe, 601), Role(Pet, Companion.id)]);
        wave.ticks.AddRange([
            Tick(pet_skill_opened, [Pet]),
            Tick(skill_target, heal, 5, Full),
            Close(Pet, Companion.skills[0]),
            .. between,
            Tick(skill_opened, [Hero]),
            Blow(Foe, 1),
            Close(Hero, client.data.get_t_class(100)!.skills[0]),
        ]);
        // The end state lists the same role objects as the start, all at full health.
        var end = new msg_fight_state();
        end.roles.AddRange(wave.bo_state.roles);
        return new msg_fight_text { bos = { wave }, end_state = end };
    }
}
