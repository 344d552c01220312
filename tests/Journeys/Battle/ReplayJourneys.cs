/*
 * Watches whole fights on the stage through Ringside, which opens a fight and gathers its hit
 * numbers, framings and results. Most journeys use TwoWaves, a fight of one crew against two
 * waves, and compare the field at the end with the computed result where the fight is played out.
 * Others look at the speeds, at leaving early, at the camera's framing and the combat words, at a
 * stun's mark, and at the pets' moves. A Ringside keeps its results from one fight to the next, so
 * a later check has to allow for the earlier entries.
 */
using System.Numerics;

namespace Sixfold.Journeys;

public class ReplayJourneys
{
    static readonly int[] Crew = [100, 302, 201, 403, 303, 305];

    /// <summary>
    /// Each of the two lists is one wave of foes, which is why the counter starts at "1/2".
    /// </summary>
    static FightResult TwoWaves() => Ringside.Between(Crew, 30, [601, 605, 604, 609, 610], [606, 603, 607, 608, 701]);

    [Journey(Save.Veteran)]
    public void A_fight_is_watched_from_its_first_wave_to_its_result(Driver game)
    {
        var (ringside, fight) = (new Ringside(game), TwoWaves());

        ringside.Open(fight).Sees("wave", "1/2").Sees("LV1 START").Wait(0.5f).Shot("opening");
        // The first number to show marks the first hit, and the flash has to be looked for at
        // once, before it fades.
        game.Until(() => ringside.Numbers.Count > 0, "a hit").Shot("hit");
        game.Expect(
            battle._instance.m_units.Any(unit => unit.Node.Child<MeshView>("body").Flash > 0),
            "the one hit flashes white"
        );
        game.Until("skill_name", seconds: 90).Wait(0.5f).Shot("skill");
        // Cleared so that the next wait ends at a hit made after the skill's name came up, and not
        // at an earlier one.
        ringside.Numbers.Clear();
        game.Until(() => ringside.Numbers.Count > 0, "its hit").Shot("skill's hit");

        var camera = sys._instance.get_cam()!.Node;
        // Dragging 500 to the right turns the camera to 30 degrees, once three seconds have let it
        // settle. The drag back then goes the other way.
        game.DragAt(new(300, 560), by: new(500, 0)).Wait(3).Shot("turned");
        game.Expect(30, MathF.Round(camera.Angles.Y)).DragAt(new(800, 560), by: new(-300, 0));

        // m_cur_round counts the waves here; the turns within a wave are shown by the "turn"
        // label.
        game.Until(() => battle_logic_ex._instance.m_cur_round == 2, "the second wave", seconds: 300)
            .Sees("LV2 START")
            .Wait(1)
            .Shot("second wave");
        game.Until(() => ringside.Results.Count > 0, "the result", seconds: 600).Shot("result").Wait(3);

        // A result is a pair: whether the fight was won, and whether it was booked without being
        // shown.
        game.Expect(ringside.Results is [(true, false)]).Sees("Skip");
        ringside.ExpectEndOf(fight, "the field");
    }

    [Journey(Save.Veteran)]
    public void Speeds_unlock_with_levels_and_a_skip_ends_as_watching_would(Driver game)
    {
        // At level 6 the first step up is refused, and the message names level 7, at which it
        // opens.
        game.Arrange(player => (player.Record.level, player.Record.vip) = (6, 0));
        var (ringside, fight) = (new Ringside(game), TwoWaves());
        ringside.Open(fight).Tap("speed").Refused("battle_speed_locked", 7).Expect(1, game.World.Clock.Scale);

        game.Arrange(player => player.Record.level = 7);
        new Ringside(game).Open(fight).Tap("speed").Expect(1.5f, game.World.Clock.Scale);
        // At 1.5 the next step needs level 20. The refused tap does not stay at 1.5 but goes back
        // to 1.
        game.Tap("speed").Refused("battle_top_speed_locked", 20).Expect(1, game.World.Clock.Scale);

        // From level 20 on, two taps lead from 1 by way of 1.5 to 2.
        game.Arrange(player => player.Record.level = 20);
        (ringside = new Ringside(game)).Open(fight).Tap("speed", times: 2).Expect(2, game.World.Clock.Scale);
        // The result has to come within 8 seconds, and the turn shown must be the one at which the
        // computed fight ended, as if it had been watched.
        game.Tap("skip").Misses("skip").Until(() => ringside.Results.Count > 0, "the result", seconds: 8);
        game.Sees("turn", $"{fight.Rounds}/20").Wait(2).Expect(ringside.Results is [(true, false)]);
        ringside.ExpectEndOf(fight, "the field");

        // Read into a fresh object from the settings, to show that the speed was stored and not
        // merely kept in memory.
        var saved = new save_data();
        saved.load(game.Game.Settings);
        game.Expect(3, saved.m_speed);
    }

