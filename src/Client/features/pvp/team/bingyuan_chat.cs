namespace Sixfold.Client;

/// <summary>
/// The stock shouts of the team lobby: one to the whole team every five seconds at most. The menu gives way to a tap
/// anywhere else, which goes on to what was tapped, and to Escape, through its close button.
/// </summary>
public sealed class bingyuan_chat : panel
{
    const ulong gap_ms = 5000;

    /// <summary>The lobby's button that opens and closes the menu, whose own tap is left to it.</summary>
    const string opener = "cuicuzhunbei";

    [Bound]
    List<Label> m_chat_labels = [];

    /// <summary>Before this server time no further shout is sent.</summary>
    public long m_hanhua_time;

    protected override void OnCreated()
    {
        for (var phrase = 0; phrase < m_chat_labels.Count; phrase++)
            m_chat_labels[phrase].Text = data.get_t_language($"bingyuan_chat_{phrase}");
    }

    protected override void OnEnabled()
    {
        World.Ui.Tapping += tapped;
        World.Ui.SceneTapped += tapped_stage;
    }

    protected override void OnDisabled()
    {
        World.Ui.Tapping -= tapped;
        World.Ui.SceneTapped -= tapped_stage;
    }

    void tapped(Node node)
    {
        if (!node.IsWithin(Node) && node.Name != opener)
            close_menu();
    }

    void tapped_stage(Vector2 _) => close_menu();

    void close_menu()
    {
        Node.Active = false;
        if (bingyuan_gui.is_live)
            bingyuan_gui._instance!.m_can_move = true;
    }

    public void click(Node button)
    {
        if (button.Name == "close_chat")
        {
            close_menu();
            return;
        }
        if (!int.TryParse(button.Name, out var number) || number < 1)
            return;
        var at = (long)now;
        if (at < m_hanhua_time)
        {
            toast("[ffc884]" + text_of("team_shout_wait", (m_hanhua_time - at) / 1000));
            return;
        }
        m_hanhua_time = at + (long)gap_ms;
        ask(opclient_t.CMSG_TEAM_URGE, new protocol.team.cmsg_hanhua { index = number - 1 });
    }
}
