/*
 * Compares a pet at its present star with the next one and asks the server for the star. draw
 * takes the step from pet_stars.next, and a null step means the top star: no figures for
 * afterwards, no cost, and the note shown. click lets pet_stars.check decide between seeking a
 * missing item, refusing and sending.
 */
namespace Sixfold.Client;

/// <summary>Gives a pet its next star ("shengxing").</summary>
public sealed class pet_shengxing_gui : pet_growth_panel
{
    const string template = "ui/pet_shengxing_gui";
    /// <summary>
    /// Handed to show_material in place of an amount when there is no next star.
    /// </summary>
    const int nothing_needed = -1;

    /// <summary>The growth per level, now and at the next star.</summary>
    [Bound]
    Node m_growth = null!;

    [Bound]
    Node m_strength = null!;

    [Bound]
    Label m_cur_skill = null!;

    [Bound]
    Label m_next_skill = null!;

    [Bound]
    Node m_sp_icon = null!;

    [Bound]
    Node m_cl_icon = null!;

    [Bound]
    Label m_level = null!;

    /// <summary>The note at the top star.</summary>
    [Bound]
    Node m_tishi = null!;

    public static bool is_shengxing(pet? companion) => companion != null && pet_stars.check(self, companion) is null;

    public void click(Node button)
    {
        var why = pet_stars.check(self, m_pet);
        // A missing item leads to where it can be sought; other reasons, and none at all, go
        // through allowed.
        if (why?.missing is { type: reward_type.item } material)
            seek(material.value1);
        else if (allowed(why))
            ask(
                opclient_t.CMSG_PET_STAR,
                new cmsg_pet_star { guid = m_pet.get_guid() },
                book: () => pet_stars.apply(self, m_pet),
                redraw: () => grown()
            );
    }

    protected override void draw()
    {
        var (star, step) = (m_pet.get_star(), pet_stars.next(m_pet));
        m_attrs.show_stats(compare(m_pet.get_pet_shengxing_attr));
        m_growth.show_stats(compare(m_pet.get_pet_shengxing_cz_attr));
        m_strength.show_stats([
            new(text_of("pet_stars_skill"), strength(star), step is null ? null : strength(star + 1)),
        ]);
        m_cur_skill.Text = pet_text.second_skill(m_pet, star)?.des ?? "";
        // At the top star the present skill text is repeated.
        m_next_skill.Text = pet_text.second_skill(m_pet, step is null ? star : star + 1)?.des ?? "";

        if (m_pet.get_fragment_id() is not 0 and var fragment)
            m_sp_icon.show_material(fragment, step?.fragments ?? nothing_needed);
        m_cl_icon.show_material(item_id.pet_star_stone, step?.stones ?? nothing_needed);
        m_level.Text = step is null ? no_cost : pet_text.level_needed(m_pet, step.need_level);
        m_tishi.Active = step is null;
        show_gold(step?.gold, red_when_exact: true);

        // Turns a figure by slot and star into stat lines: at star 3 each line pairs figure(slot,
        // 3) with figure(slot, 4).
        IEnumerable<stat_line> compare(Func<int, int, double> figure) =>
            pet_text.attributes(slot => figure(slot, star), step is null ? null : slot => figure(slot, star + 1));
    }

    [route("show_pet_sx_gui", guids = 1)]
    static void open(s_message message) => open(template, message);

    [route("hide_pet_sx_gui")]
    static void hide() => hall_gui._instance.panels.close(template);

    /// <summary>
    /// The strength is a fraction: 0.125 becomes "12.5%", with at most two decimals.
    /// </summary>
    string strength(int star) => pet_text.exact(pet_stars.skill_strength(m_pet, star) * 100) + "%";
}