    [Journey(Save.Veteran)]
    public void A_fight_that_is_left_goes_to_the_hall_books_its_result_and_the_next_starts_clean(Driver game)
    {
        var ringside = new Ringside(game);
        // The fight is sped up before it is left, so that the return to a clock scale of 1 is put
        // to the test.
        ringside.Open(TwoWaves()).Tap("speed").Sees("2/20", seconds: 90).Tap("hall").Until("you_jian").Wait(3);
        game.Expect(ringside.Results is [(true, true)], "the result booked without being shown");
        game.Expect(1, game.World.Clock.Scale).Expect(game_state.hall, sys._instance.m_game_state);

        // A change of scene in the middle of a fight, as the tutorial makes, books it without showing it.
        ringside.Open(TwoWaves()).Sees("1/20");
        game.Do("leave", () => sys._instance.enter(game_state.hall, sys._instance.m_hall_name));
        game.Until("you_jian").Wait(3);
        // The first entry is from the fight before, as the same ringside is used again.
        game.Expect(ringside.Results is [_, (true, true)]).Expect(1, game.World.Clock.Scale);
        // The health bars hang on a window and not on the units, so they would outlast the scene
        // if nobody took them away.
        game.Expect(0, client.windows.m_ui_bottomleft_1.GetAllInTree<mini_hp_pro>().Count);

        // One hero against three foes, to get a defeat. With can_jump off, there must be no skip
        // button.
        var lost = Ringside.Between([203], 30, [702, 703, 704]);
        lost.Record.can_jump = false;
        ringside
            .Open(lost, "qv_chapter04")
            .Sees("wave", "1/1")
            .Sees("turn", "1/20")
            .Misses("skip")
            .Wait(4)
            .Shot("bosses");
        // Two results are there already, so the third is waited for.
        game.Until(() => ringside.Results.Count > 2, "the result", seconds: 300);
        game.Expect(ringside.Results is [_, _, (false, false)]);
    }

    [Journey(Save.Veteran)]
    public void The_field_is_framed_on_the_own_lineup_and_combat_words_stand_in_a_column(Driver game)
    {
        // The last own hero behind the front row decides, and the other side's back row does not count.
        var (ringside, fight) = (new Ringside(game), TwoWaves());
        // The record is changed before the fight is opened. The first own hero gets 13 and the
        // others 7 to 11, so the first framing shows that the last hero counts and not the highest
        // number; the 14 on the other side must not matter either.
        var roles = fight.Record.bos[0].bo_state.roles;
        var own = roles.Where(role => role.site < battle_site.first_other).ToList();
        for (var i = 0; i < own.Count; i++)
            own[i].duiwei = i == 0 ? 13 : 6 + i;
        roles.First(role => role.site >= battle_site.first_other).duiwei = 14;
        ringside.Open(fight).Sees("LV1 START").Expect(1, ringside.Framings[0]);

        static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
        (string[] words, float[] heights, Color[] tops, Color[] bottoms)[] cases =
        [
            (["mfmy_word"], [0], [Rgb(228, 144, 255)], [Rgb(171, 344, 254)]),
            (
                ["bj_zdword", "fh_zdword"],
                [16, -16],
                [Rgb(255, 248, 198), Rgb(254, 242, 180)],
                [Rgb(253, 88, 0), Rgb(181, 142, 21)]
            ),
        ];
        foreach (var (words, heights, tops, bottoms) in cases)
        {
            var texts = words.Select(client.text_of).ToArray();
            // Found by the texts of its labels, since a fight is on and its hit numbers may show
            // at the same time. It is null until the words are up.
            Label[]? Column() =>
                client
                    .windows.m_ui_bottomleft_1.GetAllInTree<attack_num_show>()
                    .Select(shown => shown.Node.GetAllInTree<Label>().ToArray())
                    .FirstOrDefault(labels => labels.Select(label => label.Text).SequenceEqual(texts));
            game.Do("words", () => sys._instance.show_skill_lable(Vector3.Zero, [.. words]));
            game.Until(() => Column() != null, string.Join(' ', words));
            var column = Column()!;
            // A single word stands at 0; two stand 32 apart around it, at 16 and -16, the first on
            // top.
            game.Expect(
                string.Join(' ', heights),
                string.Join(' ', column.Select(label => label.Node.LocalPosition.Y))
            );
            game.Expect(string.Join(' ', tops), string.Join(' ', column.Select(label => label.Color)));
            game.Expect(string.Join(' ', bottoms), string.Join(' ', column.Select(label => label.Gradient)));
        }
    }

