/*
 * Picks a reward's name by trying the switch arms from top to bottom on its type and value1. The
 * placeholder item has to precede the general item arm, since its name comes from a text key and
 * not from a table row. A guarded arm whose row is missing falls through to the last one and gives
 * an empty string. Hero costumes and titles come back without a colour mark.
 */
namespace Sixfold.Client;

/// <summary>A reward's name in its quality's colour, from the table of its own type.</summary>
public static class reward_name
{
    /// <returns>Nothing if the table has no such row.</returns>
    public static string of(s_t_reward reward) =>
        (reward.type, reward.value1) switch
        {
            (reward_type.item, item_icon.placeholder) => colored(text_of("rotary_reward_240_88"), quality.orange),
            (reward_type.item, var id) when data.get_item(id) is { } row => colored(row.name, row.font_color),
            (reward_type.resource, var id) => self.get_name(reward_type.resource, id),
            (reward_type.hero, var id) when data.get_t_class(id) is { } row => colored(row.name, row.color),
            (reward_type.equipment, var id) => equip.get_equip_real_name(data, id),
            (reward_type.hero_costume, var id) => data.get_t_role_dress(id)?.name ?? "",
            (reward_type.treasure, var id) => treasure.get_treasure_real_name(data, id),
            (reward_type.aura, var id) when data.get_t_guanghuan(id) is { } row => colored(row.name, row.color),
            (reward_type.title, var id) => data.get_t_chenhao(id)?.name ?? "",
            (reward_type.costume, var id) when data.get_t_dress(id) is { } row => colored(row.name, row.color),
            (reward_type.pet, var id) when data.get_t_pet(id) is { } row => colored(row.name, row.color),
            _ => "",
        };

    /// <summary>
    /// Items pass their row's font_color here, whereas heroes, auras, costumes and pets pass color.
    /// </summary>
    static string colored(string name, int color) => display_text.in_quality(name, color);
}
