namespace Sixfold.Server;

/// <summary>
/// The ground of the veteran save: every gate open and every price within reach, yet with heroes still to raise and
/// to recruit, so that each screen has something to do. Features add their own progress with a hook.
/// </summary>
static class Veteran
{
    public const string Name = "Aster";

    const string HeroineName = "Nova";
    const int VipLevel = 6;
    const int HeroLevel = 80;
    const int EquipLevel = 40;
    const int Gold = 50_000_000;
    const int Jewels = 100_000;
    const int StarForce = 5_000_000;
    const int OtherCurrency = 100_000;
    const int OfEachItem = 200;
    const int WornColor = 4;

    /// <summary>One hero or pet in this many is left to be recruited.</summary>
    const int MissingOneIn = 4;

    static readonly int[] OtherCurrencies =
    [
        resource_kind.arena_point,
        resource_kind.alloy,
        resource_kind.contribution,
        resource_kind.medal,
        resource_kind.powder,
        resource_kind.blueprint,
        resource_kind.luck_point,
        resource_kind.memory_point,
        resource_kind.hunter_badge,
        resource_kind.ice_crystal,
        resource_kind.chip,
        resource_kind.friend_point,
    ];

    [On(Moment.Veteran, Order = OnAttribute.First)]
    static void Make(Resident veteran)
    {
        Promote(veteran);
        Stock(veteran);
        Recruit(veteran);
        foreach (var hero in FieldLineup(veteran))
            Equip(veteran, hero);
    }

    static void Promote(Resident veteran)
    {
        var record = veteran.Record;
        record.zsname = HeroineName;
        record.level = veteran.Data.m_dbc_exp.rows.Max(row => row.level);
        record.total_recharge = veteran.Data.get_t_vip(VipLevel)!.recharge;
        veteran.Grant(s_t_reward.resource(resource_kind.vip_exp, record.total_recharge));
        record.tili = veteran.Player.get_max_tili();
    }

    static void Stock(Resident veteran)
    {
        var data = veteran.Data;
        veteran.Record.gold = Gold;
        veteran.Record.jewel = Jewels;
        veteran.Record.yuanli = StarForce;
        veteran.Grant(OtherCurrencies.Select(kind => s_t_reward.resource(kind, OtherCurrency)));

        // A client throws festival items away while no festival runs.
        var lasting = data.m_dbc_item.rows.Where(item =>
            item.id is not (item_id.first_festival_item or item_id.second_festival_item)
        );
        veteran.Grant(lasting.Select(item => s_t_reward.item(item.id, OfEachItem)));
        veteran.Grant(data.m_dbc_equip.rows.Select(row => new s_t_reward(reward_type.equipment, row.id)));
        veteran.Grant(data.m_dbc_baowu.rows.Select(row => new s_t_reward(reward_type.treasure, row.id)));
    }

    static void Recruit(Resident veteran)
    {
        foreach (var classId in MostOf(item_type.hero_fragment).Where(id => !veteran.Player.has_card(id)))
            veteran.AddHero(classId);
        foreach (var petId in MostOf(item_type.pet_fragment))
            veteran.AddPet(petId);
        veteran.Record.pet_on = veteran.Record.pets.FirstOrDefault();

        // Whatever has fragments can be owned; the other rows of those tables are monsters.
        IEnumerable<int> MostOf(int fragmentType) =>
            veteran
                .Data.m_dbc_item.rows.Where(item => item.type == fragmentType)
                .Select(item => item.def_1)
                .Where((_, index) => (index + 1) % MissingOneIn != 0);
    }

    static List<role_t> FieldLineup(Resident veteran)
    {
        var slots = veteran.Record.zhenxing;
        var lineup = veteran
            .Player.m_cards.OrderByDescending(card => card.get_color())
            .Take(slots.Count)
            .Select(card => card.m_role)
            .ToList();
        foreach (var (slot, hero) in lineup.Index())
        {
            hero.level = HeroLevel;
            slots[slot] = hero.guid;
        }
        return lineup;
    }

    /// <summary>Slot k of a hero takes the equipment, or the treasure, of type k + 1.</summary>
    static void Equip(Resident veteran, role_t hero)
    {
        var data = veteran.Data;
        for (var slot = 0; slot < hero.zhuangbeis.Count; slot++)
        {
            var row = data.m_dbc_equip.rows.First(row => row.font_color == WornColor && row.type == slot + 1);
            var equip = veteran.AddEquip(row.id);
            (equip.role_guid, equip.enhance, hero.zhuangbeis[slot]) = (hero.guid, EquipLevel, equip.guid);
        }
        for (var slot = 0; slot < hero.treasures.Count; slot++)
        {
            var row = data.m_dbc_baowu.rows.First(row => row.font_color == WornColor && row.type == slot + 1);
            var treasure = veteran.AddTreasure(row.id);
            (treasure.role_guid, hero.treasures[slot]) = (hero.guid, treasure.guid);
        }
    }
}
