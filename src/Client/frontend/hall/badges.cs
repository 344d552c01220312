/*
 * Answers whether a hall button should wear its red dot, by running the tests registered under the
 * button's name until one says yes. The table is built once by reflection, so a new test needs
 * only the attribute. The tests here read state that is already in memory and send no request.
 */
using System.Reflection;

namespace Sixfold.Client;

/// <summary>Finds the methods marked with <see cref="badgeAttribute"/>, and has those that read only the player.</summary>
public static class badges
{
    /// <summary>
    /// A method that names two buttons is entered under both. CreateDelegate throws for a method
    /// that is not a static bool without arguments, and the whole class then fails to initialise.
    /// </summary>
    static readonly Dictionary<string, Func<bool>[]> tests = (
        from method in router.marked_with<badgeAttribute>()
        from button in method.GetCustomAttribute<badgeAttribute>()!.buttons
        group method.CreateDelegate<Func<bool>>() by button
    ).ToDictionary(button => button.Key, button => button.ToArray());

    static player_t record => self.m_t_player;

    /// <summary>Whether any test of the button finds news; the levels are each test's own.</summary>
    public static bool is_on(string button) =>
        !not_yet.lists(button) && Array.Exists(tests.GetValueOrDefault(button, []), test => test());

    /// <summary>
    /// A group's button sums up the buttons inside it by asking is_on again, so two groups must not
    /// name each other, or the calls would never end.
    /// </summary>
    [badge("shop_last")]
    static bool shop_has_news() => is_on("hb_shop");

    [badge("ji_ban_last")]
    static bool bonds_have_news() => is_on("xin_qing") || is_on("memory");

    /// <summary>
    /// At VIP 3 with two ids recorded the dot shows; with three it goes out.
    /// </summary>
    [badge("vb")]
    static bool vip_gift_waits() => record.vip_reward_ids.Count < record.vip;

    [badge("hao_you")]
    static bool friend_waits() =>
        record.level >= unlock_level.friends && (self.is_friend_apply > 0 || self.is_friend_tili > 0);

    [badge("jun_tuan")]
    static bool guild_has_news() => record.guild != 0 && self.m_can_guild > 0 && record.level >= unlock_level.guild;

    /// <summary>
    /// A VIP level without a row gives null, and a comparison with null is false, so that test then
    /// stays dark.
    /// </summary>
    [badge("memory")]
    static bool memory_draw_waits() =>
        record.level >= unlock_level.memories
        && (
            record.huiyi_chou_num <= 0
            || self.m_item_shop_effect > 0
            || data.get_t_vip(record.vip)?.huiyi_zhanbu_num > record.huiyi_zhanpu_num
        );

    [badge("kai_fu_huodong")]
    static bool opening_reward_waits() => self.m_can_kaifu == 1;

    [badge("kai_fu_huodong_ex")]
    static bool second_week_runs() => main_gui.is_second_week;

    [badge("jieri_huodong")]
    static bool festival_reward_waits() => self.m_can_jieri_huodong == 1;

    [badge("shouchong")]
    static bool first_recharge_reward_waits() => record.first_reward == 1;

    [badge("chenghao")]
    static bool title_is_new() => sys._instance.chenghao_effect > 0 && record.level >= unlock_level.titles;
}
