namespace Sixfold.Rules;

/// <summary>
/// Turning things back into what they cost. Rebirth ("chongsheng") returns what was spent on a thing, for jewels;
/// decomposition ("fenjie") and dismissal ("jiegu") destroy it for its materials.
/// </summary>
public sealed class recycling
{
    public const int rebirth_jewels = 50;
    public const int pet_jewels = 200;

    /// <summary>The player's own class, which cannot be dismissed.</summary>
    const int captain = 100;
    const int costume_bought = 4;
    const int costume_given = 5;

    readonly player owner;

    recycling(player owner, recycle_kind kind, List<ulong> guids) =>
        (this.owner, this.kind, this.guids) = (owner, kind, guids);

    public recycle_kind kind { get; }
    public IReadOnlyList<ulong> guids { get; }

    public int jewels =>
        kind switch
        {
            recycle_kind.equip_fenjie or recycle_kind.jiegu => 0,
            recycle_kind.pet_chongsheng or recycle_kind.pet_fenjie => pet_jewels,
            _ => rebirth_jewels,
        };

    game_data data => owner.m_data;

    /// <summary>None unless the player has each of these things, once, and may recycle it so.</summary>
    public static recycling? of(player owner, recycle_kind kind, IEnumerable<ulong> guids)
    {
        List<ulong> chosen = [.. guids];
        var takes_many = kind is recycle_kind.equip_fenjie or recycle_kind.jiegu;
        var is_sound =
            chosen.Count > 0
            && (takes_many || chosen.Count == 1)
            && chosen.each_once()
            && chosen.All(guid => is_candidate(owner, kind, guid));
        return is_sound ? new recycling(owner, kind, chosen) : null;
    }

    /// <summary>What the preview shows for these things, whatever their state: none unless the player holds each.</summary>
    /// <remarks>The server still refuses what may not be recycled so; only a thing the player does not hold is left
    /// out, as the preview would have nothing to look it up by.</remarks>
    public static recycling? preview_of(player owner, recycle_kind kind, IEnumerable<ulong> guids)
    {
        List<ulong> chosen = [.. guids];
        var held = chosen.All(guid =>
            kind switch
            {
                recycle_kind.equip_fenjie or recycle_kind.equip_chongsheng => owner.get_equip_guid(guid) != null,
                recycle_kind.treasure_chongsheng => owner.get_treasure_guid(guid) != null,
                recycle_kind.chongsheng or recycle_kind.jiegu => owner.get_card_guid(guid) != null,
                _ => owner.get_pet_guid(guid) != null,
            }
        );
        return chosen.Count > 0 && held ? new recycling(owner, kind, chosen) : null;
    }

    /// <summary>What is in use or locked is never offered, nor a hero or treasure that has nothing to give back.</summary>
    /// <remarks>Nor is a worn piece reborn: most are removed for their fragments, which would leave the hero wearing a
    /// piece that no longer exists, corrupted data.</remarks>
    public static bool is_candidate(player owner, recycle_kind kind, ulong guid) =>
        kind switch
        {
            recycle_kind.equip_fenjie or recycle_kind.equip_chongsheng => owner.get_equip_guid(guid)
                is { role_guid: 0, locked: 0 },
            recycle_kind.treasure_chongsheng => owner.get_treasure_guid(guid) is { role_guid: 0, locked: 0 } piece
                && is_raised(piece),
            recycle_kind.chongsheng => idle_hero(owner, guid) is { } hero && is_raised(hero.m_role),
            recycle_kind.jiegu => idle_hero(owner, guid) is { } leaver && leaver.get_template_id() != captain,
            _ => owner.get_pet_guid(guid) != null && owner.m_t_player.pet_on != guid && !owner.is_gaurd(guid),
        };

    /// <summary>The pieces that one key melts: green and blue ones that may be melted.</summary>
    public static bool is_cheap(player owner, equip_t piece) =>
        is_candidate(owner, recycle_kind.equip_fenjie, piece.guid)
        && owner.m_data.get_t_equip(piece.template_id)?.font_color <= quality.blue;

    /// <summary>The heroes that one key dismisses: those of purple or below that may be dismissed.</summary>
    public static bool is_lesser(player owner, ccard hero) =>
        is_candidate(owner, recycle_kind.jiegu, hero.get_guid()) && hero.get_color() <= quality.purple;

    /// <summary>The gold and the alloy that melting these pieces gives; none for a choice that cannot be melted.</summary>
    public static (long gold, long alloy) sale_worth(player owner, IEnumerable<ulong> guids)
    {
        var returns = of(owner, recycle_kind.equip_fenjie, guids)?.returns() ?? [];
        return (amount_of(returns, resource_kind.gold), amount_of(returns, resource_kind.alloy));
    }

    /// <summary>The arena points that dismissing these heroes gives; none for a choice that cannot be dismissed.</summary>
    public static long dismissal_points(player owner, IEnumerable<ulong> guids) =>
        amount_of(of(owner, recycle_kind.jiegu, guids)?.returns() ?? [], resource_kind.arena_point);

    /// <summary>Adds up the amounts of each resource and item, and sorts by type and then by amount.</summary>
    public static List<s_t_reward> reward_hebin(IEnumerable<s_t_reward> rewards) =>
        [
            .. rewards
                .Index()
                .GroupBy(
                    entry =>
                        (
                            entry.Item.type,
                            entry.Item.value1,
                            apart: entry.Item.type <= reward_type.item ? 0 : entry.Index
                        ),
                    entry => entry.Item
                )
                .Select(same => new s_t_reward(
                    same.Key.type,
                    same.Key.value1,
                    same.total(reward => reward.value2),
                    same.First().value3
                ))
                .OrderBy(reward => (reward.type, reward.value2)),
        ];

