/*
 * Two overloads of draw unpack a proposed or asking player and a friend into the same shared draw,
 * so the rows of the different pages write their labels by one set of rules.
 */
namespace Sixfold.Client;

/// <summary>What every row of the friends window shows of a player: portrait, level, name, power, when last seen.</summary>
public abstract class friend_row : Component
{
    const ulong online_for_ms = 300_000;

    [Bound]
    protected Node m_touxiang = null!;

    [Bound]
    protected Label m_level = null!;

    [Bound]
    protected Label m_name = null!;

    [Bound]
    protected Label m_bf = null!;

    [Bound(Optional = true)]
    protected Label? m_zaixian;

    protected void draw(int template, int achieve, int vip, int flag, int level, string name, long power, ulong offline)
    {
        m_touxiang.set_icon(icon_manager.create_player_icon(template, achieve, vip, flag), tappable: false);
        m_level.Text = text_of("guild_level", level);
        // Only the name is escaped: the colour before it must work as markup, while markup typed
        // into a name must not.
        m_name.Text = data.get_name_color(achieve) + Markup.Escape(name);
        m_bf.Text = data.value_to_wan(power);
        // Last seen under 300,000 ms ago counts as online: 1,000,000 stays online until now
        // reaches 1,300,000. Adding to offline avoids an unsigned subtraction that could wrap.
        m_zaixian?.Text =
            now < offline + online_for_ms ? text_of("guild_online") : "[ff5000]" + self.m_timer.get_guild_show(offline);
    }

    /// <summary>
    /// Power is capped at long.MaxValue before the cast, so a greater value can't turn negative.
    /// </summary>
    protected void draw(msg_social_player player) =>
        draw(
            (int)(uint)player.player_template,
            player.player_achieve,
            player.player_vip,
            player.nalflag,
            player.player_level,
            player.player_name,
            (long)Math.Min(player.player_bf, long.MaxValue),
            player.offline_time
        );

    protected void draw(social_t friend) =>
        draw(
            friend.template_id,
            friend.achieve,
            friend.vip,
            friend.nalflag,
            friend.level,
            friend.name,
            friend.bf,
            friend.offline_time
        );
}
