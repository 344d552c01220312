namespace Sixfold.Client;

/// <summary>What the icons of equipment and treasures share: enhancement, stars, a lock and a "worn" mark.</summary>
public abstract class gear_icon : icon_widget
{
    const int most_stars = 5;

    /// <summary>Of an icon that has no record.</summary>
    public int m_enhance;

    /// <summary>Of an icon that has no record: the stars of equipment, the refinement of a treasure.</summary>
    public int m_jl;
    public int m_num;

    /// <summary>The count needed; 0 for none.</summary>
    public int m_max;
    public bool m_show_enhance = true;

    /// <summary>Whether a piece that a hero wears says so.</summary>
    public bool flag;

    [Bound]
    protected Label m_count = null!;

    [Bound]
    Label m_plus = null!;

    [Bound]
    Widget m_lock = null!;

    [Bound]
    Widget m_type = null!;

    [Bound]
    Stars m_stars = null!;

    protected void draw(string art, int color, int enhance, int stars, bool is_locked, bool is_worn)
    {
        m_art.Sprite = art;
        frame_sprite = icon_frame.plain(Math.Max(color, quality.green));
        m_plus.Text = m_show_enhance && enhance > 0 ? $"+{enhance}" : "";
        m_stars.Count = Math.Clamp(stars, 0, most_stars);
        make_room(m_stars, m_count);
        (m_lock.Active, m_type.Active) = (is_locked, flag && is_worn);
    }

    /// <summary>A guid does not fit an int, so it travels in <c>m_long</c>.</summary>
    protected s_message report(ulong guid) => new(m_out_message) { m_long = [guid], m_object = [Node] };

    protected override void OnCreated() => Node.Widget.Released = _ => post("hide_min_dialog_box");
}