    /// <summary>What the server hands out. A thing that is reset where it is does not come again.</summary>
    public List<s_t_reward> returns() =>
        [.. guids.SelectMany(refund_of).Where(reward => !(is_reset_in_place && reward.type == reward_type.equipment))];

    /// <summary>What the player is shown: the returns, and a reborn hero itself; merged and sorted where the preview
    /// asks for that.</summary>
    public List<s_t_reward> preview(bool merged)
    {
        List<s_t_reward> shown = [.. guids.SelectMany(refund_of)];
        if (kind == recycle_kind.chongsheng)
            shown.Add(new s_t_reward(reward_type.hero, owner.get_card_guid(guids[0])!.get_template_id(), 1));
        return merged ? reward_hebin(shown) : shown;
    }

    public cost price() => new cost().jewel(jewels);

    /// <summary>Pays, and removes or resets the things. The returns come in the reply.</summary>
    /// <param name="info">The operation's reason, which the payment gives the model.</param>
    public void apply(string info = "")
    {
        price().pay(owner, info);
        foreach (var guid in guids)
        {
            switch (kind)
            {
                case recycle_kind.equip_chongsheng when is_reset_in_place:
                    reset(owner.get_equip_guid(guid)!);
                    break;
                case recycle_kind.equip_fenjie or recycle_kind.equip_chongsheng:
                    owner.remove_equip(guid);
                    break;
                case recycle_kind.treasure_chongsheng:
                    owner.remove_treasure(guid);
                    break;
                case recycle_kind.chongsheng:
                    reset(owner.get_card_guid(guid)!);
                    break;
                case recycle_kind.jiegu:
                    owner.remove_card(owner.get_card_guid(guid)!);
                    break;
                default:
                    owner.remove_pet(owner.get_pet_guid(guid)!);
                    break;
            }
        }
    }

    /// <summary>A piece that has fragments is reborn as those instead.</summary>
    bool is_reset_in_place =>
        kind == recycle_kind.equip_chongsheng && equip.get_equip_frame_id(data, owner.get_equip_guid(guids[0])!) < 0;

    List<s_t_reward> refund_of(ulong guid) =>
        kind switch
        {
            recycle_kind.equip_fenjie => equip.get_equip_fenjie_reward(data, owner.get_equip_guid(guid)!),
            recycle_kind.equip_chongsheng => equip.get_equip_chongsheng_reward(data, owner.get_equip_guid(guid)!),
            recycle_kind.treasure_chongsheng => treasure.get_treasure_reward(data, owner.get_treasure_guid(guid)!),
            recycle_kind.chongsheng => owner.get_card_guid(guid)!.get_chongsheng_reward(),
            recycle_kind.jiegu => owner.get_card_guid(guid)!.get_jiegu_reward(),
            recycle_kind.pet_chongsheng => owner.get_pet_guid(guid)!.get_jiegu_reward(),
            _ => owner.get_pet_guid(guid)!.get_fenjie_reward(),
        };

    static long amount_of(IEnumerable<s_t_reward> rewards, int resource) =>
        rewards
            .Where(reward => (reward.type, reward.value1) == (reward_type.resource, resource))
            .Sum(reward => (long)reward.value2);

    static ccard? idle_hero(player owner, ulong guid) =>
        owner.is_zheng(guid) || owner.is_houyuan(guid) ? null : owner.get_card_guid(guid);

    static bool is_raised(role_t hero) =>
        hero.glevel > 0 || hero.jlevel > 0 || hero.level > 1 || hero.jskill_level.Any(level => level > 1);

    static bool is_raised(treasure_t piece) =>
        piece.template_id is not (treasure.small_exp_treasure or treasure.large_exp_treasure)
        && (piece.jilian != 0 || piece.enhance != 0 || piece.star_exp != 0 || piece.star != 0);

    static void reset(equip_t piece)
    {
        (piece.enhance, piece.jilian, piece.star, piece.gaizao_counts) = (0, 0, 0, 0);
        piece.rand_ids.Clear();
        piece.rand_values.Clear();
    }

    void reset(ccard card)
    {
        var hero = card.m_role;
        (hero.level, hero.jlevel, hero.glevel, hero.dress_on_id) = (1, 0, 0, 0);
        hero.pinzhi = ccard.first_pinzhi(card.get_pz());
        for (var slot = 0; slot < hero.jskill_level.Count; slot++)
            hero.jskill_level[slot] = 1;
        hero.dress_ids.RemoveAll(id =>
            data.get_t_role_dress(id) is { hq_condition: not (costume_bought or costume_given) }
        );
        reset_exclusive_skill(hero);
        card.set_role(hero);
        card.update_role_attr();
    }

    // The tasks that have been done stay done; those under way start again.
    void reset_exclusive_skill(role_t hero)
    {
        var counts = hero.bskill_counts;
        var tasks = Enumerable
            .Range(0, hero.bskill_level + 1)
            .SelectMany(level =>
                data.get_t_role_skillunlock((int)hero.template_id, level)?.role_skillunlock_tasks ?? []
            )
            .Where(task => task.task_type >= 1 && task.task_type <= counts.Count)
            .ToList();
        foreach (var task in tasks.Where(task => counts[task.task_type - 1] < task.def1))
            counts[task.task_type - 1] = 0;
        for (var index = tasks.Count; index < counts.Count; index++)
            counts[index] = 0;
        hero.bskill_level = 0;
    }
}
