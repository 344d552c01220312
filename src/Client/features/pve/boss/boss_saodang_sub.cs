namespace Sixfold.Client;

/// <summary>One quick fight against the world boss: the boss's level, the medals and the damage.</summary>
public sealed class boss_saodang_sub : Component
{
    [Bound]
    Label m_gold_obj = null!;

    [Bound]
    Label m_exp_obj = null!;

    public void init(int xunzhang, long shanghai, int level, int number)
    {
        Node.Child<Label>("name").Text = text_of("boss_saodang_sub_12_86", number, level);
        var medal = data.get_res_color(resource_kind.medal);
        m_gold_obj.Icon = data.get_res_samall_icon(resource_kind.medal);
        m_gold_obj.Text = $"{medal}{xunzhang}";
        m_exp_obj.Text = $"[ffb391]{shanghai}";
        Node.Child<Label>("damage").Text = data.get_res_color_name(resource_kind.damage);
    }
}
