/*
 * Checks that the server refuses lineup, equipment, formation and pet requests that break its
 * rules, and that a pet cannot hold two duties. Each test works on a veteran's save. The first
 * narrows that save down before login and then runs a table of bad requests with the status
 * expected for each, and the second sends one good request and shows what it rules out. Wear and
 * Enhance build messages for a single piece.
 */
namespace Sixfold.Server.Tests;

public class LineupTests : ServerTest
{
    [Fact]
    public void What_the_lineup_would_never_ask_is_refused()
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player =>
            {
                (player.Record.level, player.Record.gold) = (42, 1);
                // Slot 0 keeps its hero as the leader and the later slots are emptied, which
                // leaves heroes in reserve for the cases below.
                for (var slot = 1; slot < player.Record.zhenxing.Count; slot++)
                    fielding.place(player.Player, slot, 0);
            }
        );
        var peer = LogIn(account);
        var before = peer.Stored;
        // Guids are taken from the save after the edit, so the leader really is fielded and the
        // reserve really is not.
        var (leader, reserve) = (before.m_t_player.zhenxing[0], fielding.reserves(before)[0].get_guid());
        var (weapon, relic) = (
            wearing.free_equips(before, 0).First().guid,
            wearing.free_treasures(before, 0).First().guid
        );
        var companion = before.m_pets[1].get_guid();

        (opclient_t Opcode, IMessageBody Request, opclient_t Status)[] cases =
        [
            (CMSG_ZHENXING, new cmsg_zhenxing { role_guid = leader, index = -1 }, ERROR_SELECT_ROLE),
            (CMSG_ZHENXING, new cmsg_zhenxing { role_guid = leader, index = 1 }, ERROR_SELECT_ROLE),
            (CMSG_ZHENXING, new cmsg_zhenxing { role_guid = reserve, index = -1 }, ERROR_SELECT_ROLE),
            (CMSG_ZHENXING, new cmsg_zhenxing { role_guid = reserve, index = 6 }, ERROR_SELECT_ROLE),
            (CMSG_ROLE_HOUYUAN, new cmsg_zhenxing { role_guid = leader, index = 0 }, ERROR_SELECT_ROLE),
            (CMSG_ROLE_HOUYUAN, new cmsg_zhenxing { role_guid = reserve, index = 1 }, ERROR_SELECT_ROLE),
            (CMSG_ROLE_EQUIP, Wear(reserve, 0, weapon), ERROR_SELECT_ROLE),
            (CMSG_ROLE_EQUIP, Wear(leader, 1, weapon), ERROR_SELECT_TYPE),
            (CMSG_ROLE_EQUIP, Wear(leader, 4, 0), ERROR_TASK_TJ),
            (CMSG_ROLE_EQUIP, Wear(leader, 0, relic), ERROR_ITEM_NULL),
            (CMSG_EQUIP_AUTO_ENHANCE, Enhance(weapon, -1), ERROR_EQUIP_ENHANCEUP),
            (CMSG_EQUIP_AUTO_ENHANCE, Enhance(weapon, 43), ERROR_EQUIP_ENHANCEUP),
            (CMSG_EQUIP_AUTO_ENHANCE, Enhance(weapon, 1), ERROR_GOLD),
            (CMSG_ROLE_DUIXING, new cmsg_duixing { src_site = 0, dest_site = 6 }, ERROR_TASK_TJ),
            (CMSG_ROLE_DUIXING_ON, new cmsg_duixing_on { id = 4 }, ERROR_LEVEL),
            (CMSG_ROLE_DUIXING_UP, new cmsg_common(), ERROR_GOLD),
            (CMSG_PET_ON, new cmsg_pet_on { guid = companion }, ERROR_LEVEL),
            (CMSG_PET_GUARD, new cmsg_pet_guard { role_guid = leader, pet_guid = companion }, ERROR_LEVEL),
        ];

        // The rows run in order on one peer and rely on the earlier ones having changed nothing.
        // Gold is 1 throughout, so a gain of 43 answering ERROR_EQUIP_ENHANCEUP, and not
        // ERROR_GOLD, shows that the range is judged before the price.
        Assert.All(cases, each => Assert.Equal(each.Status, peer.Status(each.Opcode, each.Request)));
    }

    [Fact]
    public void A_pet_has_one_duty_at_a_time()
    {
        var peer = LogIn(Save.Veteran);
        var (record, idle) = (peer.Stored.m_t_player, pet_duty.idle_pets(peer.Stored)[0].get_guid());

        // This first guard duty has to succeed, because the refusals below depend on the pet no
        // longer being idle: it may not guard a second hero or take the field, and the pet already
        // in the field may not guard.
        Assert.True(peer.Ask<smsg_success>(CMSG_PET_GUARD, Guard(0, idle)).success);
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_PET_GUARD, Guard(1, idle)));
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_PET_GUARD, Guard(1, record.pet_on)));
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_PET_ON, new cmsg_pet_on { guid = idle }));

        // Reads the slots from the record fetched at the start. Guard duty does not move heroes,
        // so those guids still hold for the later calls.
        cmsg_pet_guard Guard(int slot, ulong pet) => new() { role_guid = record.zhenxing[slot], pet_guid = pet };
    }

    /// <summary>
    /// The message carries parallel lists, and one entry in each pairs the slot with the piece.
    /// </summary>
    static cmsg_role_equip Wear(ulong hero, int slot, ulong piece) =>
        new()
        {
            role_guid = hero,
            index = { slot },
            equip_guid = { piece },
        };

    static cmsg_equip_auto_enhance Enhance(ulong piece, int gain) =>
        new() { equip_guid = { piece }, enhance_num = { gain } };
}
