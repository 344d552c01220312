/*
 * Exercises the growth of one piece of gear through enhancing, refining, starring, locking and
 * reforging, always on the weapon that Weapon finds on the first hero of a veteran's lineup. Tests
 * that need a special purse, level or piece edit the save first and log in afterwards. Enhance,
 * Refine and Reforge build the requests, and the results are read back from peer.Stored.
 */
namespace Sixfold.Server.Tests;

public class EquipGrowthTests : ServerTest
{
    const int ReforgeStone = 50010001;

    /// <summary>The veteran's first worn piece: an orange weapon at enhancement 40, of a player at the top level.</summary>
    static equip_t Weapon(player owner) => owner.get_equip_guid(owner.lineup().First().m_role.zhuangbeis[0])!;

    [Fact]
    public void What_the_growth_pages_would_never_ask_is_refused_and_changes_nothing()
    {
        var peer = LogIn(Save.Veteran);
        // A second veteran login gives a weapon guid that exists but belongs to another player, so
        // the stranger cases test ownership and not a made-up id.
        var stranger = Weapon(LogIn(Save.Veteran).Stored).guid;
        var mine = Weapon(peer.Stored).guid;
        var before = peer.Stored;

        (opclient_t Opcode, IMessageBody Request, opclient_t Why)[] cases =
        [
            (CMSG_EQUIP_ENHANCE, Enhance(mine, 0), ERROR_EQUIP_ENHANCEUP),
            (CMSG_EQUIP_ENHANCE, Enhance(mine, -1), ERROR_EQUIP_ENHANCEUP),
            (CMSG_EQUIP_ENHANCE, Enhance(mine, 81), ERROR_EQUIP_ENHANCEUP),
            (CMSG_EQUIP_ENHANCE, Enhance(mine, int.MaxValue), ERROR_EQUIP_ENHANCEUP),
            (CMSG_EQUIP_ENHANCE, Enhance(stranger, 1), ERROR_ITEM_NULL),
            (CMSG_EQUIP_JINLIAN, Refine(mine, 0), ERROR_EQUIP_ENHANCEUP),
            (CMSG_EQUIP_JINLIAN, Refine(mine, -2), ERROR_EQUIP_ENHANCEUP),
            (CMSG_EQUIP_JINLIAN, Refine(mine, 21), ERROR_EQUIP_ENHANCEUP),
            (CMSG_EQUIP_JINLIAN, Refine(mine, int.MaxValue), ERROR_EQUIP_ENHANCEUP),
            (CMSG_EQUIP_JINLIAN, Refine(stranger, 1), ERROR_ITEM_NULL),
            (CMSG_EQUIP_STAR, new cmsg_equip_star { star_guid = stranger }, ERROR_ITEM_NULL),
            (CMSG_EQUIP_LOCK, new cmsg_equip_lock { equip_guid = stranger }, ERROR_ITEM_NULL),
            (CMSG_EQUIP_GAIZAO, Reforge(stranger), ERROR_ITEM_NULL),
            (CMSG_EQUIP_GAIZAO, Reforge(mine, 0), ERROR_GAIZAO_MAX),
            (CMSG_EQUIP_GAIZAO_TEN, Reforge(mine, -1), ERROR_GAIZAO_MAX),
        ];

        // Enhancing by 81 would take the weapon from 40 to 121. In the reforge cases the trailing
        // number is a line to lock, not a count of reforges.
        Assert.All(cases, each => peer.Refused(each.Why, each.Opcode, each.Request));
    }

