namespace Sixfold.Client;

/// <summary>The bar over a fighter: health, shield, energy, stars, job and buffs. Its figure places and fades it.</summary>
public sealed class mini_hp_pro : Component
{
    const int stars_in_a_row = 5;
    const int least_counted_energy = 5;
    const float banner_time = 2;
    const float banner_slide_time = 0.5f;
    const float banner_slide = 70;

    [Bound]
    ProgressBar m_hp = null!;

    /// <summary>The shield.</summary>
    [Bound]
    ProgressBar m_hp_hundun = null!;

    /// <summary>The energy pips.</summary>
    [Bound]
    List<Widget> m_mps = [];

    [Bound]
    Label m_mp_label = null!;

    /// <summary>The job's badge.</summary>
    [Bound]
    Widget m_att = null!;

    [Bound]
    List<Widget> m_stars = [];

    [Bound]
    List<Widget> m_buffer = [];

    [Bound]
    Label m_name = null!;

    /// <summary>The banner of an exclusive skill.</summary>
    [Bound]
    Label m_zskill = null!;

    unit? m_unit;
    float m_zskill_time;
    int m_shown_energy = -1;

    /// <summary>The stars and the job's badge are still to be set: they wait for the figure's class.</summary>
    bool m_start = true;

    /// <summary>The share of the bar that is filled.</summary>
    public float health => m_hp.Value;

    public void init(unit figure, string name) => (m_unit, m_name.Text) = (figure, name);

    /// <summary>For an actor in a cutscene, whose name is shown.</summary>
    public void init_dir(unit figure, string name)
    {
        init(figure, name);
        m_name.Active = true;
    }

    /// <summary>Shows the shield (hudun) if the flag is 1 and there is any.</summary>
    public void set_hudun(int flag, double hp)
    {
        m_hp_hundun.Active = flag == 1 && hp > 0;
        if (m_hp_hundun.Active)
            m_hp_hundun.Value = (float)hp;
    }

    public void set_zskill(string name, string icon)
    {
        (m_zskill.Text, m_zskill.Icon, m_zskill_time) = (name, icon, banner_time);
        slide_banner();
    }

    /// <summary>The icons of the buffs that heal or hurt each round first, then one slot for each attribute changed.</summary>
    public void set_buffer(List<worn_buff> buffs)
    {
        m_buffer.ForEach(slot => slot.Active = false);
        var next = 0;
        // A buff of another kind takes no slot here. Lighting the slot at its place, with whatever icon it held last,
        // would show a buff that the figure no longer has, a plainly wrong result.
        foreach (var buff in buffs)
        {
            if (next >= m_buffer.Count)
                break;
            if (buff.over_time_icon is not { } icon)
                continue;
            (m_buffer[next].Active, m_buffer[next].Sprite) = (true, icon);
            next++;
        }
        // An attribute that the bar has no icon for keeps its slot, hidden.
        foreach (var buff in buffs)
        {
            if (next >= m_buffer.Count)
                break;
            if (buff.attribute_icon is { } icon)
                (m_buffer[next].Active, m_buffer[next].Sprite) = (true, icon);
            if (buff.attribute != 0)
                next++;
        }
    }

    /// <summary>The stars of the grade, and the job's badge once the class is known.</summary>
    bool set_up(unit figure)
    {
        foreach (var (index, star) in m_stars.Index())
        {
            var levels_past = figure.m_glevel - index - 1;
            star.Active = levels_past >= 0;
            star.Sprite =
                levels_past >= 2 * stars_in_a_row ? "xstar_001"
                : levels_past >= stars_in_a_row ? "xstar_003"
                : "xstar_002";
        }
        if (figure.m_t_class is not { } hero)
            return false;
        m_att.Active = true;
        m_att.Sprite = hero.job switch
        {
            2 => "nzdjm_sxbs001",
            3 => "nzdjm_sxbs003",
            _ => "nzdjm_sxbs002",
        };
        return true;
    }

    protected override void OnLateUpdate()
    {
        if (m_unit is not { } figure)
            return;
        if (m_start)
        {
            // Without a class the bar stays as it is, and tries again in the next frame.
            if (!set_up(figure))
                return;
            m_start = false;
        }
        m_hp.Active = figure.m_cur_hp > 0;
        var shield = share(figure.m_cur_hd, figure.m_max_hd);
        if (shield > 0)
            m_hp_hundun.Width = MathF.Floor(share(figure.m_max_hd, figure.m_max_hp) * m_hp.Width);
        if (m_hp_hundun.Active)
            m_hp_hundun.Value = shield;
        if (m_hp.Active)
            m_hp.Value = share(figure.m_cur_hp, figure.m_max_hp);
        if (figure.m_cur_mp != m_shown_energy)
            show_energy(m_shown_energy = figure.m_cur_mp);
        if (m_zskill_time <= 0)
            return;
        m_zskill_time -= Delta;
        slide_banner();
    }

    static float share(double part, double whole) => whole > 0 ? (float)(part / whole) : 0;

    void show_energy(int energy)
    {
        for (var i = 0; i < m_mps.Count; i++)
            m_mps[i].Active = i < energy;
        m_mp_label.Active = energy >= least_counted_energy;
        m_mp_label.Text = $"x{energy}";
    }

    /// <summary>In from the left, a rest, and out to the right.</summary>
    void slide_banner()
    {
        var resting = Math.Clamp(m_zskill_time, banner_slide_time, banner_time - banner_slide_time);
        var away = (resting - m_zskill_time) / banner_slide_time;
        (m_zskill.X, m_zskill.Alpha) = (banner_slide * away, 1 - MathF.Abs(away));
        m_zskill.Active = m_zskill_time > 0;
    }
}
