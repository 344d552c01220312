namespace Sixfold.Client;

/// <summary>Four ways to grow stronger, for a script to show after a loss. Those open to the player now can be marked.</summary>
public sealed class defeated_Result : panel
{
    /// <summary>The advice.</summary>
    [Bound]
    Node m_tip = null!;

    /// <summary>A line of description, empty each time the panel opens.</summary>
    [Bound]
    Label m_des = null!;

    /// <summary>Marks levelling up.</summary>
    [Bound]
    Node m_effect1 = null!;

    /// <summary>Marks advancing.</summary>
    [Bound]
    Node m_effect2 = null!;

    /// <summary>Marks nothing yet: it stays hidden.</summary>
    [Bound]
    Node m_effect3 = null!;

    /// <summary>Marks enhancing gear.</summary>
    [Bound]
    Node m_effect4 = null!;

    [route("defeated_result", "show_result_def")]
    static void open() => windows.battle_panels.show("ui/defeated_result");

    /// <summary>Shows or hides the advice, and marks what the player can do now.</summary>
    public void set_tip(bool show)
    {
        m_tip.Active = show;
        is_effect();
    }

    public void is_effect()
    {
        List<ccard> lineup = [.. self.lineup()];
        m_effect1.Active = lineup.Exists(chong_neng_gui.is_chongneng);
        m_effect2.Active = lineup.Exists(jinjie_gui.is_jinjie);
        m_effect3.Active = false;
        m_effect4.Active = lineup
            .SelectMany(card => card.m_equip.Take(4))
            .Any(piece => piece != null && equip.is_enhance(self, piece));
    }

    public void click(Node button)
    {
        if (sys._instance.m_game_state == game_state.hall)
            return;
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
        Node.Active = false;
        if (button.Name is "sj" or "sd" or "zb" or "jj")
        {
            post("return_to_main_ex");
            post("buzheng_show");
        }
        battle._instance.result_click();
    }

    protected override void OnEnabled() => m_des.Text = "";
}
