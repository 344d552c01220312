/*
 * Drives player accounts through a running server: first login, the veteran save, reward booking,
 * daily checks, naming and gift codes. Each test logs in with LogIn, sends requests through the
 * Peer, which numbers them, and then compares the replies with the record read again through
 * Stored or Server.Saves. The login reply stays as it was at login, so a difference from it
 * measures what the test's own requests changed.
 */
namespace Sixfold.Server.Tests;

public class PlayerTests : ServerTest
{
    /// <summary>
    /// Granted twice in one reward list below, so that the second grant meets a hero already owned.
    /// </summary>
    const int Kessa = 302;

    [Fact]
    public void A_new_player_is_ready_for_the_tutorial_and_new_only_once()
    {
        var peer = LogIn(Save.New);
        var record = peer.Login.player;

        Assert.Equal((1, 1, 0, ""), (peer.Login.is_new, record.level, record.exp, record.name));
        Assert.Equal(peer.Login.roles.Select(hero => hero.guid), record.roles);
        // Six slots with the first hero in the first one; the zeros are empty places.
        Assert.Equal([record.roles[0], 0, 0, 0, 0, 0], record.zhenxing);
        Assert.Contains(record.template_id, record.role_template_ids);
        Assert.True(record.tili > 0 && record.pvp_num > 0 && peer.Stored.m_t_player.bf > 0);

        var again = LogIn(peer.Account).Login;
        Assert.Equal((0, peer.Guid), (again.is_new, again.guid));
    }

    [Fact]
    public void The_veteran_has_a_full_geared_lineup_and_still_room_to_grow()
    {
        var veteran = LogIn(Save.Veteran).Stored;

        // No experience row exists for the next level, so the veteran stands at the top of the
        // table.
        Assert.Null(Data.m_dbc_exp.find(veteran.m_t_player.level + 1));
        Assert.Equal(6, veteran.lineup().Count());
        // Checks the link from both ends: each guid a hero wears must find an item whose role_guid
        // names that hero. A guid that finds nothing gives null and fails too.
        Assert.All(
            veteran.lineup().Select(card => card.m_role),
            hero =>
                Assert.All(hero.zhuangbeis, guid => Assert.Equal(hero.guid, veteran.get_equip_guid(guid)?.role_guid))
        );
        // At least 25 pieces are held, and at least 20 places stay free for tests that grant more.
        Assert.InRange(veteran.get_equip_num(), 25, veteran.get_max_equip_num() - 20);
        Assert.Contains(
            Data.m_dbc_item.rows,
            item => item.type == item_type.hero_fragment && !veteran.has_card(item.def_1)
        );
    }

    [Fact]
    public void A_client_that_books_a_reward_reply_agrees_with_the_server()
    {
        var guid = Server.Saves.Create(Save.New).Guid;
        // Read before the grant, so this record can gain the rewards only by booking the reply.
        var client = Server.Saves.Read(guid);
        s_t_reward[] rewards =
        [
            s_t_reward.resource(resource_kind.exp, 500),
            new(reward_type.resource, resource_kind.gold, 100, 5),
            new(reward_type.hero, Kessa),
            new(reward_type.hero, Kessa),
            new(reward_type.equipment, Data.m_dbc_equip.rows[0].id, 2),
            new(reward_type.treasure, Data.m_dbc_baowu.rows[0].id),
            new(reward_type.pet, Data.m_dbc_item.rows.First(item => item.type == item_type.pet_fragment).def_1),
        ];
        var sent = new smsg_post_get();

        Server.Saves.Edit(guid, player => player.Grant(rewards, sent));
        var reply = Wire.Clone(sent);
        client.add_rewards(reply);

        // Two hero rewards yield one role, since the second became an item; the single equipment
        // reward of count 2 yields two entries.
        Assert.Equal((1, 2, 1, 1), (reply.roles.Count, reply.equips.Count, reply.treasures.Count, reply.pets.Count));
        // Index 3 is the second Kessa in the list above: the reply names an item there, whose
        // def_1 leads back to the hero.
        Assert.Equal(Kessa, Data.get_item(reply.value1s[3])?.def_1);
        client.update();
        Assert.Empty(drift.between(client, Server.Saves.Read(guid)));
    }

