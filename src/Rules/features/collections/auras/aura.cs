namespace Sixfold.Rules;

/// <summary>Auras ("guanghuan") belong to the player; the one worn adds its attributes and skills to every hero.</summary>
public static class aura
{
    /// <summary>The type of an aura skill that adds an attribute.</summary>
    public const int attribute_skill = 1;

    public const int rebirth_jewels = 200;

    const double growth_per_level = 0.025;

    public static s_t_guanghuan? worn(player self) =>
        self.m_t_player.guanghuan_id > 0 ? self.m_data.get_t_guanghuan(self.m_t_player.guanghuan_id) : null;

    /// <summary>The player's level of an aura; 0 when it is not owned.</summary>
    public static int guanghuan_level(player self, s_t_guanghuan row) => level_of(self, row.id);

    /// <summary>The player's level of the aura that a skill belongs to.</summary>
    public static int guanghuan_skill_level(player self, s_t_guanghuan_skill skill) => level_of(self, skill.wing_id);

    /// <summary>The first attribute grows with the level; the second is fixed.</summary>
    public static float first_value(s_t_guanghuan row, int level) => row.value1 + level * gain_per_level(row);

    /// <summary>What each level adds to the first attribute.</summary>
    public static float gain_per_level(s_t_guanghuan row) => (float)(row.value1 * growth_per_level);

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

    public static bool owns(player self, int id) => self.m_t_player.guanghuan.Contains(id);

    public static bool is_worn(player self, int id) => id != 0 && self.m_t_player.guanghuan_id == id;

    /// <summary>Wearing the worn aura again takes it off; either needs the aura to be owned.</summary>
    public static refusal? check_wear(player self, int id) =>
        owns(self, id) ? null : new refusal("guanghuan_not_owned");

    public static void apply_wear(player self, int id)
    {
        var record = self.m_t_player;
        record.guanghuan_id = record.guanghuan_id == id ? 0 : id;
        self.update_attr();
    }

    /// <summary>The gold and material of the step to the next level; null at the top, or for a rarity that has no costs.</summary>
    public static cost? level_cost(player self, s_t_guanghuan row)
    {
        if (self.m_data.get_t_guanghuan_enhance(guanghuan_level(self, row) + 1) is not { } step)
            return null;
        var (gold, material) = (quality.from_blue(step.golds, row.color), quality.from_blue(step.yuansus, row.color));
        return gold == 0 && material == 0 ? null : new cost().gold(gold).item(item_id.aura_stone, material);
    }

    /// <summary>
    /// Whether the aura can go up a level. Short of material, the refusal names it (<see cref="refusal.missing"/>) even
    /// when gold is short too, so that the panel shows where to find it.
    /// </summary>
    public static refusal? check_level(player self, s_t_guanghuan row)
    {
        if (!owns(self, row.id))
            return new refusal("guanghuan_not_owned");
        if (level_cost(self, row) is not { } price)
            return new refusal("guanghuan_up_gui_185_11");
        if (price.shortfall(self).Find(lacking => lacking.type == reward_type.item) is { } material)
            return new refusal("refusal_short", self.m_data.get_item(material.value1)?.name ?? "")
            {
                missing = material,
            };
        return price.can_pay(self) ? null : new refusal("bu_zheng_panel_671_60");
    }

    /// <summary>Raises the aura a level for its price. The skill it unlocks there, if any, is returned to be announced.</summary>
    public static s_t_guanghuan_skill? apply_level(player self, s_t_guanghuan row)
    {
        level_cost(self, row)!.pay(self);
        var record = self.m_t_player;
        var level = guanghuan_level(self, row) + 1;
        record.guanghuan.set_value(record.guanghuan_level, row.id, level);
        self.update_attr();
        return skills(self.m_data, row.id).FirstOrDefault(skill => skill.enhance == level);
    }

    /// <summary>
    /// Whether a rebirth may be offered: the worn aura and one at level 0 have nothing to give. Its price is the
    /// preview's to ask, so that a player short of jewels still sees what would come back.
    /// </summary>
    public static refusal? check_rebirth_offer(player self, s_t_guanghuan row)
    {
        if (!owns(self, row.id))
            return new refusal("guanghuan_not_owned");
        if (is_worn(self, row.id))
            return new refusal("bu_zheng_panel_745_58");
        if (guanghuan_level(self, row) == 0)
            return new refusal("guanghuan_gui_264_59");
        return null;
    }

    /// <summary>A rebirth gives back what the levels cost, for jewels.</summary>
    public static refusal? check_rebirth(player self, s_t_guanghuan row) =>
        check_rebirth_offer(self, row) ?? new cost().jewel(rebirth_jewels).check(self);

    /// <summary>Takes the jewels and puts the aura back to level 0. The refund is granted as the rewards of the reply.</summary>
    public static void apply_rebirth(player self, s_t_guanghuan row)
    {
        new cost().jewel(rebirth_jewels).pay(self);
        self.m_t_player.guanghuan.set_value(self.m_t_player.guanghuan_level, row.id, 0);
        self.update_attr();
    }

    /// <summary>The worn aura's attributes, as every hero gets them.</summary>
    public static Dictionary<int, double> sx(player self)
    {
        Dictionary<int, double> attrs = [];
        if (worn(self) is not { } row)
            return attrs;
        attrs[row.attr1] = first_value(row, guanghuan_level(self, row));
        attrs[row.attr2] = attrs.GetValueOrDefault(row.attr2) + row.value2;
        return attrs;
    }

    static int level_of(player self, int id) => self.m_t_player.guanghuan.value_of(self.m_t_player.guanghuan_level, id);
}
