namespace Sixfold.Client;

/// <summary>A row of the list of a material's sources: where it is, and a way there or a lock.</summary>
public abstract class source_row : Component
{
    /// <summary>The panels that step aside whichever source the player goes to.</summary>
    /// <remarks>A separate equipment panel ("hide_equip_gui") is not among them: a hero's gear is shown by the lineup.</remarks>
    static readonly string[] closings =
    [
        "hide_tupo_gui",
        "hide_buzheng",
        "hide_jinjie_gui",
        "hide_huoban",
        "hide_skill_gui",
        "hide_cl_gui",
        "hide_show_unit",
        "scene_show",
        "hide_dui_xing",
        "hide_pet_jj_gui",
        "hide_pet_sx_gui",
    ];

    [Bound]
    protected Widget m_icon = null!;

    [Bound]
    protected Label m_name = null!;

    [Bound]
    protected Label m_desc = null!;

    [Bound]
    protected Widget m_button = null!;

    [Bound]
    protected Label m_lock = null!;

    protected void draw(string icon, string name, string desc, bool is_open)
    {
        (m_icon.Sprite, m_name.Text, m_desc.Text, m_desc.Active) = (icon, name, desc, desc != "");
        (m_button.Active, m_lock.Active, m_icon.Grey) = (is_open, !is_open, !is_open);
    }

    protected static void close_panels(params IEnumerable<string> others)
    {
        foreach (var closing in closings.Concat(others))
            post(closing);
    }

    /// <summary>A moment later, so that the campaign's map has opened.</summary>
    protected static void select_map(params int[] ints) =>
        post(new s_message("select_map") { m_ints = [.. ints], time = 0.1f });
}
