namespace Sixfold.Client;

/// <summary>An amount of gold, jewels, stamina or another resource.</summary>
public sealed class resource_icon : icon_widget
{
    public int m_type;
    public int m_num;

    /// <summary>The amount needed; 0 for none.</summary>
    public int m_max;
    public s_t_resource? res;

    [Bound]
    Label m_count = null!;

    public override void reset()
    {
        Node.Name = $"resource_{m_type}";
        res = data.get_t_resource(m_type);
        if (res is null)
            return;
        m_art.Sprite = res.icon;
        show_count(
            m_count,
            count_text(
                data.value_to_wan(m_num),
                m_num >= 1,
                m_num < m_max,
                Math.Max(m_max, 0),
                data.value_to_wan(m_max)
            ),
            Math.Max(m_max, 0)
        );

        // The resource table numbers its two best colours the other way round.
        frame_sprite = icon_frame.plain(
            res.color switch
            {
                5 => quality.gold,
                6 => quality.red,
                var color => color,
            }
        );
    }

    protected override s_message? details() =>
        res is null ? null : item_dialog.message(item_dialog.resource, m_type, res.desc);

    protected override void OnCreated() => Node.Widget.Released = _ => post("hide_min_dialog_box");
}
