namespace Sixfold.Client;

/// <summary>The bar over a fighter: health, shield, energy, stars, job and buffs. Its figure places and fades it.</summary>
public sealed class mini_hp_pro : Component
{
    const int stars_in_a_row = 5;
    const int least_counted_energy = 5;
    const float banner_time = 2;
    const float banner_slide_time = 0.5f;
    const float banner_slide = 70;

    /// <summary>How much of the bar the trace of a loss shrinks by in a second.</summary>
    const float trace_rate = 0.6f;

    [Bound]
    ProgressBar m_hp = null!;

    /// <summary>Behind the health: what has just been lost.</summary>
    [Bound]
    ProgressBar m_trace = null!;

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
    public void set_hudun(int flag, double hp) => m_hp_hundun.Active = flag == 1 && hp > 0;

    public void set_zskill(string name, string icon)
    {
        (m_zskill.Text, m_zskill.Icon, m_zskill_time) = (name, icon, banner_time);
        slide_banner();
    }

    // The icons stand side by side, with no empty slot for an attribute that has none, nor a stale one left lit.
    public void set_buffer(List<worn_buff> buffs)
    {
        var over_time = buffs.Select(buff => buff.over_time_icon);
        var icons = over_time.Concat(buffs.Select(buff => buff.attribute_icon)).OfType<string>().ToList();
        for (var i = 0; i < m_buffer.Count; i++)
            if (m_buffer[i].Active = i < icons.Count)
                m_buffer[i].Sprite = icons[i];
    }

    protected override void OnStart()
    {
        if (m_unit is null)
            return;
        m_hp.Bar = m_unit.m_camp == 0 ? "bar_green" : "bar_red";
        m_att.Active = m_unit.m_t_class != null;
        m_att.Sprite = m_unit.m_t_class?.job switch
        {
            2 => "nzdjm_sxbs001",
            3 => "nzdjm_sxbs003",
            _ => "nzdjm_sxbs002",
        };
        foreach (var (index, star) in m_stars.Index())
        {
            var levels_past = m_unit.m_glevel - index - 1;
            star.Active = levels_past >= 0;
            star.Sprite =
                levels_past >= 2 * stars_in_a_row ? "xstar_001"
                : levels_past >= stars_in_a_row ? "xstar_003"
                : "xstar_002";
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_unit is not { } figure)
            return;
        m_hp.Value = share(figure.m_cur_hp, figure.m_max_hp);
        m_trace.Value = MathF.Max(m_hp.Value, m_trace.Value - trace_rate * Delta);
        m_hp_hundun.Value = share(figure.m_cur_hd, figure.m_max_hp);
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
