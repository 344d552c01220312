namespace Sixfold.Client;

/// <summary>The choice of the star nation whose pennant flies on the player's portrait.</summary>
public sealed class select_nationality : panel
{
    /// <summary>The <see cref="type"/> of a picker for which the tutorial waits.</summary>
    public const int after_naming = 1;

    public int type;

    [Bound]
    Scroll m_src = null!;

    [Bound]
    Template m_pennant = null!;

    /// <summary>The hint that more pennants lie below, set when a drag ends.</summary>
    [Bound]
    Node m_down = null!;

    /// <summary>None until a pennant is tapped.</summary>
    int? m_select_nationality_id;

    bool m_was_dragged;

    /// <summary>How far past the view the list must go on for the hint to show.</summary>
    const float hint_margin = 3;

    public void click(Node button)
    {
        if (button.Name == "gq_close")
            close();
        else if (button.Name == "gq_ok")
            confirm_choice();
    }

    protected override void OnEnabled()
    {
        m_src.Clear();
        foreach (var id in Enumerable.Range(0, nations.count))
        {
            var sprite = display_text.returnfirstSpritename(id);
            var item = m_pennant.Instantiate(m_src.Node, sprite).Widget;
            item.Node.Child("flag").Widget.Sprite = sprite;
            item.Node.Child<Label>("name").Text = text_of($"nation_{id}");
            item.Tapped = _ => post("select_nationality", id);
        }
    }

    public override void message(s_message message)
    {
        if (message.m_type == "select_nationality")
            m_select_nationality_id = message.m_ints[0];
    }

    protected override void OnUpdate()
    {
        if (m_was_dragged && !m_src.IsDragged)
            m_down.Active = m_src.Remaining.Y > hint_margin;
        m_was_dragged = m_src.IsDragged;
    }

    protected override void OnDestroyed()
    {
        if (platform_config_common.m_nationality != 0 && type == after_naming)
            post("action_guide", "player_name_end");
    }

    [route("show_nationality", ints = 1)]
    static void open(s_message message)
    {
        var picker = hall_gui._instance.panels.create<select_nationality>("ui/nationality_gui");
        picker.type = message.m_ints[0];
        picker.show();
    }

    void confirm_choice()
    {
        if (m_select_nationality_id is not { } id || id == self.m_t_player.nalflag)
        {
            close();
            // Kept without a new choice, the flag is shown again where it flies.
            if (m_select_nationality_id is null && self.m_t_player.nalflag != 0)
                post("nationality_change");
            return;
        }
        ask(
            opclient_t.CMSG_CHANGE_NALFLAG,
            new cmsg_player_nalflag { nalflag = id },
            book: () =>
            {
                self.m_t_player.nalflag = id;
                post("nationality_change");
            },
            redraw: () => close()
        );
    }
}
