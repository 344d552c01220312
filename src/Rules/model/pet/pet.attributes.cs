using static Sixfold.Rules.hero_attr;

namespace Sixfold.Rules;

// A pet has two sets of attributes: those that its own panels show, and those that it lends to heroes. They round
// differently and fold the defences at different times, and both are meant as they are.
public sealed partial class pet
{
    public double get_attr(int slot) => attributes_in_realm(m_pet.jinjie)[slot];

    /// <summary>The share of an attribute that the pet gives the hero it guards.</summary>
    public double get_guard_attr(int slot) => get_attr(slot) * m_t_pet.sx_add;

    /// <summary>
    /// An attribute as the realm panel previews it in a realm: the growth per star of the template stands where the
    /// attributes add the stars' gain, and a realm below 0 reads no realm rows.
    /// </summary>
    public double get_pet_jingjie_attr(int slot, int realm)
    {
        var realms = realm >= 0 ? realms_up_to(realm) : [];
        var attrs = realm_bonuses(realms, realm);
        float percent = 0;
        foreach (var reached in realms.Where(reached => reached.qsx_add >= 1))
            percent += reached.qsx_add / 100f;
        var multiplier = 1 + percent;
        for (var i = 0; i < m_t_pet.cs.Count; i++)
        {
            float from_realms = m_t_pet.jinjie_sxcz[i] * realm;
            attrs[hp + i] =
                (attrs[hp + i] + from_levels(i, m_pet.level) + from_realms + m_t_pet.shengxing_cz[i]) * multiplier;
        }
        attrs.spread(both_defences, physical_defence, magic_defence);
        return attrs[slot];
    }

    /// <summary>An attribute as the star panel previews it at a star: the attribute now and that star's gain.</summary>
    public double get_pet_shengxing_attr(int slot, int star) =>
        get_attr(slot) + (has_base(slot) ? star * m_t_pet.shengxing_sxcz[slot - hp] : 0);

    /// <summary>What the realms up to one and their items add to an attribute, before any percentage.</summary>
    public double get_realm_bonus(int slot, int realm)
    {
        var attrs = realm_bonuses(realms_up_to(realm), realm);
        attrs.spread(both_defences, physical_defence, magic_defence);
        return attrs[slot];
    }

    /// <summary>The growth ("chengzhang") per level of one of the four base attributes at a star.</summary>
    public double get_pet_shengxing_cz_attr(int slot, int star) =>
        has_base(slot) ? growth_per_level(slot - hp, star) : 0;

    /// <summary>What levels alone give an attribute, for the preview of feeding ("weiyang").</summary>
    public double pet_weiyang_attr(int slot, int level) => has_base(slot) ? from_levels(slot - hp, level) : 0;

    /// <summary>The pet's power.</summary>
    public double get_fight()
    {
        var attrs = attributes_in_realm(m_pet.jinjie);
        return 0.25 * attrs[hp] + 2 * attrs[attack] + 5 * attrs[physical_defence] + 5 * attrs[magic_defence];
    }

    /// <summary>The attributes of which heroes get a share while the pet fights beside them or guards them.</summary>
    public attribute_vector get_pet_attr()
    {
        var attrs = new attribute_vector();
        for (var i = 0; i < m_t_pet.cs.Count; i++)
        {
            float value = from_levels(i, m_pet.level) + m_t_pet.jinjie_sxcz[i] * m_pet.jinjie + from_stars(i);
            attrs.add(hp + i, value);
        }

        var realms = realms_up_to(m_pet.jinjie);
        add_realm_items(attrs, m_pet.jinjie_slot);
        add_realm_gains(attrs, realms, m_pet.jinjie);

        var percent = realms.Sum(realm => realm.qsx_add);
        if (percent >= 1)
        {
            for (var slot = hp; slot <= magic_defence; slot++)
                attrs[slot] *= percent / 100.0 + 1;
        }
        return attrs;
    }

    attribute_vector attributes_in_realm(int realm)
    {
        var realms = realms_up_to(realm);
        var attrs = realm_bonuses(realms, realm);

        float bonus = 0;
        foreach (var reached in realms.Where(reached => reached.qsx_add >= 1))
            bonus += reached.qsx_add / 100f;

        for (var i = 0; i < m_t_pet.cs.Count; i++)
        {
            float from_realms = m_t_pet.jinjie_sxcz[i] * realm;
            attrs[hp + i] = (attrs[hp + i] + from_levels(i, m_pet.level) + from_realms + from_stars(i)) * (1 + bonus);
        }
        attrs.spread(both_defences, physical_defence, magic_defence);
        return attrs;
    }

    attribute_vector realm_bonuses(List<s_t_pet_jinjie> realms, int realm)
    {
        var attrs = new attribute_vector();
        add_realm_gains(attrs, realms, realm);
        if (m_pet.jinjie >= realm)
            add_realm_items(attrs, m_pet.jinjie_slot);
        return attrs;
    }

    /// <summary>Each realm's bonus attribute, and the items that passing the realms before the current one took.</summary>
    void add_realm_gains(attribute_vector attrs, List<s_t_pet_jinjie> realms, int current)
    {
        foreach (var realm in realms)
        {
            if (m_t_pet.jinjie_add_sx.ElementAtOrDefault(realm.esx_add - 1) is { } bonus)
                attrs.add(bonus.attr, bonus.value);
            if (realm.level < current)
                add_realm_items(attrs, realm.cls);
        }
    }

    void add_realm_items(attribute_vector attrs, List<int> ids)
    {
        foreach (var id in ids)
        {
            if (id > 0 && m_data.get_t_pet_jinjieitem(id) is { } item)
                attrs.add(item.attrs);
        }
    }

    List<s_t_pet_jinjie> realms_up_to(int realm) => steps.between(0, realm, m_data.get_t_pet_jinjie);

    bool has_base(int slot) => slot >= hp && slot - hp < m_t_pet.cs.Count;

    float growth_per_level(int i, int star) => m_t_pet.cscz[i] + m_t_pet.shengxing_cz[i] * star;

    float from_levels(int i, int level) => growth_per_level(i, m_pet.star) * level + m_t_pet.cs[i];

    int from_stars(int i) => m_t_pet.shengxing_sxcz[i] * m_pet.star;
}
