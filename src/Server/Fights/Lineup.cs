/*
 * Builds the fighters of one side from a player's record or from rows of the monster table. Hero
 * and Monster work out attributes in their own ways, then both pass through Skilled, which adds
 * the attack, the active skill and the passive traits. Of keeps a hero's slot number even when
 * other slots are empty, while OfMonsters closes gaps. The results hold no link to a running
 * fight, so one lineup can be used again.
 */
using static Sixfold.Rules.e_skill_type;

namespace Sixfold.Server;

/// <summary>Those who fight on one side, taken from a player or from the monster table.</summary>
public sealed record Lineup(IReadOnlyList<Fighter> Fighters, BattlePet? Pet = null, bool IsPlayer = false)
{
    const int Slots = 6;
    /// <summary>
    /// A mission's ids are cut into groups of this size: 12 ids give 5, 5 and 2. OfMonsters itself
    /// takes up to Slots.
    /// </summary>
    const int MonstersInWave = 5;
    const double BossHealthFactor = 2.5;

    /// <summary>
    /// Indexed by slot, so both tables need Slots entries. With six cells to a row, 1 to 3 are in
    /// front and 7 to 9 right behind them.
    /// </summary>
    static readonly int[] UsualCells = [2, 1, 3, 7, 9, 8];
    /// <summary>
    /// Swaps 2 and 8, which puts the leader in the middle of the second row and the last slot in
    /// front of it.
    /// </summary>
    static readonly int[] CellsAroundBoss = [8, 1, 3, 7, 9, 2];

    public static Lineup Of(player owner)
    {
        var record = owner.m_t_player;
        var cells = owner.m_data.get_t_duixing(record.duixing_id)?.zhenwei ?? [.. UsualCells];
        var heroes = new List<Fighter>();
        // Slots are numbered before missing cards are skipped, so an empty slot 1 leaves the hero
        // in slot 2 where it was.
        foreach (var (slot, guid) in record.zhenxing.Take(Slots).Index())
        {
            if (owner.get_card_guid(guid) is not { } card)
                continue;
            // A slot without an entry stands at its own number. In the usual cells, position 3 is
            // cell 7; a position past the end gives cell 0.
            var position = slot < record.duixing.Count ? record.duixing[slot] : slot;
            heroes.Add(Hero(card, record.guanghuan_id) with { Slot = slot, Cell = cells.ElementAtOrDefault(position) });
        }
        return new Lineup(heroes, owner.get_pet_guid(record.pet_on) is { } pet ? PetOf(pet) : null, IsPlayer: true);
    }

    /// <summary>One wave of up to six monsters, its leader first. Zeros are passed over.</summary>
    public static Lineup OfMonsters(game_data data, IEnumerable<int> ids)
    {
        // Zeros go before slots are numbered, so ids 0 and 7 make monster 7 the leader in slot 0.
        s_t_monster[] rows =
        [
            .. ids.Where(id => id > 0).Select(data.m_dbc_monster.expect).OfType<s_t_monster>().Take(Slots),
        ];
        // Only the first row decides the formation; a boss further back does not change it.
        var cells = rows is [{ is_boss: not 0 }, ..] ? CellsAroundBoss : UsualCells;
        return new Lineup([.. rows.Select((row, slot) => Monster(data, row) with { Slot = slot, Cell = cells[slot] })]);
    }

    /// <summary>A mission's waves, without those that are empty.</summary>
    public static List<Lineup> WavesOf(game_data data, s_t_mission mission) =>
        [
            .. mission
                .monsters.Chunk(MonstersInWave)
                .Select(ids => OfMonsters(data, ids))
                .Where(wave => wave.Fighters.Count > 0),
        ];

    static Fighter Hero(ccard card, int aura)
    {
        // The card's attributes are brought up to date before they are copied. The copy keeps the
        // factor on attack out of the card itself, where it would pile up with each fight.
        card.update_role_attr_ex();
        double[] attributes = [.. card.m_attrs];
        attributes[hero_attr.attack] *= card.get_xq();

        var role = card.m_role;
        return Skilled(card, attributes, skill => skill.level()) with
        {
            Appearance = new Appearance(role.jlevel, role.glevel, role.pinzhi, role.dress_on_id, aura),
        };
    }

