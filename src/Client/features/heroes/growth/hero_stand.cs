namespace Sixfold.Client;

/// <summary>The hero whom a growth panel is about: its figure, name, level and stars.</summary>
public sealed class hero_stand : Component
{
    const int stars_a_row = 5;

    [Bound]
    ui_unit_cam m_model = null!;

    [Bound]
    Widget m_glow = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_about = null!;

    [Bound]
    Stars m_stars = null!;

    /// <summary>Breakthrough stars, with the places of those that the first row still lacks, for the breakthrough's
    /// before and after.</summary>
    public static void star(Stars stars, int glevel)
    {
        card_icon.show_stars(stars, glevel);
        if (glevel < stars_a_row)
            (stars.Max, stars.Unlit) = (stars_a_row, "star_off");
    }

    public void show(ccard card)
    {
        m_model.show(card);
        m_glow.Color = quality_tint.of(card.get_true_color());
        m_name.Text = card.get_color_name();
        m_about.Text = text_of("growth_hero_about", card.get_level(), hero_text.get_profession(card.m_t_class));
        // The stars earned, as the hero's icon shows them: empty places would read as a hero of no stars.
        card_icon.show_stars(m_stars, card.get_glevel());
    }

    public void cheer() => m_model.cheer();
}
