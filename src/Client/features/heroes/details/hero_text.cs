namespace Sixfold.Client;

/// <summary>A hero's particulars in words.</summary>
public static class hero_text
{
    public static string get_profession(s_t_class hero) =>
        text_of(
            hero.job switch
            {
                hero_job.guard => "hero_job_guard",
                hero_job.fighter => "hero_job_striker",
                _ => "hero_job_mystic",
            }
        );

    /// <summary>What a level adds to one of the five base attributes, after the hero's breakthroughs.</summary>
    public static string growth(ccard card, int attr) =>
        FormattableString.Invariant($"{hero_promotion.level_growth(card, attr):0.00}");

    /// <summary>The attributes that the hero has of itself, by slot.</summary>
    public static List<double> own_attributes(ccard card) =>
        ccard.get_role_org_attr(
            data,
            card.get_template_id(),
            card.get_level(),
            card.get_jlevel(),
            card.get_glevel(),
            card.get_pinzhi()
        );

    /// <summary>The amount of an attribute with its unit, like "12.5%": its line without the name and the sign.</summary>
    public static string amount(int attr, double value)
    {
        var line = data.get_float_string(attr, (float)value);
        return line.Split(line.Contains('+') ? '+' : '-') is [_, var amount, ..] ? amount : line;
    }
}
