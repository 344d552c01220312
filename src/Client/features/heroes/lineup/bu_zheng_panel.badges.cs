namespace Sixfold.Client;

// The red dots.
public sealed partial class bu_zheng_panel
{
    /// <summary>Whether a hero can grow now, by the name of the button that leads there.</summary>
    static readonly Dictionary<string, Func<ccard, bool>> hero_tests = new()
    {
        ["chong_neng"] = chong_neng_gui.is_chongneng,
        ["jinjie"] = jinjie_gui.is_jinjie,
        ["tu_po"] = tu_po_gui.is_tupo,
        ["ji_neng"] = card => skill_gui.is_skill(card) || skill_gui.is_zs_skill(card),
        ["shenping"] = shengping_gui.is_shengping,
    };

    static readonly Dictionary<string, Func<pet, bool>> pet_tests = new()
    {
        ["chong_neng"] = pet_weiyang_gui.is_weiyang,
        ["jinjie"] = pet_jingjie_gui.is_jingjie,
        ["shengxing"] = pet_shengxing_gui.is_shengxing,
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
        || (pet_duty.battle_pet(self) is { } companion && pet_tests.Values.Any(test => test(companion)));

    /// <summary>Whether the hero of a slot can grow, wear something, or have something enhanced. An empty slot has nothing to do.</summary>
    public static bool can_effect(int slot) =>
        fielding.hero_at(self, slot) is { } card
        && (
            hero_tests.Values.Any(test => test(card))
            || card.m_role.zhuangbeis.Where((_, part) => wearing.has_equip_work(self, card, part)).Any()
            || card.m_role.treasures.Where((_, part) => wearing.has_treasure_work(self, card, part)).Any()
        );

    /// <summary>Lights the dots of those buttons by which the hero or pet can grow; false if there is none.</summary>
    static bool light<T>(List<Node> dots, Dictionary<string, Func<T, bool>> tests, T? grower)
    {
        dots.ForEach(dot => dot.Active = grower != null && tests[dot.Parent!.Name](grower));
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
