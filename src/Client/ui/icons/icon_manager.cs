namespace Sixfold.Client;

/// <summary>The icon factory. A new icon is nowhere until <c>set_icon</c> puts it in a slot.</summary>
public static class icon_manager
{
    public static card_icon create_card_icon(int class_id, int glevel = 0, int jlevel = 0, int level = 0) =>
        make<card_icon>(icon =>
            (icon.m_class, icon.m_glevel, icon.m_jlevel, icon.m_level) = (
                data.get_t_class(class_id),
                glevel,
                jlevel,
                level
            )
        );

    /// <summary>Without the level and the badge.</summary>
    public static card_icon create_card_icon(ccard card) =>
        make<card_icon>(icon => (icon.m_card, icon.m_plain) = (card, true));

    public static card_icon create_card_icon_ex(ccard card) => make<card_icon>(icon => icon.m_card = card);

    public static card_icon create_card_icon(ulong guid) => make<card_icon>(icon => icon.m_guid_id = guid);

    public static pet_icon create_pet_icon(int pet_id, int star = 0, int jlevel = 0, int level = 0) =>
        make<pet_icon>(icon =>
            (icon.m_t_pet, icon.m_star, icon.m_jlevel, icon.m_level) = (data.get_t_pet(pet_id), star, jlevel, level)
        );

    public static pet_icon create_pet_icon(ulong guid) => make<pet_icon>(icon => icon.m_guid_id = guid);

    public static pet_icon create_pet_icon(pet companion) => make<pet_icon>(icon => icon.m_pet = companion);

    /// <param name="max">The amount needed; 0 for none, -1 for "--".</param>
    /// <param name="type">Whether the kind mark shows.</param>
    public static item_icon create_item_icon(int id, int num = 0, int max = 0, bool type = false) =>
        make<item_icon>(icon => (icon.m_item_id, icon.m_item_num, icon.m_max, icon.type) = (id, num, max, type));

    public static resource_icon create_resource_icon(int type, int num = 0, int max = 0) =>
        make<resource_icon>(icon => (icon.m_type, icon.m_num, icon.m_max) = (type, num, max));

    public static equip_icon create_equip_icon(ulong guid) => make<equip_icon>(icon => icon.m_equip_guid = guid);

    /// <param name="jl">The stars.</param>
    public static equip_icon create_equip_icon(int id, int enhance = 0, int jl = 0) =>
        make<equip_icon>(icon => (icon.m_equip_id, icon.m_enhance, icon.m_jl) = (id, enhance, jl));

    /// <param name="flag">Whether a worn piece says so.</param>
    public static equip_icon create_equip_icon(equip_t equip, bool flag = false) =>
        make<equip_icon>(icon => (icon.m_equip, icon.flag) = (equip, flag));

    /// <param name="flag">Whether the stars show.</param>
    public static treasure_icon create_treasure_icon(ulong guid, bool flag = true) =>
        make<treasure_icon>(icon => (icon.m_treasure_guid, icon.m_show_sx) = (guid, flag));

    /// <param name="flag">Whether a worn piece says so.</param>
    public static treasure_icon create_treasure_icon(treasure_t treasure, bool flag = false) =>
        make<treasure_icon>(icon => (icon.m_treasure, icon.flag) = (treasure, flag));

    public static treasure_icon create_treasure_icon(int id, int enhance = 0, int jinglian = 0) =>
        make<treasure_icon>(icon => (icon.m_treasure_id, icon.m_enhance, icon.m_jl) = (id, enhance, jinglian));

    /// <summary>A count of treasures against the count needed.</summary>
    public static treasure_icon create_treasure_icon(int id, int num, int max, bool flag) =>
        make<treasure_icon>(icon =>
            (icon.m_treasure_id, icon.m_num, icon.m_max, icon.m_show_enhance) = (id, num, max, flag)
        );

    public static chenghao_icon create_chenghao_icon(int id, int type = chenghao_icon.as_emblem) =>
        make<chenghao_icon>(icon => (icon.m_chenhao_id, icon.m_style) = (id, type), "ui/chenhao_icon");

    public static guanghuan_icon? create_guanghuan_icon(int id, int level = 0) =>
        data.get_t_guanghuan(id) is { } row
            ? make<guanghuan_icon>(icon => (icon.m_guanghuan, icon.level) = (row, level))
            : null;

