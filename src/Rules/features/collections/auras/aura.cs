namespace Sixfold.Rules;

/// <summary>Auras ("guanghuan") belong to the player; the one worn adds its attributes and skills to every hero.</summary>
public static class aura
{
    /// <summary>The type of an aura skill that adds an attribute.</summary>
    public const int attribute_skill = 1;

    public const int rebirth_jewels = 200;

    const float growth_per_level = 0.025f;

    public static s_t_guanghuan? worn(player self) =>
        self.m_t_player.guanghuan_id > 0 ? self.m_data.get_t_guanghuan(self.m_t_player.guanghuan_id) : null;

    /// <summary>The player's level of an aura; 0 when it is not owned.</summary>
    public static int guanghuan_level(player self, s_t_guanghuan row) => level_of(self, row.id);

    /// <summary>The player's level of the aura that a skill belongs to.</summary>
    public static int guanghuan_skill_level(player self, s_t_guanghuan_skill skill) => level_of(self, skill.wing_id);

    /// <summary>The first attribute grows with the level; the second is fixed.</summary>
    public static float first_value(s_t_guanghuan row, int level) =>
        row.value1 + level * (row.value1 * growth_per_level);

    public static IEnumerable<s_t_guanghuan_skill> skills(game_data data, int id) =>
        data
            .m_guanghuan_skill_ids.GetValueOrDefault(id, [])
            .Select(data.get_t_guanghuan_skill)
            .OfType<s_t_guanghuan_skill>();

    /// <summary>The gold and material spent on an aura's levels.</summary>
    public static List<s_t_reward> get_guanghuan_chongsheng(player self, s_t_guanghuan row)
    {
        var levels = steps.between(1, guanghuan_level(self, row), self.m_data.get_t_guanghuan_enhance);
        List<s_t_reward> refund = [];
        refund.add_resource(resource_kind.gold, levels.total(level => quality.from_blue(level.golds, row.color)));
        refund.add_item(item_id.aura_stone, levels.total(level => quality.from_blue(level.yuansus, row.color)));
        return refund;
    }

    /// <summary>What a rebirth's preview shows: the refund, and the aura itself.</summary>
    public static List<s_t_reward> get_guanghuan_chongsheng_reward(player self, s_t_guanghuan row) =>
        [.. get_guanghuan_chongsheng(self, row), new s_t_reward(reward_type.aura, row.id, 0, 0)];

    static int level_of(player self, int id) => self.m_t_player.guanghuan.value_of(self.m_t_player.guanghuan_level, id);
}