    [Fact]
    public void The_halls_checks_keep_the_record_in_step_with_what_a_client_does_on_their_replies()
    {
        var peer = LogIn(Save.Veteran);
        // Plants three items for the checks to clear away; the count must be zero afterwards.
        Server.Saves.Edit(peer.Guid, player => player.Grant(s_t_reward.item(item_id.first_festival_item, 3)));

        peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);
        peer.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK);
        var moods = peer.Ask<smsg_role_xq_look>(CMSG_ROLE_XQ_LOOK);

        var stored = peer.Stored;
        Assert.Equal(0, stored.get_item_num(item_id.first_festival_item));
        // Holds only while the clock stands still between the shop check and this read.
        Assert.Equal(stored.m_timer.now(), stored.m_t_player.huiyi_shop_last_time);
        Assert.Equal((stored.m_t_player.gold, stored.m_t_player.jewel), (moods.jb, moods.zs));
    }

    [Theory]
    [InlineData(" ", ERROR_NAME_EMPTY)]
    [InlineData("FifteenLetters1", ERROR_NAME_LONG)]
    [InlineData("Two Words", ERROR_NAME_ILL)]
    [InlineData("[ff0000]Red", ERROR_NAME_ILL)]
    [InlineData("aster", ERROR_NAME_HAS)]
    public void A_bad_name_is_refused(string name, opclient_t status)
    {
        // Saved first, without a login, because the last case needs its name to be taken already.
        Server.Saves.Create(Save.Veteran);

        Assert.Equal(status, LogIn(Save.New).Status(CMSG_PLAYER_NAME, new cmsg_player_name { name = name }));
    }

    [Fact]
    public void A_role_s_first_name_is_paid_for_once_though_the_tutorial_may_ask_again()
    {
        var peer = LogIn(Save.New);
        var jewels = peer.Login.player.jewel;

        var first = peer.Ask<smsg_player_name>(CMSG_PLAYER_NAME, new cmsg_player_name { name = "Moth" });
        var again = peer.Ask<smsg_player_name>(CMSG_PLAYER_NAME, new cmsg_player_name { name = "Wren" });

        Assert.Equal((naming.paid_first_name, 0), (first.code_stat, again.code_stat));
        // The second name replaces the first, but the jewels are added once.
        Assert.Equal(
            ("Wren", jewels + naming.first_name_jewels),
            (peer.Stored.m_t_player.name, peer.Stored.m_t_player.jewel)
        );
    }

    [Fact]
    public void Once_named_a_player_pays_to_be_renamed()
    {
        var peer = LogIn(Save.Veteran);
        var request = new cmsg_player_name { name = "Zoë" };

        // The same name is accepted by the next request, so the refusal comes from the opcode and
        // not from the name.
        peer.Refused(ERROR_TASK_TJ, CMSG_PLAYER_NAME, request);
        Assert.True(peer.Ask<smsg_success>(CMSG_CHANGE_NAME, request).success);

        var record = peer.Stored.m_t_player;
        Assert.Equal(("Zoë", peer.Login.player.jewel - Data.get_t_price(1)!.change_name), (record.name, record.jewel));
    }

    [Fact]
    public void A_gift_code_is_good_once_for_each_player()
    {
        var (peer, other) = (LogIn(Save.New), LogIn(Save.New));
        // The leading space is deliberate: the code must be accepted with it.
        var request = new cmsg_libao { code = " welcome" };

        Assert.Equal(ERROR_LIBAO_NO, peer.Status(CMSG_LIBAO, new cmsg_libao { code = "nope" }));
        Assert.NotEmpty(peer.Ask<smsg_libao>(CMSG_LIBAO, request).types);
        Assert.Equal(ERROR_LIBAO_USED, peer.Status(CMSG_LIBAO, request));
        // A second player uses the same code after the first, which shows that its use is recorded
        // for each player.
        Assert.NotEmpty(other.Ask<smsg_libao>(CMSG_LIBAO, request).types);
        Assert.Equal(peer.Login.player.jewel + 300, peer.Stored.m_t_player.jewel);
    }
}
