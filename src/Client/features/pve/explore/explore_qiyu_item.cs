namespace Sixfold.Client;

/// <summary>An open encounter in the list: its name, its picture and the time it has left.</summary>
public sealed class explore_qiyu_item : Component
{
    public tansuo_event? m_event;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Sprite m_picture = null!;

    public void reset()
    {
        if (m_event is not { } met)
            return;
        if (data.get_t_manyou(met.qv_id) is { } row)
        {
            m_picture.Sprite = row.image;
            m_name.Text = row.name;
        }
        m_time.count_down(met.qiyu_time, done: () => m_time.show_fixed(text_of("chongzhifali_gui_68_42")));
    }
}
