/*
 * Each permitted click changes the saved speed first, because the icon is drawn from it, then sets
 * the clock's scale and saves.
 */
namespace Sixfold.Client;

/// <summary>The speed button, which goes round the three saved speeds as far as the player has earned them.</summary>
public sealed class battle_2x : Component
{
    [Bound]
    Widget m_icon = null!;

    public void click()
    {
        var (player, saved) = (self.m_t_player, data.m_player_data);
        if (player.level < unlock_level.double_speed)
        {
            refuse("battle_speed_locked", unlock_level.double_speed);
            return;
        }
        var has_top_speed = player.vip > 0 || player.level >= unlock_level.triple_speed;
        // Without the top speed the click still counts: the refusal is shown, and the speed goes
        // from 2 back to 1.
        if (saved.m_speed == 2 && !has_top_speed)
            refuse("battle_top_speed_locked", unlock_level.triple_speed);
        saved.m_speed = saved.m_speed switch
        {
            1 => 2,
            2 => has_top_speed ? 3 : 1,
            3 => 1,
            var other => other,
        };
        show_speed();
        World.Clock.Scale = sys._instance.get_game_speed();
        data.save();
    }

    protected override void OnEnabled() => show_speed();

    void show_speed()
    {
        // A saved speed outside 1 to 3 leaves the icon as it was.
        if (data.m_player_data.m_speed is >= 1 and <= 3 and var speed)
            m_icon.Sprite = $"sdsz_00{speed}";
    }
}
