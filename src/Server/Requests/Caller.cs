using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Sixfold.Server;

/// <summary>
/// The player whose request is being served. A check that fails ends the request with its status and undoes all of
/// it, so a handler may check and change in whatever order reads best.
/// </summary>
public sealed class Caller : Resident
{
    internal Caller(Realm realm, PlayerRecord record, byte[] stored)
        : base(realm, record, stored) { }

    public void Require(
        [DoesNotReturnIf(false)] bool condition,
        opclient_t otherwise = ERROR_TASK_TJ,
        [CallerArgumentExpression(nameof(condition))] string reason = ""
    )
    {
        if (!condition)
            throw new RefusedException(otherwise, reason);
    }

    /// <summary>Refuses when the rule that the panel also asks has an objection.</summary>
    /// <param name="otherwise">The status for an objection that is not about funds.</param>
    public void Require(refusal? objection, opclient_t otherwise = ERROR_TASK_TJ)
    {
        if (objection is not null)
            throw new RefusedException(
                objection.status ?? StatusFor(objection.missing) ?? otherwise,
                objection.text(Data)
            );
    }

    /// <summary>The row or record that a request names, which must exist.</summary>
    public T Found<T>(
        [NotNull] T? value,
        opclient_t otherwise = ERROR_NO_TEMPLATE,
        [CallerArgumentExpression(nameof(value))] string reason = ""
    )
        where T : class => value ?? throw new RefusedException(otherwise, reason);

    public void RequireLevel(int level) => Require(Record.level >= level, ERROR_LEVEL);

    /// <summary>For a count that the client chose. A negative one would turn a price into a gain.</summary>
    public void RequireCount(int count, int most = int.MaxValue, opclient_t otherwise = ERROR_BUY_TIMES_LIMITED) =>
        Require(count >= 1 && count <= most, otherwise);

    /// <summary>For a rule that takes the price itself; see <see cref="Pay"/> for one that does not.</summary>
    public void RequireFunds(cost price) => Require(price.check(Player));

    public void Pay(cost price)
    {
        RequireFunds(price);
        price.pay(Player);
    }

    public void RequireEquipRoom() => Require(Player.get_equip_num() < Player.get_max_equip_num(), ERROR_EQUIP_FULL);

    public void RequireTreasureRoom() =>
        Require(Player.get_treasure_num() < Player.get_max_treasure_num(), ERROR_TREASURE_BAG_FULL);

    /// <summary>Room in the bag for the equipment and treasures among what is about to be given.</summary>
    public void RequireRoomFor(params IEnumerable<s_t_reward> rewards)
    {
        var kinds = rewards.Select(reward => reward.type).ToHashSet();
        if (kinds.Contains(reward_type.equipment))
            RequireEquipRoom();
        if (kinds.Contains(reward_type.treasure))
            RequireTreasureRoom();
    }

    public ccard OwnedCard(ulong guid) => Found(Player.get_card_guid(guid), ERROR_SELECT_ROLE);

    public pet OwnedPet(ulong guid) => Found(Player.get_pet_guid(guid), ERROR_ITEM_NULL);

    public equip_t OwnedEquip(ulong guid) => Found(Player.get_equip_guid(guid), ERROR_ITEM_NULL);

    public treasure_t OwnedTreasure(ulong guid) => Found(Player.get_treasure_guid(guid), ERROR_ITEM_NULL);

    /// <summary>The player that a request names, who must exist.</summary>
    public Resident Other(ulong guid) => Found(Realm.Find(guid), ERROR_MEMBER_NOT_EXIT);

    static opclient_t? StatusFor(s_t_reward? missing) =>
        missing switch
        {
            null => null,
            { type: reward_type.resource, value1: resource_kind.gold } => ERROR_GOLD,
            { type: reward_type.resource, value1: resource_kind.jewel } => ERROR_JEWEL,
            { type: reward_type.resource, value1: resource_kind.stamina } => ERROR_TILI,
            { type: reward_type.resource, value1: resource_kind.energy } => ERROR_ENERGY,
            { type: reward_type.resource, value1: resource_kind.arena_point } => ERROR_JJCPOINT,
            { type: reward_type.resource, value1: resource_kind.alloy } => ERROR_MWPOINT,
            { type: reward_type.resource, value1: resource_kind.contribution } => ERROR_CONTRIBUTION,
            { type: reward_type.resource, value1: resource_kind.chip } => ERROR_XINPIAN,
            _ => ERROR_CAILIAO,
        };
}
