namespace Sixfold.Client;

// The red dots.
public sealed partial class bu_zheng_panel
{
    /// <summary>Whether a hero can grow now, in some way or other.</summary>
    static readonly Func<ccard, bool>[] hero_tests =
    [
        jinjie_gui.is_jinjie,
        tu_po_gui.is_tupo,
        chong_neng_gui.is_chongneng,
        skill_gui.is_skill,
        skill_gui.is_zs_skill,
        shengping_gui.is_shengping,
    ];

    // The ways for the hero to grow; the red dot of each is its child "effect".
    [Bound]
    Button m_chongneng = null!;

    [Bound]
    Button m_jingjie = null!;

    [Bound]
    Button m_tupo = null!;

    [Bound]
    Button m_skill_gui = null!;

    [Bound]
    Button m_shengpin = null!;

    // The dots of the battle pet's ways to grow: feeding ("weiyang"), its realm ("jingjie") and its stars.
    [Bound]
    Node m_pet_weiyang_effect = null!;

    [Bound]
    Node m_pet_jingjie_effect = null!;

    [Bound]
    Node m_pet_shengxing_effect = null!;

    [Bound]
    Node m_duixing_effect = null!;

    [badge("bu_zheng_last")]
    public static bool bu_zheng_effect() =>
        Enumerable.Range(0, zhenxing.Count).Any(can_effect)
        || (pet_duty.battle_pet(self) is { } companion && pet_can_grow(companion).Any(can => can));

    /// <summary>
    /// Whether the hero of a slot can grow, wear something, or have something enhanced. An empty slot has nothing to do.
    /// The lineup has two treasure slots, whatever the server's record holds.
    /// </summary>
    public static bool can_effect(int slot) =>
        fielding.hero_at(self, slot) is { } card
        && (
            hero_tests.Any(test => test(card))
            || card.m_role.zhuangbeis.Where((_, part) => wearing.has_equip_work(self, card, part)).Any()
            || card.m_role.treasures.Take(new_record.treasure_slots)
                .Where((_, part) => wearing.has_treasure_work(self, card, part))
                .Any()
        );

    /// <summary>Whether the pet can be fed, raised in realm and starred, in that order.</summary>
    static bool[] pet_can_grow(pet companion) =>
        [
            pet_weiyang_gui.is_weiyang(companion),
            pet_jingjie_gui.is_jingjie(companion),
            pet_shengxing_gui.is_shengxing(companion),
        ];

    static bool light(Button button, bool can) => button.Node.Child("effect").Active = can;

    void role_effect()
    {
        foreach (var (slot, place) in m_cards.Index())
            place.m_effect.Active = can_effect(slot);
        m_duixing_effect.Active = duixing_gui.up_duixing();
    }

    void is_effect(ccard card)
    {
        bool[] lit =
        [
            light(m_chongneng, chong_neng_gui.is_chongneng(card)),
            light(m_jingjie, jinjie_gui.is_jinjie(card)),
            light(m_tupo, tu_po_gui.is_tupo(card)),
            light(m_skill_gui, skill_gui.is_skill(card) || skill_gui.is_zs_skill(card)),
            light(m_shengpin, shengping_gui.is_shengping(card)),
        ];
        m_peiyang_button.Node.Child("effect1").Active = lit.Contains(true);
        show_gear(card);
    }

    void pet_effect()
    {
        var companion = pet_duty.check_battle_slot(self) is null ? pet_duty.battle_pet(self) : null;
        var can = companion is null ? new bool[3] : pet_can_grow(companion);
        (m_pet_weiyang_effect.Active, m_pet_jingjie_effect.Active, m_pet_shengxing_effect.Active) = (
            can[0],
            can[1],
            can[2]
        );
        m_pet_icon.m_effect.Active = m_pet_peiyang_button.Node.Child("effect1").Active = can.Contains(true);
    }
}
