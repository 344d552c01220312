namespace Sixfold.Client;

/// <summary>A member's row of the deployment panel: portrait, name, level and power, and whether they defend the shown stronghold.</summary>
public sealed class juntuan_number_item_ex : Component, IMessage
{
    [Bound]
    Node juntuan_number_icon = null!;

    [Bound]
    Label juntuan_number_mingchen = null!;

    [Bound]
    Label juntuan_number_level = null!;

    [Bound]
    Label juntuan_number_zhandouli = null!;

    [Bound]
    public Toggle toggle = null!;

    /// <summary>The member's place in the guild model's roster.</summary>
    public int member_index;

    /// <summary>The defend type of the panel that made the row.</summary>
    public int curr_type;

    static guild_model model => juntuan_gui.model;

    public void message(s_message message) { }

    public void net_message(s_net_message reply) { }

    public void set_member(guild_member_t member)
    {
        var player = listed_player.of(member);
        juntuan_number_icon.set_icon(player.icon, tappable: false);
        juntuan_number_mingchen.Text = player.shown_name;
        juntuan_number_level.Text = "[ffffff]" + member.player_level + "[-]";
        juntuan_number_zhandouli.Text = data.value_to_wan(member.bf);
    }

    /// <summary>The toggle has already changed: an ordinary member's is put back, and so is one beyond the places.</summary>
    public void click(Node button)
    {
        if (button.Name != "Toggle" || member_index >= model.m_defend_type.Count)
            return;
        if (model.m_zhiwu_t == guild_duty.member)
        {
            toggle.On = !toggle.On;
            refuse("guild_war_officers_only");
            return;
        }
        var limit = data.get_guild_fight(curr_type - 1)?.defendrolenum ?? 0;
        if (toggle.On && juntuan_kuafu_control.ReturnTypeNum(curr_type) >= limit)
        {
            toggle.On = false;
            refuse("guild_war_stronghold_full");
            return;
        }
        model.m_defend_type[member_index] = toggle.On ? curr_type : defend_type.none;
        Node.GetAbove<juntuan_kuafu_info>()?.refresh_count();
    }
}
