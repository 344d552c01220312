/*
 * Turns a kind of draw into a list of rewards. Of chooses one of three fixed pools of weighted
 * lots, and Roll draws from it, replaces the last lot if a draw of several broke the pool's
 * promise, then picks a hero of each lot's colour and lets the lot's Prize make the reward from
 * it. Nothing is paid or stored here.
 */
using static Sixfold.Rules.quality;

namespace Sixfold.Server;

/// <summary>What one kind of draw can bring. Weights are chances in a hundred.</summary>
/// <param name="promised">Ten draws at once hold at least one hero of this colour or a better one.</param>
sealed class DrawPool(int promised, params DrawPool.Lot[] lots)
{
    static readonly DrawPool Ticket = new(
        promised: purple,
        Hero(blue, weight: 22),
        Hero(purple, weight: 8),
        Fragments(blue, 5, weight: 32),
        Fragments(purple, 3, weight: 28),
        Fragments(orange, 2, weight: 8),
        Gene(purple, weight: 2)
    );

    /// <summary>
    /// The weights add up to 100, as in the other pools, so a change to one must be balanced by
    /// another for them to stay percentages.
    /// </summary>
    static readonly DrawPool Jewel = new(
        promised: orange,
        Hero(purple, weight: 26),
        Hero(orange, weight: 10),
        Hero(red, weight: 2),
        Fragments(purple, 8, weight: 22),
        Fragments(orange, 5, weight: 30),
        Fragments(red, 3, weight: 9),
        Gene(orange, weight: 1)
    );

    static readonly DrawPool Friend = new(
        promised: blue,
        Hero(blue, weight: 12),
        Hero(purple, weight: 4),
        Fragments(blue, 3, weight: 44),
        Fragments(purple, 2, weight: 30),
        Fragments(orange, 1, weight: 6),
        Gene(blue, weight: 4)
    );

    /// <param name="Prize">What is won of a hero, who is picked from those of the colour.</param>
    public sealed record Lot(int Color, int Weight, Func<game_data, int, s_t_reward> Prize, bool IsHero = false);

    public static DrawPool Of(draw_kind single) =>
        single switch
        {
            draw_kind.jewel => Jewel,
            draw_kind.friend => Friend,
            _ => Ticket,
        };

    public List<s_t_reward> Roll(game_data data, Random dice, int times)
    {
        // ToList fixes the rolls, since a lazy sequence would roll again each time it was read.
        var drawn = Enumerable.Range(0, times).Select(_ => dice.Pick(lots, lot => lot.Weight)).ToList();
        // Replacing the last lot keeps the number of draws unchanged. For Jewel the choice is then
        // between the orange hero at 10 and the red at 2, so 10 in 12 against 2 in 12.
        if (times > 1 && !drawn.Exists(KeepsPromise))
            drawn[^1] = dice.Pick(Array.FindAll(lots, KeepsPromise), lot => lot.Weight);

        var heroes = hero_draw.catalogue(data).ToLookup(hero => hero.color, hero => hero.id);
        // Fragments and genes need a hero as well, because their item ids are looked up from the
        // hero's id.
        return drawn.ConvertAll(lot => lot.Prize(data, dice.Pick([.. heroes[lot.Color]])));
    }

    bool KeepsPromise(Lot lot) => lot.IsHero && lot.Color >= promised;

    static Lot Hero(int color, int weight) =>
        new(color, weight, (_, hero) => new s_t_reward(reward_type.hero, hero), IsHero: true);

    static Lot Fragments(int color, int count, int weight) =>
        new(color, weight, (data, hero) => s_t_reward.item(ccard.get_fragment_id(data, hero), count));

    static Lot Gene(int color, int weight) =>
        new(color, weight, (data, hero) => s_t_reward.item(ccard.get_jy_id(data, hero), 1));
}