    /// <summary>A monster grows as a hero of its class does, but wears nothing and has no bonds.</summary>
    static Fighter Monster(game_data data, s_t_monster row)
    {
        var card = new ccard(data);
        card.set_monster(row.id);
        var quality = ccard.first_pinzhi(card.get_pz());
        var attributes = ccard.get_role_org_attr(data, row.class_id, row.level, row.jlevel, row.glevel, quality);
        // Points are a percentage on the attributes from hp to speed. With 20 points, 1000 health
        // becomes 1200, and a boss then gets 1200 * 2.5 = 3000.
        var advancement = 1 + data.get_jinjie_point(row.jlevel) / 100.0;
        for (var attribute = hero_attr.hp; attribute <= hero_attr.speed; attribute++)
            attributes[attribute] *= advancement;
        if (row.is_boss != 0)
            attributes[hero_attr.hp] *= BossHealthFactor;

        // The row's one level, at least 1, applies to the active skill, the attack and the
        // levelled passives alike.
        return Skilled(card, attributes, _ => Math.Max(1, row.skill_level)) with
        {
            IsBoss = row.is_boss != 0,
            Appearance = new Appearance(row.jlevel, row.glevel, quality, Costume: 0, Aura: 0),
        };
    }

    static Fighter Skilled(ccard card, IReadOnlyList<double> attributes, Func<role_skill, int> levelOf)
    {
        // A basic attack is required, since turns fall back on it; the active skill may be
        // missing.
        var attack =
            SkillIn(card, skill_type_attack)
            ?? throw new InvalidDataException($"class {card.get_template_id()} has no basic attack");
        var active = SkillIn(card, skill_type_active);
        return new Fighter(card.get_template_id(), attributes, Move.Of(attack.m_t_skill, levelOf(attack)))
        {
            Job = card.get_prof(),
            Skill = active == null ? null : Move.Of(active.m_t_skill, levelOf(active)),
            Traits = [.. TraitsOf(card, levelOf).OfType<Trait>()],
        };
    }

    static IEnumerable<Trait?> TraitsOf(ccard card, Func<role_skill, int> levelOf)
    {
        // An exclusive skill's first level has the row's base values.
        if (SkillIn(card, skill_type_zhuanshu) is { m_role.bskill_level: > 0 and var level, m_t_skill: var exclusive })
            yield return Trait.Of(exclusive, level - 1) is { } trait
                ? trait with
                {
                    ExclusiveSkill = exclusive.id,
                }
                : null;

        for (var slot = skill_type_jlevel_1; slot <= skill_type_jlevel_5; slot++)
            if (card.is_skill(slot) && SkillIn(card, slot) is { } skill)
                yield return Trait.Of(skill.m_t_skill, levelOf(skill));

        // Thresholds add up: a card at 13 gets the traits for 10 and 12. Level 0 leaves the row's
        // base amount.
        var row = card.m_t_class;
        foreach (var (breakthrough, id) in new[] { (10, row.tupo10), (12, row.tupo12), (15, row.tupo15) })
            if (card.get_glevel() >= breakthrough)
                yield return Trait.Of(card.m_data.get_t_skill(id), level: 0);
    }

    static role_skill? SkillIn(ccard card, e_skill_type slot) => card.m_skills.ElementAtOrDefault((int)slot);

    static BattlePet? PetOf(pet pet)
    {
        // Needs exactly two entries, the attack first; otherwise the side fights without a pet.
        if (pet.m_t_pet.skills is not [var first, var second] || pet.m_data.get_t_pet_skill(first) is not { } attack)
            return null;

        // The rows for the stars follow one another by id, so an entry of 500 with 3 stars reads
        // row 503. An entry of 0 means no skill.
        var skill = second > 0 ? pet.m_data.get_t_pet_skill(second + pet.get_star()) : null;
        double[] attributes = [.. Enumerable.Range(0, hero_attr.count).Select(pet.get_attr)];
        var fighter = new Fighter(pet.get_template_id(), attributes, Move.Of(attack))
        {
            Skill = skill == null ? null : Move.Of(skill),
        };
        return new BattlePet(fighter, skill?.attack_rate ?? 0, attack.attack_rate);
    }
}
