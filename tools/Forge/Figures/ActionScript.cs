/*
 * Builds the XML unit that tells the game when to play clips, sounds and effects and when to deal
 * damage, with times in seconds from the start of an action. Write makes one action set per clip
 * or skill: Offence fills the attack and the two damaging skills, Support the heal, buff and hex.
 * Both take their timing from the strike times of the motions and build their steps through the
 * small helpers at the end, all of which go through Step. Set then sorts the steps by time.
 */
using System.Xml.Linq;

namespace Sixfold.Forge;

/// <summary>Writes a fighter's action script, timing the sounds, effects and damage to the blows of its clips.</summary>
sealed class ActionScript(Figure figure, Fighter fighter, IReadOnlyList<Motion> motions)
{
    /// <summary>Runs to the target in a quarter of a second.</summary>
    const int MoveSpeed = 4;
    const float RunTime = 1f / MoveSpeed;
    const float ShotSpeed = 26;
    const float ShotTime = 0.3f;

    /// <summary>A unit keeps one end time for all of its skills, so they all take this long.</summary>
    const float SkillTime = 1.9f;

    /// <summary>
    /// Ends effect names such as cast_ELEMENT, in the same KIND_ELEMENT pattern that EffectMaker
    /// uses for its files.
    /// </summary>
    readonly string element = fighter.Element.ToString().ToLowerInvariant();

    bool FightsClose => fighter.Style == FightStyle.Blade;

    bool Cuts => figure.Stance is Stance.Sword or Stance.Twin or Stance.Lance;

    public string Write(float nameHeight) =>
        new XElement(
            "unit",
            new XAttribute("name_height", MathF.Round(nameHeight, 2)),
            new XAttribute("speed", MoveSpeed),
            Set(Clips.Ready, [Play(0, Clips.Ready)]),
            Set(Clips.Run, [Play(0, Clips.Run)]),
            Set(Clips.Hit, [Play(0, Clips.Hit), Ready(Named(Clips.Hit).Length)]),
            Set(Clips.Win, [Play(0, Clips.Win), Ready(Named(Clips.Win).Length)]),
            Set(Clips.Die, [Play(0, Clips.Die), Sound(0, "die")]),
            Set(Clips.Attack, Offence(Named(Clips.Attack), end: FightsClose ? 1.2f : 1)),
            Set(Clips.Skill, Offence(Named(Clips.Skill), SkillTime)),
            Set(Clips.SkillAll, Offence(Named(Clips.SkillAll), SkillTime)),
            Set("skill_heal", Support("heal", "heal")),
            Set("skill_buff", Support("buff", "buff")),
            Set("skill_hex", Support("hex", "debuff"))
        ).ToString();

    /// <summary>
    /// Throws if no motion has the name, so the motions must include the hit, win, attack, cast and
    /// both offensive skill clips.
    /// </summary>
    Motion Named(string clip) => motions.First(motion => motion.Name == clip);

    /// <summary>
    /// For a close fighter's attack with end 1.2, the run starts at 0, the clip at 0.25, the way
    /// home at 0.95, and the skill ends at 1.2. A motion without strikes would deal no damage, as
    /// only the loop exports it.
    /// </summary>
    IEnumerable<XElement> Offence(Motion motion, float end)
    {
        var start = FightsClose ? RunTime : 0;
        List<XElement> steps = [Play(start, motion.Name)];
        if (FightsClose)
            steps.AddRange(Play(0, Clips.Run), Step(0, "goto_target"), Step(end - RunTime, "goto_home"));
        else if (motion.Name != Clips.Attack)
            steps.AddRange(Effect(0, "entity", $"cast_{element}"), Sound(0, "cast"));

        foreach (var strike in motion.Strikes)
        {
            // Compares times, not positions, so a strike that shares the last one's time also
            // counts as a finisher. A plain attack has none.
            var finisher = motion.Name != Clips.Attack && strike == motion.Strikes[^1];
            var thrown = !FightsClose && motion.Name != Clips.SkillAll;
            // A strike 0.5 s into the clip lands at 0.75 for a close fighter, after the run, and
            // at 0.8 for the others, after the flight. The rain of the group skill starts 0.1 s
            // before the strike, so 0.4 s before it lands.
            var lands = start + strike + (FightsClose ? 0 : ShotTime);
            steps.AddRange(
                FightsClose ? Swing(start + strike, motion.Name, finisher)
                : thrown ? Shoot(strike, plain: motion.Name == Clips.Attack)
                : [Effect(strike - 0.1f, "target_entity", $"rain_{element}")]
            );
            // The damage is split evenly so that the shares add up to 1: three strikes export a
            // third each.
            steps.AddRange(
                Step(lands, "target_action", ("name", Clips.Hit)),
                Step(lands, "skill_export", ("export", 1f / motion.Strikes.Length))
            );
            steps.Add(Sound(lands, finisher ? $"spell_{element}" : Impact.Sound));
            if (finisher)
                steps.AddRange(
                    Effect(lands, "target_entity", $"burst_{element}"),
                    Step(lands, "shake_cam", ("shake", 0.2f * figure.Size))
                );
        }
        // The skill_end must stay ahead of Ready in this list: both have the same time, and the
        // sort in Set is stable, so written order decides.
        return [.. steps, Step(end, "skill_end"), Ready(end)];
    }

