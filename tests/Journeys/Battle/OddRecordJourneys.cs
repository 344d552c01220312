/*
 * Sends fight records built by hand through Ringside.Rush, and checks the faults that it returns
 * and the health that the units are left with. Move puts results between the opening and the
 * closing of the hero's attack, and Record wraps ticks into a fight of one wave with a hero and
 * two foes. Health reads the battle as the last rush left it, so it has to be asked before the
 * next one.
 */
using Sixfold.Protocol;
using static Sixfold.Journeys.HandMade;
using static Sixfold.Rules.tick_kind;

namespace Sixfold.Journeys;

/// <summary>Records and action scripts that the game's own server and Forge never write.</summary>
public class OddRecordJourneys
{
    const int OtherFoe = 7;
    /// <summary>
    /// Record puts no role on this site, so a tick that names it points at nobody.
    /// </summary>
    const int Nobody = 3;

    /// <summary>
    /// The first skill of class 100, which is the class that Record gives to the hero.
    /// </summary>
    static int Attack => client.data.get_t_class(100)!.skills[0];

    [Journey(Save.Veteran)]
    public void A_piece_that_makes_no_sense_is_reported_and_the_fight_goes_on(Driver game)
    {
        var ringside = Ringside.AtTheStage(game);
        (string Fault, msg_fight_tick[] Ticks)[] cases =
        [
            ("unknown fight tick 77", [Tick((tick_kind)77, [Hero])]),
            ("type 2 lacks operands", [Tick(buff_damage, [Hero, 1], 5)]),
            ("type 13 lacks operands", [Tick(recovery, [Hero]), Tick(recovery_entry, [])]),
            ("type 15 lacks operands", Move(Tick(skill_target, [Foe, 1, 0], 5, 5))),
            ("type 14 lacks operands", [Tick(skill_opened, [Hero]), Tick(skill_closed, [Hero])]),
            ("middle of a move", [Tick(skill_opened, [Hero]), Blow(Foe, 5)]),
            ("unknown skill -5", [Tick(skill_opened, [Hero]), Blow(Foe, 5), Close(Hero, skill: -5)]),
            ("unknown skill -5", [Tick(exclusive_skill, [Hero, -5])]),
            ("has no buff 9", Move(Tick(buff_added, [Foe, Attack, 9]))),
            ("empty site 3", [Tick(skill_opened, [Nobody]), Blow(Foe, 5), Close(Nobody, Attack)]),
            ("empty site 3", [Tick(revival, [Nobody, 0], 5)]),
            ("empty site 3", [Tick(sacrifice, [Hero]), Tick(sacrifice_entry, [Nobody], 5, 5)]),
        ];
        foreach (var (fault, ticks) in cases)
        {
            var record = Record(ticks);
            // A second wave with a sound blow of 1 follows the broken one. Only if the fight goes
            // on does the foe end at Full - 1.
            record.bos.Add(Record(Move(Blow(Foe, 1))).bos[0]);

            var faults = ringside.Rush(Wire.Write(record));

            // The list must hold this one fault alone: a piece that is passed over in silence
            // fails, and so does one that sets off further reports.
            game.Expect(
                faults is [var only] && only.Contains(fault),
                $"\"{fault}\" is all of: {string.Join('|', faults)}"
            );
            game.Expect(Full - 1, Health(Foe), $"after \"{fault}\", the foe's health");
        }

        game.Expect(ringside.Rush([0xff, 0xff, 0xff]) is [var unread] && unread.Contains("cannot be read"));
        // A role of an unknown class is reported once, and its site is still taken, by a unit
        // whose m_config is "qv_t01".
        var stranger = Record();
        stranger.bos[0].bo_state.roles[0].id = -1;
        game.Expect(ringside.Rush(Wire.Write(stranger)) is ["not find class -1"]);
        game.Expect("qv_t01", battle._instance.get_unit_site(Hero)!.m_config);
    }

    [Journey(Save.Veteran)]
    public void A_move_leaves_the_right_numbers_whatever_its_script(Driver game)
    {
        var ringside = Ringside.AtTheStage(game);
        // More than 32 bits can hold, so a number that passed through an int on its way to the
        // screen would come out wrong.
        const long Huge = 6_000_000_000;
        // The invulnerability names an empty site, yet no fault is expected of it below, unlike
        // the revival and the sacrifice of the other journey.
        var move = Move(
            Blow(Foe, Huge),
            Blow(OtherFoe, 101),
            Tick(restraint, [Foe]),
            Tick(invulnerability, [Nobody, 1]),
            Tick(recovery, [Hero]),
            Tick(recovery_entry, [Hero], 7, 777)
        );
        // Each Half shows half of every blow: 101 gives 50, the rest being cut off. Two of them
        // give each number twice. The 7 is the recovery, which shows in every case, even where the
        // script never ends or never runs.
        const string Half = """<atcion time="0.1" type="skill_export" export="0.5"/>""";
        const string End = """<atcion time="0" type="action_wait" v0="0.5"/><atcion time="0.2" type="skill_end"/>""";
        (string Script, long[] Numbers)[] cases =
        [
            ($"""<actions name="attack">{Half}{Half}{End}</actions>""", [7, 50, 50, Huge / 2, Huge / 2]),
            ($"""<actions name="attack" step="1">{End}{Half}{End}</actions>""", [7, 50, Huge / 2]),
            ($"""<actions name="attack">{Half}</actions>""", [7]),
            ($"""<actions name="attack" probability="0">{Half}{End}</actions>""", [7]),
        ];
        foreach (var (index, (script, numbers)) in cases.Index())
        {
            // Each case has a model name of its own, odd0 to odd3, and its files must be in the
            // content before the rush asks for them.
            var model = client.data.get_t_class(100)!.show = $"odd{index}";
            game.World.Content.With($"unit/{model}/{model}.xml", """<Model src="unit/captain/captain.glb"/>""");
            game.World.Content.With($"unit_config/{model}.xml", $"<unit>{script}</unit>");
            // Otherwise the numbers of the case before would be counted again.
            ringside.Numbers.Clear();

            game.Expect(ringside.Rush(Wire.Write(Record(move)), step: 0.05f) is []);

            // Sorted, because only the numbers matter here and not the order in which they appear.
            game.Expect(string.Join(' ', numbers), string.Join(' ', ringside.Numbers.Order()), script);
            // Health comes from the ticks and not from the script, so it is the same in all cases,
            // even where no blow was shown.
            game.Expect((777, Full - Huge, Full - 101), (Health(Hero), Health(Foe), Health(OtherFoe)), script);
        }
    }

    static double Health(int site) => battle._instance.get_unit_site(site)!.m_cur_hp;

    static msg_fight_tick[] Move(params msg_fight_tick[] results) =>
        [Tick(skill_opened, [Hero]), .. results, Close(Hero, Attack)];

    /// <summary>
    /// The record has no end_state, and its roles start at full health.
    /// </summary>
    static msg_fight_text Record(params msg_fight_tick[] ticks)
    {
        var wave = new msg_fight_bo { bo_state = new msg_fight_state() };
        wave.bo_state.roles.AddRange([Role(Hero, 100), Role(Foe, 601), Role(OtherFoe, 602)]);
        wave.ticks.AddRange(ticks);
        return new msg_fight_text { bos = { wave } };
    }
}
