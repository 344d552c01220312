namespace Sixfold.Client;

/// <summary>A small box that presents one reward. Whoever shows it sets its fields and calls <see cref="update_ui"/>.</summary>
public sealed class catch_box : panel
{
    /// <summary>So that the tap that opened the box cannot also dismiss it.</summary>
    const float guard_time = 0.5f;

    public s_t_reward m_reward = new();
    public string m_name = "";

    /// <summary>Posted on OK.</summary>
    public s_message? m_out_message;

    float m_time;

    public void update_ui()
    {
        Node.Child<Label>("name").Text = m_name;
        Node.Child("icon").set_icon(icon_manager.create_reward_icon(m_reward));
        m_time = guard_time;
    }

    public void ok()
    {
        if (m_time > 0)
            return;
        close();
        post(m_out_message);
    }

    public void hide() => close();

    protected override void OnUpdate() => m_time = MathF.Max(0, m_time - Delta);
}
