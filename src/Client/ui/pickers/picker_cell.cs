namespace Sixfold.Client;

/// <summary>A cell of a paged picker. Its icon bobs, and slides out and in when the page turns.</summary>
public abstract class picker_cell : Component
{
    const float slide_time = 0.5f;
    const float slide_length = 100;
    const float shrunk = 0.2f;

    /// <summary>The type of the message that a pick posts.</summary>
    public string m_out_message = "";

    [Bound]
    protected Label m_name = null!;

    [Bound]
    protected Node m_select = null!;

    /// <summary>The frame that holds the icon, while there is one.</summary>
    protected Node? m_icon;

    [Bound]
    Widget m_icon_root = null!;

    float m_rot;

    /// <summary>Takes the icon out, with the name and the mark.</summary>
    /// <param name="dir">Which way the page turns; 0 for no motion.</param>
    protected void remove_icon(int dir)
    {
        (Node.Widget.Sprite, m_name.Text, m_select.Active) = ("well", "", false);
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

    protected void show_icon(icon_widget icon, string name, int dir)
    {
        (Node.Widget.Sprite, m_name.Text) = ("card", name);
        m_icon = World.Templates.Require("ui/picker_icon").Instantiate(m_icon_root.Node, "holder");
        m_icon.set_icon(icon, tappable: false);
        if (dir == 0)
            return;
        m_icon.TweenAlpha(0, 1, slide_time);
        m_icon.TweenScale(shrunk, 1, slide_time);
        m_icon.SlideIn(Vector3.UnitX * slide_length * dir, slide_time);
    }

    protected override void OnCreated() => m_rot = World.Cosmetic.Next(180);

    protected override void OnUpdate()
    {
        m_rot += 2 * Delta;
        m_icon_root.Y = 5 * MathF.Sin(m_rot);
    }
}
