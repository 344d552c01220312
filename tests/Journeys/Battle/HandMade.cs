using static Sixfold.Rules.tick_kind;

namespace Sixfold.Journeys;

/// <summary>Pieces of fight records written by hand.</summary>
static class HandMade
{
    /// <summary>Health that no blow of a test ends.</summary>
    public const double Full = 1e10;

    /// <summary>The first site of the player's side, and the first of the other side.</summary>
    public const int Hero = 0;
    public const int Foe = 6;

    public static msg_fight_tick Tick(tick_kind kind, int[] values, params double[] amounts)
    {
        var tick = new msg_fight_tick { type = (int)kind };
        tick.values.AddRange(values);
        tick.dvalues.AddRange(amounts);
        return tick;
    }

    public static msg_fight_tick Blow(int site, double damage) =>
        Tick(skill_target, [site, 1, .. new int[11]], damage, Full - damage, 0, 0);

    public static msg_fight_tick Close(int site, int skill) =>
        Tick(skill_closed, [site, skill, 0, 0, 0, 0], 0, Full, 0);

    /// <summary>A role at full health, in the column of its site.</summary>
    public static msg_fight_role Role(int site, int id) =>
        new()
        {
            site = site,
            duiwei = site % 6,
            id = id,
            max_hp = Full,
            cur_hp = Full,
        };
}
