/*
 * Works out what a pet has cost so far by adding up the table rows for the levels, realms and
 * stars it has reached. Both refunds share the gold and the item list; they differ in how they pay
 * for star fragments and the pet itself. The methods only read the pet's record, so the refund
 * must be worked out before that record is reset or removed.
 */
namespace Sixfold.Rules;

// What rebirth ("chongsheng") and release ("fenjie") give back for a pet.
public sealed partial class pet
{
    /// <summary>
    /// The order matters: get_chong_sheng_item fills the refund greedily, each food taking what the
    /// one before left over.
    /// </summary>
    static readonly int[] foods_largest_first =
    [
        item_id.large_pet_food,
        item_id.medium_pet_food,
        item_id.small_pet_food,
    ];

    /// <summary>Everything spent, and the pet itself as fragments.</summary>
    public List<s_t_reward> get_chongsheng_reward()
    {
        List<s_t_reward> refund = [];
        refund.add_resource(resource_kind.gold, get_chong_sheng_gold());
        if (fragment() is { } item)
            refund.Add(s_t_reward.item(item.id, (long)stars().total(fragments_of) + item.def_2));
        refund.AddRange(get_chong_sheng_item());
        return refund;
    }

    public List<s_t_reward> get_jiegu_reward() => get_chongsheng_reward();

    /// <summary>Everything spent, with chips in place of the fragments.</summary>
    public List<s_t_reward> get_fenjie_reward()
    {
        // Halving drops the remainder for each star step, not once on the sum: with soul_beast 1,
        // two steps of 5 fragments give 2 + 2 = 4 chips, not 5.
        int chips_for(int fragments) => int.CreateSaturating((long)fragments * m_t_pet.soul_beast / 2);
        var chips = (long)stars().total(step => chips_for(fragments_of(step))) + chips_for(fragment()?.def_2 ?? 0);

        List<s_t_reward> gold = [];
        gold.add_resource(resource_kind.gold, get_chong_sheng_gold());
        var chip_refund = s_t_reward.resource(resource_kind.chip, chips);
        // A pet without stars gets the same entries, but with the chips last.
        return m_pet.star != 0
            ? [.. gold, chip_refund, .. get_chong_sheng_item()]
            : [.. gold, .. get_chong_sheng_item(), chip_refund];
    }

    // Feeding costs one gold for each point of experience.
    int get_chong_sheng_gold() =>
        int.CreateSaturating(
            spent_exp()
                + passed_realms().total(realm => realm.gold)
                + stars().total(step => quality.from_blue(step.gold, get_color()))
        );

    /// <summary>Star stones, realm items and food.</summary>
    List<s_t_reward> get_chong_sheng_item()
    {
        List<s_t_reward> refund = [];
        refund.add_item(item_id.pet_star_stone, stars().total(step => quality.from_blue(step.stone, get_color())));

        var realm_items = passed_realms().SelectMany(realm => realm.cls).Concat(m_pet.jinjie_slot);
        foreach (var (id, count) in realm_items.CountBy(id => id))
            refund.add_item(id, count);

        var exp = spent_exp();
        foreach (var id in foods_largest_first)
        {
            // A food with no row or no experience value is skipped, which also keeps the division
            // below from dividing by zero.
            if (m_data.get_item(id) is not { def_1: > 0 } food)
                continue;
            // With foods worth 500, 100 and 20, 1250 experience gives 2 of each, and the last 10
            // points are not refunded.
            refund.add_item(id, exp / food.def_1);
            exp %= food.def_1;
        }
        return refund;
    }

    long spent_exp() => (long)steps.between(2, m_pet.level, m_data.get_t_exp).total(get_pet_exp) + m_pet.exp;

    s_t_item? fragment() => m_data.get_item(get_fragment_id());

    int fragments_of(s_t_pet_shengxing step) => quality.from_blue(step.sp, get_color());

    List<s_t_pet_shengxing> stars() => steps.between(1, m_pet.star, m_data.get_t_pet_shengxing);

    /// <summary>
    /// The current realm is left out because its items are still being placed; those already in are
    /// counted from jinjie_slot.
    /// </summary>
    List<s_t_pet_jinjie> passed_realms() => realms_up_to(m_pet.jinjie - 1);
}
