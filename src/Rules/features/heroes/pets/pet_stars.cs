namespace Sixfold.Rules;

/// <summary>A pet gains a star ("shengxing") for gold, star stones and its own fragments.</summary>
public static class pet_stars
{
    /// <summary>What one star takes.</summary>
    public sealed record step(int need_level, int gold, int stones, int fragments);

    /// <summary>None at the top star, or for a colour that the table has no prices for.</summary>
    public static step? next(pet companion)
    {
        var column = companion.get_color() - quality.blue;
        if (companion.m_data.get_t_pet_shengxing(companion.get_star() + 1) is not { } row)
            return null;
        return column >= 0 && column < row.gold.Count
            ? new(row.need_level, row.gold[column], row.stone[column], row.sp[column])
            : null;
    }

    /// <summary>The share that the pet's skill gains at a star.</summary>
    public static float skill_strength(pet companion, int star) => companion.m_t_pet.shengxing_jncz * star;

    public static refusal? check(player self, pet companion)
    {
        if (next(companion) is not { } star)
            return new("pet_shengxing_gui_220_46");
        if (companion.get_level() < star.need_level)
            return new("pet_shengxing_gui_225_46");
        if (materials(companion, star).check(self) is { } lacking)
            return lacking;
        return new cost().gold(star.gold).check(self) is { } poor
            ? new("pet_jingjie_gui_346_46") { missing = poor.missing }
            : null;
    }

    public static void apply(player self, pet companion)
    {
        var star = next(companion)!;
        materials(companion, star).gold(star.gold).pay(self, self.m_data.get_t_language("pet_shengxing_gui_279_63"));
        companion.m_pet.star++;
        self.update_attr();
    }

    static cost materials(pet companion, step star) =>
        new cost().item(item_id.pet_star_stone, star.stones).item(companion.get_fragment_id(), star.fragments);
}
