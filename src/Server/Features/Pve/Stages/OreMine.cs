/*
 * Settles one mine fight per request: the mode, the ore row, its price and room for the spoils are
 * checked before the dice are used, and gold, spoils and the record follow from the result.
 */
namespace Sixfold.Server;

/// <summary>The ore mine's fight: a boss of the chosen difficulty, paid in gold by the share of its health taken.</summary>
static class OreMine
{
    [Serves(CMSG_ORE_FIGHT_END)]
    static smsg_ore_fight_end Challenge(Caller caller, cmsg_ore_fight_end request)
    {
        caller.Require(mode_entry.check(caller.Player, mode_id.ore_mine), ERROR_LEVEL);
        var row = caller.Found(caller.Data.get_t_ore(request.index), ERROR_MISSION_NOPEN);
        caller.Require(ore_mine.check(caller.Player, row), ERROR_LEVEL);
        caller.RequireFunds(ore_mine.price(row));
        var spoils = ore_mine.spoils(row);
        // Room is asked for the full spoils while the outcome is still open, though only a win
        // adds them to the gold.
        caller.RequireRoomFor(spoils);

        var wave = Lineup.OfMonsters(caller.Data, [row.monster_id]);
        var health = wave.Fighters.Sum(monster => monster.Attributes[hero_attr.hp]);
        var fight = Fight.Resolve(Lineup.Of(caller.Player), [wave], caller.Dice.Next());
        var reply = new smsg_ore_fight_end { result = fight.Result, text = fight.Text };
        // A win counts as 1; otherwise 300 damage to 1200 health gives 0.25. Math.Max keeps the
        // divisor at 1 or more.
        var share = fight.Won ? 1 : fight.DamageDealt / Math.Max(1, health);
        List<s_t_reward> rewards = [s_t_reward.resource(resource_kind.gold, ore_mine.gold_for(row, share))];
        if (fight.Won)
            rewards.AddRange(spoils);
        caller.Grant(rewards, reply);
        ore_mine.record(caller.Player, row, fight.Won);
        return reply;
    }
}
