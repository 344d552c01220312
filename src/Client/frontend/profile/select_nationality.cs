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

    /// <summary>None until a pennant is tapped.</summary>
    int? m_select_nationality_id;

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
            var item = m_pennant.Instantiate(m_src.Node, sprite).Require<Toggle>();
            item.Node.Child("flag").Widget.Sprite = sprite;
            item.Node.Child<Label>("name").Text = text_of($"nation_{id}");
            item.On = id == self.m_t_player.nalflag;
            item.Tapped = _ => m_select_nationality_id = id;
        }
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
