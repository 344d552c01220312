namespace Sixfold.Client;

/// <summary>A slot of the item picker. Its icon bobs, and slides out and in when the page turns.</summary>
public sealed class item_page_item : Component
{
    const string marks_several = "common_select_item";
    const float slide_time = 0.5f;
    const float slide_length = 100;
    const float shrunk = 0.2f;

    [Bound]
    Widget m_icon_root = null!;

    [Bound]
    Template m_holder = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_zhanli = null!;

    [Bound]
    Node m_select = null!;

    Node? m_icon;
    s_t_item? m_item;
    string m_out_message = "";

    /// <summary>Its entry's place in the whole list.</summary>
    int m_index;
    float m_rot;

    public void set_item(s_t_item? item, int index, int dir, string out_message)
    {
        (m_item, m_index, m_out_message) = (item, index, out_message);
        remove_icon(dir);
        Node.Widget.Sprite = item is null ? "well" : "card";
        m_select.Active = item != null && sys._instance.is_select_item(index);
        m_name.Active = m_zhanli.Active = item != null;
        if (item is null)
            return;

        m_name.Text = self.get_name(reward_type.item, item.id);
        m_zhanli.Text = text_of("item_page_item_141_43") + item.def_1;
        m_icon = m_holder.Instantiate(m_icon_root.Node, "holder");
        m_icon.set_icon(icon_manager.create_item_icon(item.id), tappable: false);
        if (dir == 0)
            return;
        m_icon.TweenAlpha(0, 1, slide_time);
        m_icon.TweenScale(shrunk, 1, slide_time);
        m_icon.SlideIn(Vector3.UnitX * slide_length * dir, slide_time);
    }

    public void click()
    {
        if (m_item is null)
            return;
        post(new s_message(m_out_message) { m_ints = [m_item.id], m_object = [m_icon, Node] });
        if (m_out_message != marks_several)
            return;

        var selection = sys._instance;
        if (!m_select.Active && !selection.m_select_items.Contains(0))
        {
            refuse("item_page_item_50_47");
            return;
        }
        selection.select_items(m_item.id, remove: m_select.Active);
        selection.select_item_indexs(m_index);
        m_select.Active = !m_select.Active;
    }

    protected override void OnCreated() => m_rot = World.Random.NextSingle() * 180;

    protected override void OnUpdate()
    {
        m_rot += 2 * Delta;
        m_icon_root.Y = 5 * MathF.Sin(m_rot);
    }

    void remove_icon(int dir)
    {
        (var old, m_icon) = (m_icon, null);
        if (old is null || dir == 0)
        {
            old?.Remove();
            return;
        }
        old.TweenAlpha(old.Widget.Alpha, 0, slide_time).Then(() => old.Destroy());
        old.TweenScale(old.LocalScale.X, shrunk, slide_time);
        old.TweenPosition(old.LocalPosition, Vector3.UnitX * -slide_length * dir, slide_time);
    }
}