    [Fact]
    public void Growth_that_the_purse_or_the_level_cannot_reach_is_refused()
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            saved =>
            {
                saved.Record.gold = 100;
                // Leaves exactly 39 stones. Ten reforges without locks take 10 * 4 = 40, so the
                // batch is one stone short while a single reforge is still covered.
                saved.Player.remove_item(ReforgeStone, saved.Player.get_item_num(ReforgeStone) - 39);
            }
        );
        var peer = LogIn(account);
        var mine = Weapon(peer.Stored).guid;

        Assert.Equal(ERROR_GOLD, peer.Status(CMSG_EQUIP_ENHANCE, Enhance(mine, 1)));
        Assert.Equal(ERROR_GOLD, peer.Status(CMSG_EQUIP_JINLIAN, Refine(mine, 1)));
        Assert.Equal(ERROR_GOLD, peer.Status(CMSG_EQUIP_STAR, new cmsg_equip_star { star_guid = mine }));
        peer.Refused(ERROR_CAILIAO, CMSG_EQUIP_GAIZAO_TEN, Reforge(mine));

        // A million gold takes the purse out of the question, and 39 stones still pay for one
        // reforge, so the refusals that follow come from level 29.
        Server.Saves.Edit(account.Guid, saved => (saved.Record.level, saved.Record.gold) = (29, 1_000_000));
        peer = LogIn(account);
        Assert.Equal(ERROR_LEVEL, peer.Status(CMSG_EQUIP_JINLIAN, Refine(mine, 1)));
        Assert.Equal(ERROR_LEVEL, peer.Status(CMSG_EQUIP_GAIZAO, Reforge(mine)));
        // The weapon stands at 40, already above what a level 29 player may reach. It must refuse
        // to grow, yet the next check wants it still at 40 and not cut down to the level.
        Assert.Equal(ERROR_EQUIP_ENHANCEUP, peer.Status(CMSG_EQUIP_ENHANCE, Enhance(mine, 1)));
        Assert.Equal(40, Weapon(peer.Stored).enhance);

        // Lifts the level bar again and puts the weapon at star 5 and refinement 1, so the limits
        // of the piece itself are what refuse the next requests.
        Server.Saves.Edit(
            account.Guid,
            saved => (saved.Record.level, Weapon(saved.Player).star, Weapon(saved.Player).jilian) = (120, 5, 1)
        );
        peer = LogIn(account);
        Assert.Equal(ERROR_EQUIP_ENHANCEUP, peer.Status(CMSG_EQUIP_STAR, new cmsg_equip_star { star_guid = mine }));
        Assert.Equal(ERROR_EQUIP_ENHANCEUP, peer.Status(CMSG_EQUIP_JINLIAN, Refine(mine, 20)));
        // With refinement at 1, an unchecked int sum of 1 + int.MaxValue wraps to a negative
        // number, which would slip under an upper limit.
        Assert.Equal(ERROR_EQUIP_ENHANCEUP, peer.Status(CMSG_EQUIP_JINLIAN, Refine(mine, int.MaxValue)));
        Assert.Equal((5, 1), (Weapon(peer.Stored).star, Weapon(peer.Stored).jilian));
    }

    [Fact]
    public void A_resent_enhancement_is_applied_once()
    {
        var peer = LogIn(Save.Veteran);
        var mine = Weapon(peer.Stored).guid;

        Assert.Equal(0, (int)peer.Status(CMSG_EQUIP_ENHANCE, Enhance(mine, 3)));
        // Stepping the counter back makes the next request carry the number of the one just
        // answered, as a client does when it resends. The reply is again a success, but the levels
        // go from 40 to 43 and not 46.
        peer.Counter--;
        Assert.Equal(0, (int)peer.Status(CMSG_EQUIP_ENHANCE, Enhance(mine, 3)));

        Assert.Equal((43, 3), (Weapon(peer.Stored).enhance, peer.Stored.m_t_player.qh_task_num));
    }

    [Fact]
    public void Reforging_keeps_the_locked_lines_and_charges_each_reforge_made()
    {
        var peer = LogIn(Save.Veteran);
        var mine = Weapon(peer.Stored).guid;
        var first = peer.Ask<smsg_equip_gaizao>(CMSG_EQUIP_GAIZAO, Reforge(mine)).equip;
        // At least two lines are needed for the rest of the test, which locks and compares the
        // line at index 1.
        Assert.InRange(first.rand_ids.Count, 2, 5);
        Assert.Equal(first.rand_ids.Count, first.rand_ids.Distinct().Count());

        var ten = peer.Ask<smsg_equip_gaizao>(CMSG_EQUIP_GAIZAO_TEN, Reforge(mine, 1));
        // The batch may stop before ten, so the cost below is worked out from the number the reply
        // reports.
        Assert.InRange(ten.num, 1, 10);
        Assert.Equal((first.rand_ids[1], first.rand_values[1]), (ten.equip.rand_ids[1], ten.equip.rand_values[1]));

        // An orange piece takes 4 stones a reforge, and 4 more with one line locked.
        var stored = Weapon(peer.Stored);
        // The field counts stones, not reforges: the first, unlocked one adds 4 and each later one
        // 8, so a full batch of ten gives 4 + 80 = 84.
        Assert.Equal(4 + 8 * ten.num, stored.gaizao_counts);
        // The veteran starts with 200 stones; after a full batch 200 - 84 = 116 are left.
        Assert.Equal(200 - stored.gaizao_counts, peer.Stored.get_item_num(ReforgeStone));
    }

    /// <summary>
    /// The number is how many levels to add, not the level to reach: 3 on a piece at 40 gives 43.
    /// </summary>
    static cmsg_equip_enhance Enhance(ulong piece, int levels) => new() { equip_guid = piece, enhance_num = levels };

    static cmsg_equip_jinlian Refine(ulong piece, int levels) => new() { equip_guid = piece, level = levels };

    /// <summary>
    /// The locks are zero-based positions in rand_ids; with none given, no line is kept.
    /// </summary>
    static cmsg_equip_gaizao Reforge(ulong piece, params int[] locks)
    {
        var request = new cmsg_equip_gaizao { equip_guid = piece };
        request.suos.AddRange(locks);
        return request;
    }
}
