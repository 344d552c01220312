namespace Sixfold.Client;

/// <summary>The name plate of a pet: its realm badge, name, level, stars and power.</summary>
public sealed class pet_plate : Component
{
    [Bound]
    Widget m_pet_jj = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_rank = null!;

    [Bound]
    Stars m_star = null!;

    [Bound]
    Label m_fight = null!;

    /// <param name="coloured">Whether the name wears its quality's colour; the hub gives it plain.</param>
    public void show(pet companion, bool coloured = true)
    {
        var realm = pet_realm.current(companion);
        (m_pet_jj.Sprite, m_name.Text) = (
            realm?.icon ?? "",
            coloured ? companion.get_color_name() : companion.m_t_pet.name
        );
        m_rank.Text = $"{pet_text.level(companion.get_level())} · {realm?.chenghao}";
        (m_star.Max, m_star.Count) = (data.m_dbc_chongwu_shengxing.m_y_num, companion.get_star());
        m_fight.Text = pet_text.power("bu_zheng_panel_3104_54", companion);
    }
}