    (string Effect, string Sound) Impact =>
        fighter.Style switch
        {
            FightStyle.Blade when figure.Stance == Stance.Heavy || figure.Size > 1.4f => ("hit_heavy", "hit_heavy"),
            FightStyle.Blade => Cuts ? ("hit_blade", "hit_blade") : ("hit_blunt", "hit_blunt"),
            FightStyle.Shot => ("hit_arrow", "hit_arrow"),
            _ => ($"hit_{element}", "hit_magic"),
        };

    /// <summary>
    /// The sound and the arc lead the blow by 0.1 and 0.06 s, and only the hit effect falls on it.
    /// Callers pass a time that includes the 0.25 s run, which keeps these early steps above zero.
    /// </summary>
    IEnumerable<XElement> Swing(float time, string clip, bool finisher)
    {
        // The clip outranks the finisher and the finisher outranks the stance, so the last blow of
        // the group skill is still a quake.
        var arc =
            clip == Clips.SkillAll ? "quake"
            : finisher ? $"slash_{element}"
            : figure.Stance switch
            {
                Stance.Lance => "thrust",
                Stance.Twin => "slash_cross",
                Stance.Unarmed => "claw",
                _ => "slash",
            };
        return
        [
            Sound(time - 0.1f, finisher || figure.Stance == Stance.Heavy ? "swing_heavy" : "swing"),
            Effect(time - 0.06f, "entity", arc),
            Effect(
                time,
                "target_entity_bone",
                clip == Clips.Attack ? Impact.Effect : $"hit_{element}",
                ("bone", "accept"),
                ("follow", 0)
            ),
        ];
    }

    IEnumerable<XElement> Shoot(float time, bool plain)
    {
        // Only a plain attack throws the stance's missile; a skill throws bolt_ELEMENT but keeps
        // the stance's sound, so a bow skill still sounds like a bow.
        var (missile, sound) = figure.Stance switch
        {
            Stance.Bow => ("arrow", "shoot_bow"),
            Stance.Gun => ("bullet", "shoot_gun"),
            _ => ($"bolt_{element}", "cast"),
        };
        yield return Sound(time, sound);
        if (figure.Stance == Stance.Gun)
            yield return Effect(time, "entity_bone", "muzzle", ("bone", Bones.Muzzle));
        yield return Effect(
            time,
            "entity_cast",
            plain ? missile : $"bolt_{element}",
            ("bone", Bones.Muzzle),
            ("effect", "effect/" + (plain ? Impact.Effect : $"hit_{element}")),
            ("speed", ShotSpeed),
            ("cast_remove_time", 0.05f)
        );
    }

    IEnumerable<XElement> Support(string effect, string sound)
    {
        // Needs at least one strike in the cast clip, or the index throws. The effect on the
        // target starts 0.1 s before this moment, and the whole export of 1 falls on it.
        var lands = Named(Clips.Cast).Strikes[0] + 0.15f;
        return
        [
            Play(0, Clips.Cast),
            Effect(0, "entity", $"cast_{element}"),
            Sound(0, "cast"),
            Effect(lands - 0.1f, "target_entity", effect),
            Sound(lands, sound),
            Step(lands, "skill_export", ("export", 1)),
            Play(Named(Clips.Cast).Length, Clips.Ready),
            Step(SkillTime, "skill_end"),
            Ready(SkillTime),
        ];
    }

    // Steps fire in the order they are written, whatever their times.
    static XElement Set(string name, IEnumerable<XElement> steps) =>
        new("actions", new XAttribute("name", name), steps.OrderBy(step => (float)step.Attribute("time")!));

    static XElement Play(float time, string clip) => Step(time, "anim", ("name", clip));

    static XElement Ready(float time) => Step(time, "action", ("name", Clips.Ready));

    static XElement Sound(float time, string name) => Step(time, "sound", ("sound", "sound/" + name));

    /// <summary>
    /// The extra arguments must not repeat name or remove_time, because an XElement refuses two
    /// attributes of the same name.
    /// </summary>
    static XElement Effect(float time, string type, string name, params (string, object)[] more) =>
        Step(time, type, [("name", "effect/" + name), .. more, ("remove_time", 1.6f)]);

    /// <summary>
    /// Times are rounded to hundredths here, and Set sorts by the rounded value, so steps less than
    /// that apart can tie and keep their written order.
    /// </summary>
    static XElement Step(float time, string type, params (string Name, object Value)[] arguments) =>
        new(
            "atcion",
            new XAttribute("time", MathF.Round(time, 2)),
            new XAttribute("type", type),
            arguments.Select(argument => new XAttribute(argument.Name, argument.Value))
        );
}
