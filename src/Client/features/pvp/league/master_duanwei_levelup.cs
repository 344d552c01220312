namespace Sixfold.Client;

/// <summary>The tier before and after a league fight, with an arrow up or down. A tap goes back to the league.</summary>
public sealed class master_duanwei_levelup : panel
{
    const string template = "ui/master_duanweiup_gui";

    [Bound]
    Node m_left = null!;

    [Bound]
    Node m_right = null!;

    [Bound]
    Label m_text = null!;

    /// <summary>What the window posts when it is tapped: the message that it was shown with, if any.</summary>
    s_message? m_msg;

    [route("show_master_levelup_gui", ints = 2)]
    static void show_master_levelup(s_message message)
    {
        var window = windows.panels.ensure<master_duanwei_levelup>(template);
        window.m_msg = message.m_next;
        window.reset(message.m_ints[0], message.m_ints[1]);
        window.show();
    }

    public void reset(int leftid, int rightid)
    {
        var up = leftid < rightid;
        m_text.TextKey = up ? "master_promoted" : "master_demoted";
        (m_right.Child("up").Active, m_right.Child("down").Active) = (up, !up);
        set_duanwei(leftid, m_left);
        set_duanwei(rightid, m_right);
    }

    static void set_duanwei(int id, Node block)
    {
        if (master_tier.draw(block, id) is not { } tier)
            return;
        block.Child<Label>("attr1").Text = bonus(tier.attr1, tier.value1);
        block.Child<Label>("attr2").Text = bonus(tier.attr2, tier.value2);
    }

    static string bonus(int attr, double value) =>
        data.get_value_string(attr, (float)value, 1).Replace("Team ", "").Replace("(PvP)", "");

    public void click(Node button)
    {
        if (m_msg != null)
            post(m_msg);
        close();
    }
}
