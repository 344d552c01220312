namespace Sixfold.Client;

// The red dots.
public sealed partial class bu_zheng_panel
{
    /// <summary>Whether a hero can grow now, by the name of the button that leads there.</summary>
    static readonly Dictionary<string, Func<player, ccard, bool>> hero_tests = new()
    {
        ["chong_neng"] = (_, card) => chong_neng_gui.is_chongneng(card),
        ["jinjie"] = (_, card) => jinjie_gui.is_jinjie(card),
        ["tu_po"] = (_, card) => tu_po_gui.is_tupo(card),
        ["ji_neng"] = (_, card) => skill_gui.is_skill(card) || skill_gui.is_zs_skill(card),
        ["shenping"] = (_, card) => shengping_gui.is_shengping(card),
    };

    static readonly Dictionary<string, Func<player, pet, bool>> pet_tests = new()
    {
        ["chong_neng"] = (owner, companion) => pet_feeding.get_max_num(owner, companion) > 0,
        ["jinjie"] = pet_realm.can_progress,
        ["shengxing"] = (owner, companion) => pet_stars.check(owner, companion) is null,
    };

    /// <summary>The dots of the hero's growth buttons; each lies in the button that it is for.</summary>
    [Bound]
    List<Node> m_growth_effects = [];

    [Bound]
    Node m_peiyang_effect = null!;

    [Bound]
    List<Node> m_pet_growth_effects = [];

    [Bound]
    Node m_pet_peiyang_effect = null!;

    [Bound]
    Node m_duixing_effect = null!;

    [badge("bu_zheng_last")]
    public static bool bu_zheng_effect() =>
        Enumerable.Range(0, zhenxing.Count).Any(can_effect)
        || (pet_duty.battle_pet(self) is { } companion && pet_tests.Values.Any(test => test(self, companion)));

    /// <summary>Whether the hero of a slot can grow, wear something, or have something enhanced.</summary>
    public static bool can_effect(int slot) =>
        fielding.hero_at(self, slot) is { } card
        && (
            hero_tests.Values.Any(test => test(self, card))
            || card.m_role.zhuangbeis.Where((_, part) => wearing.has_equip_work(self, card, part)).Any()
            || card.m_role.treasures.Where((_, part) => wearing.has_treasure_work(self, card, part)).Any()
        );

    /// <summary>Lights the dots of those buttons by which the hero or pet can grow; false if there is none.</summary>
    static bool light<T>(List<Node> dots, Dictionary<string, Func<player, T, bool>> tests, T? grower)
    {
        dots.ForEach(dot =>
            dot.Active = grower != null && tests.TryGetValue(dot.Parent!.Name, out var test) && test(self, grower)
        );
        return dots.Exists(dot => dot.Active);
    }

    void role_effect()
    {
        foreach (var (slot, place) in m_cards.Index())
            place.m_effect.Active = can_effect(slot);
        m_duixing_effect.Active = duixing_gui.up_duixing();
    }

    void is_effect(ccard card)
    {
        m_peiyang_effect.Active = light(m_growth_effects, hero_tests, card);
        show_gear(card);
    }

    void pet_effect()
    {
        var companion = pet_duty.check_battle_slot(self) is null ? pet_duty.battle_pet(self) : null;
        m_pet_icon.m_effect.Active = m_pet_peiyang_effect.Active = light(m_pet_growth_effects, pet_tests, companion);
    }
}
