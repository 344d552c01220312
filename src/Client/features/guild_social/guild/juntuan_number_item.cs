/*
 * Fills one row of the member list from a guild_member_t. The show method writes the labels, gives
 * the player's own row a gold card and wires two taps: the row's goes back to the list's tapped,
 * the "chakan" button's opens a look at that member.
 */
namespace Sixfold.Client;

/// <summary>A member's row: portrait, name, level, contribution, duty, power, worship and when last seen.</summary>
public sealed class juntuan_number_item : Component
{
    const ulong online_for_ms = 300_000;

    [Bound]
    Node juntuan_number_icon = null!;

    [Bound]
    Label juntuan_number_mingchen = null!;

    [Bound]
    Label juntuan_number_level = null!;

    [Bound]
    Label m_gongxian = null!;

    [Bound]
    Label juntuan_number_zhiwei = null!;

    [Bound]
    Label juntuan_number_zhandouli = null!;

    [Bound]
    Label juntuan_number_qiangdao = null!;

    [Bound]
    Label m_zaixian = null!;

    /// <summary>Its place in the model's member list.</summary>
    public int member_index;

    public void show(int index, guild_member_t member, juntuan_number_info list)
    {
        member_index = index;
        var own = member.player_guid == self.m_t_player.guid;
        if (own)
            Node.Widget.Sprite = "card_gold";
        var player = listed_player.of(member);
        juntuan_number_icon.set_icon(player.icon, tappable: false);
        juntuan_number_mingchen.Text = player.shown_name;
        juntuan_number_level.Text = "[ffffff]" + member.player_level + "[-]";
        juntuan_number_zhandouli.Text = data.value_to_wan(member.bf);
        m_gongxian.Text = "  " + member.contribution;
        juntuan_number_qiangdao.Text = worship_text(member);
        juntuan_number_zhiwei.Text = juntuan_info.get_zhiwu(member.zhiwu);
        // The times are unsigned, so the span is added to offline_time instead of subtracting the
        // times, which would wrap if offline_time were ahead of now. An offline_time of 1,000,000
        // reads as online up to 1,299,999 and as a time from 1,300,000 on.
        m_zaixian.Text =
            now < member.offline_time + online_for_ms
                ? text_of("guild_online")
                : "[ff5000]" + self.m_timer.get_guild_show(member.offline_time);
        Node.Widget.Tapped = _ => list.tapped(member);
        Node.Child<Button>("chakan").Tapped = _ => root_gui.look_at(member.player_guid);
    }

    static string worship_text(guild_member_t member)
    {
        var days = self.m_timer.run_day(member.last_sign_time);
        // The order of tests matters: a last_sign_time of 0 is caught first, whatever days came
        // to. Then 1 reads as none, 11 as long ago and 2 to 10 as a number of days; a result of 0
        // reaches sign_flag, where values other than 1 and 2 read as basic.
        return member.last_sign_time == 0 || days == 1 ? "[ff5000]" + text_of("guild_worship_none")
            : days > 10 ? "[ff5000]" + text_of("guild_worship_long_ago")
            : days >= 2 ? "[ff5000]" + text_of("guild_worship_days_ago", days)
            : text_of(
                member.sign_flag switch
                {
                    2 => "guild_worshipped_high",
                    1 => "guild_worshipped_middle",
                    _ => "guild_worshipped_basic",
                }
            );
    }
}