    [Journey(Save.Veteran)]
    public void A_renewed_stun_keeps_its_mark_until_it_is_taken_off(Driver game)
    {
        const int stunning = 13;
        new Ringside(game).Open(TwoWaves()).Sees("LV1 START");
        // Spreads each skill into its buffs, one for each column, and takes the first that stuns
        // with a value above 0. Without such a buff in the tables, First throws.
        var stun = client
            .data.m_dbc_skill.rows.SelectMany(row =>
                row.buffer_modify_att_types.Select((type, col) => (row, col, type))
            )
            .First(buff => buff.type == stunning && buff.row.buffer_modify_att_vals[buff.col] > 0);
        var hero = battle._instance.get_unit_site(0)!;
        Node? Mark() => hero.m_model.Node.Find("effect_xuanyun");
        Node? first = null;
        // Each step of the chain runs before the arguments of the next are worked out, so Mark()
        // is asked after the second stun. The nodes themselves are compared, so a mark taken off
        // and put on anew would fail.
        game.Do("stunned", () => hero.buffer(stun.row.id, stun.col, add: true))
            .Do("marked", () => first = Mark())
            .Do("stunned again", () => hero.buffer(stun.row.id, stun.col, add: true))
            .Expect(first != null && Mark() == first, "the mark stays as it was")
            .Do("freed", () => hero.buffer(stun.row.id, stun.col, add: false))
            .Expect(Mark() == null, "the mark goes with the stun");
    }

    [Journey(Save.Veteran)]
    public void Pets_take_the_field_in_turn(Driver game)
    {
        var ringside = new Ringside(game);
        ringside.Open(Sparring.BetweenChampions(client.data), "qv_fight_jjc").Shot("pets");
        // The own pet moves first; waiting for the two in the other order could miss its move.
        foreach (var site in new[] { battle_site.own_pet, battle_site.other_pet })
        {
            var pet = battle._instance.get_unit_site(site)!;
            game.Until(() => pet.m_release_skill, "the pet's move", seconds: 600).Wait(0.6f).Shot("pet");
            foreach (var unit in battle._instance.m_units)
            {
                // In sight are the pet that moves and the heroes of the other side. While the own
                // pet moves, the own heroes and the other pet are hidden.
                var seen = unit == pet || !unit.is_pet && unit.m_camp != pet.m_camp;
                game.Expect(
                    (seen ? 1 : 0, seen),
                    (unit.m_alpha, unit.Node.Child<MeshView>("body").Enabled),
                    $"the opacity and body of site {unit.m_site}"
                );
                // Out of sight, a hero is switched off, and his bar, which stands apart from him, shows nothing.
                if (!unit.is_pet)
                    game.Expect(
                        (seen, seen ? 0.8f : 0),
                        (unit.Node.Active, unit.m_mini_hp_pro!.Node.Widget.Alpha),
                        $"site {unit.m_site} and its bar"
                    );
            }
        }
        // Pets are left out, because only the heroes come back into sight.
        game.Until(
            () => battle._instance.m_units.TrueForAll(unit => unit.is_pet || unit.Node.Active && unit.m_alpha == 1),
            "every hero back once the pets have left",
            seconds: 60
        );
        game.Shot("back");
    }
}
