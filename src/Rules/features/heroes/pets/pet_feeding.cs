namespace Sixfold.Rules;

/// <summary>Feeding ("weiyang") gives a pet experience, at one gold for each point that it can use.</summary>
public static class pet_feeding
{
    /// <summary>The most units that a quick feed draws on.</summary>
    const int most_units = 1000;

    public static readonly int[] foods =
    [
        item_id.small_pet_food,
        item_id.medium_pet_food,
        item_id.large_pet_food,
        item_id.grand_pet_food,
    ];

    /// <summary>Where a meal leaves a pet, and the gold that it takes.</summary>
    public readonly record struct outcome(int level, int exp, long gold);

    public static int top_level(game_data data) => data.m_dbc_exp.rows.Count;

    public static bool is_at_top(pet companion) => companion.get_level() >= top_level(companion.m_data);

    /// <summary>The experience that reaching a level takes from the one before.</summary>
    public static int exp_of_level(pet companion, int level) =>
        companion.m_data.get_t_exp(level) is { } row ? companion.get_pet_exp(row) : 0;

    /// <summary>A meal of single units, as a count of each food.</summary>
    public static List<(int id, int count)> meal_of(IEnumerable<int> units) =>
        [.. foods.Select(id => (id, count: units.Count(unit => unit == id))).Where(dish => dish.count > 0)];

    public static outcome preview(pet companion, List<(int id, int count)> meal)
    {
        var fed = meal.Sum(dish => (long)worth(companion.m_data, dish.id) * dish.count);
        var (level, exp) = (companion.get_level(), companion.get_exp() + fed);
        var top = top_level(companion.m_data);
        while (level < top && exp >= exp_of_level(companion, level + 1))
            exp -= exp_of_level(companion, ++level);

        // What goes beyond the top level is neither kept nor paid for.
        return level < top ? new(level, (int)exp, fed) : new(level, 0, Math.Max(0, fed - exp));
    }

    public static refusal? check(player self, pet companion, List<(int id, int count)> meal)
    {
        if (is_at_top(companion))
            return new("pet_weiyang_gui_309_46");
        if (meal.Count == 0 || meal.Exists(dish => dish.count < 1 || !foods.Contains(dish.id)))
            return new("pet_weiyang_gui_316_47");
        var why = price(companion, meal).check(self);
        return why?.missing?.type == reward_type.resource
            ? new("bu_zheng_panel_671_60") { missing = why.missing }
            : why;
    }

    public static void apply(player self, pet companion, List<(int id, int count)> meal)
    {
        price(companion, meal).pay(self, self.m_data.get_t_language("pet_weiyang_gui_452_65"));
        (companion.m_pet.level, companion.m_pet.exp, _) = preview(companion, meal);
        self.update_attr();
    }

    /// <summary>How many levels a quick feed can buy with the food and the gold held.</summary>
    public static int get_max_num(player self, pet companion)
    {
        using var units = get_items(self).GetEnumerator();
        var (level, need, fed) = (companion.get_level(), (long)-companion.get_exp(), 0L);
        for (; level > 0 && level < top_level(self.m_data); level++)
        {
            need += exp_of_level(companion, level + 1);
            while (fed < need && units.MoveNext())
                fed += units.Current.def_1;
            if (fed < need || self.m_t_player.gold < fed)
                break;
        }
        return level - companion.get_level();
    }

    /// <summary>The units that a quick feed takes to gain some levels.</summary>
    public static List<int> units_for(player self, pet companion, int levels)
    {
        var need = Enumerable
            .Range(companion.get_level() + 1, levels)
            .Sum(level => (long)exp_of_level(companion, level));
        need -= companion.get_exp();
        List<int> units = [];
        foreach (var unit in get_items(self).TakeWhile(_ => need > 0))
        {
            units.Add(unit.id);
            need -= unit.def_1;
        }
        return units;
    }

    /// <summary>One entry for each unit of food held, the best first.</summary>
    static IEnumerable<s_t_item> get_items(player self) =>
        foods
            .Select(self.m_data.get_item)
            .OfType<s_t_item>()
            .OrderByDescending(food => (food.font_color, food.id))
            .SelectMany(food => Enumerable.Repeat(food, Math.Clamp(self.get_item_num(food.id), 0, most_units)))
            .Take(most_units);

    static int worth(game_data data, int food) => data.get_item(food)?.def_1 ?? 0;

    static cost price(pet companion, List<(int id, int count)> meal) =>
        meal.Aggregate(new cost().gold(preview(companion, meal).gold), (sum, dish) => sum.item(dish.id, dish.count));
}