    /// <param name="type">Which card it lies on.</param>
    public static dress_icon? create_dress_icon_ex(int id, int type = 1) =>
        data.get_t_dress(id) is null
            ? null
            : make<dress_icon>(icon =>
                (icon.m_id, icon.Node.Widget.Sprite) = (id, type == 1 ? "people_card01" : "nszjm_szblz04")
            );

    public static dressrole_icon create_dressrole_icon(int id) => make<dressrole_icon>(icon => icon.m_id = id);

    public static skill_icon? create_skill_icon(int id) =>
        data.get_t_skill(id) is { } row ? make<skill_icon>(icon => icon.m_skill = row) : null;

    public static skill_icon? create_skill_icon(role_skill skill)
    {
        var icon = create_skill_icon(skill.m_t_skill.id);
        icon?.m_role_skill = skill;
        return icon;
    }

    /// <summary>The player's own portrait, in the frame of their costumes' count.</summary>
    public static player_icon create_own_icon(player_t record) => listed_player.own(record).icon;

    /// <param name="count">Which frame, from 0.</param>
    /// <param name="gq">The country's flag.</param>
    public static player_icon create_player_icon(int class_id, int count = 0, int vip = 0, int gq = 0) =>
        make<player_icon>(icon => (icon.id, icon.count, icon.vip, icon.gq_id) = (class_id, count, vip, gq));

    /// <summary>The icon of a reward by the plain rules: an aura with its level, a title, no costume or pet.</summary>
    public static icon_widget? create_reward_icon(s_t_reward reward) =>
        create_reward_icon(reward.type, reward.value1, reward.value2, reward.value3);

    /// <summary>The icon of a reward by the wider rules: costumes and pets too, an item's kind mark, no title.</summary>
    public static icon_widget? create_reward_icon_ex(s_t_reward reward) =>
        create_reward_icon_ex(reward.type, reward.value1, reward.value2, reward.value3);

    /// <summary>None for costumes and pets.</summary>
    public static icon_widget? create_reward_icon(int type, int value1, int value2, int value3) =>
        type switch
        {
            reward_type.item => create_item_icon(value1, value2),
            reward_type.aura => create_guanghuan_icon(value1, value2),
            reward_type.title => create_chenghao_icon(value1, value3),
            reward_type.costume or reward_type.pet => null,
            _ => create_reward_icon_ex(type, value1, value2, value3),
        };

    /// <summary>None for titles.</summary>
    public static icon_widget? create_reward_icon_ex(int type, int value1, int value2, int value3) =>
        type switch
        {
            reward_type.resource => create_resource_icon(value1, by_level(value1, value2, value3)),
            reward_type.item => create_item_icon(value1, value2, type: value3 != 0),
            reward_type.hero => create_card_icon(value1, value3, value3, value2),
            reward_type.equipment => create_equip_icon(value1),
            reward_type.hero_costume => create_dressrole_icon(value1),
            reward_type.treasure => create_treasure_icon(value1),
            reward_type.aura => create_guanghuan_icon(value1),
            reward_type.costume => create_dress_icon_ex(value1),
            reward_type.pet => create_pet_icon(value1, value3, value3, value2),
            _ => null,
        };

    /// <summary>As <see cref="create_reward_icon_ex"/>, but a resource's amount is its two values added, whatever the
    /// player's level.</summary>
    public static icon_widget? create_reward_icon_ex_update(int type, int value1, int value2, int value3) =>
        type == reward_type.resource
            ? create_resource_icon(value1, int.CreateSaturating((long)value2 + value3))
            : create_reward_icon_ex(type, value1, value2, value3);

    /// <summary>What is held, <paramref name="num"/>, against a resource or item that is needed.</summary>
    public static icon_widget? create_reward_icon(int type, int value1, int value2, int value3, int num) =>
        type switch
        {
            reward_type.resource => create_resource_icon(value1, num, by_level(value1, value2, value3)),
            reward_type.item => create_item_icon(value1, num, value2),
            _ => null,
        };

    // As the reward is granted: boss attempts take no share by level, and an icon adding one would show more than the
    // player gets, a plainly wrong result.
    static int by_level(int kind, int amount, int per_level) =>
        int.CreateSaturating(self.resource_amount(kind, amount, per_level));

    static T make<T>(Action<T> set_fields, string? template = null)
        where T : icon_widget
    {
        var icon = world.Templates.Require(template ?? $"ui/{typeof(T).Name}").Instantiate<T>();
        set_fields(icon);
        icon.reset();
        return icon;
    }
}
