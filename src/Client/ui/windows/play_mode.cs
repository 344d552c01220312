namespace Sixfold.Client;

/// <summary>A game state with a scene of its own, and the panel that the window manager shows over that scene.</summary>
/// <param name="template">None if the mode opens its panel itself.</param>
/// <param name="battle_camera">Whether the battle camera frames the scene; off wherever a scene brings a camera of its own
/// (the guild's dungeon and war, exploration, the memory room), which the battle camera, drawn last, would cover.</param>
/// <param name="outlives_hall">Whether the panel is kept when the player is back in the hall.</param>
public sealed record play_mode(string state, string? template, bool battle_camera = false, bool outlives_hall = false)
{
    public static readonly IReadOnlyList<play_mode> all =
    [
        new(game_state.viewing_room, "ui/vr_gui"),
        new("boss", "ui/boss_gui") { shop_request = root => root.m_shop == 1 ? "show_mowang_shop" : null },
        new("pvp", "ui/pvp_gui", outlives_hall: true)
        {
            shop_request = root => root.m_shop == 1 ? "show_pvp_shop_gui" : null,
        },
        new("master", "ui/masterLeague_gui", outlives_hall: true)
        {
            entered = game =>
            {
                foreach (var unit in game.m_root_unit.Children)
                    unit.Active = true;
            },
        },
        new("bingyuan", "ui/bingyuan_gui", outlives_hall: true) { entered = _ => post("bingyuan_fight_end") },
        new("guild_pvp", "ui/guild_pvp_gui", outlives_hall: true),
        new("guild_fight_pvp", "ui/guild_pvp_gui", outlives_hall: true),
        new("guild_boss_ex", "ui/guild_boss_ex", outlives_hall: true),
        new(game_state.memory, "ui/memory_gui", outlives_hall: true),
        new("transport", "ui/transport_gui"),
        new("ying_jiu", "ui/ying_jiu_gui"),
        new("bao_wu", "ui/baowu_hecheng_gui_ex") { companions = [baowu_qiangduo.template, qiang_duo_saodang.template] },
        new("tan_suo", "ui/explore_gui"),
        new("explore_ex", "ui/explore_gui"),
        new("tanbao", null),
        new("mi_jing", "ui/mi_jing_gui", battle_camera: true)
        {
            shop_request = root =>
                root.m_mi_jing_shop switch
                {
                    1 => "show_equip_mj_shop",
                    2 => "show_equip_mj_reward_shop",
                    _ => null,
                },
        },
    ];

    /// <summary>
    /// Panels of the mode that stand beside its panel rather than in it, so that closing the mode's panel leaves them:
    /// a fight sets them aside with it and brings back those that stood, and leaving the mode takes them away.
    /// </summary>
    public IReadOnlyList<string> companions { get; private init; } = [];

    /// <summary>What else entering the mode does, once its panel shows.</summary>
    public Action<sys> entered { get; private init; } = _ => { };

    /// <summary>The message that opens the mode's shop, if the player came for that.</summary>
    public Func<root_gui, string?> shop_request { get; private init; } = _ => null;

    public static play_mode? of(string state) => all.FirstOrDefault(mode => mode.state == state);

    /// <summary>Leaves a mode's scene for the hall, where the launcher opens on that mode.</summary>
    public static void leave(int mode)
    {
        post(new s_message("show_huo_dong") { m_ints = [mode], m_bools = [false] });
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
    }
}
