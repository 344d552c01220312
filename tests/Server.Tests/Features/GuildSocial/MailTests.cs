/*
 * Checks the mailbox through client requests: peers log in, a letter is put into a save or the one
 * that a new save already holds is used, CMSG_POST_LOOK lists the letters and CMSG_POST_GET claims
 * one by guid. The attachment test compares the stored player on both sides of the claim, so the
 * first reading has to come after the letter is sent and before it is claimed. A claimed letter
 * leaves the list, and a second claim is refused.
 */
namespace Sixfold.Server.Tests;

public class MailTests : ServerTest
{
    const int Pet = 1003;

    [Fact]
    public void A_letter_hands_out_every_attachment_once_and_only_to_its_reader()
    {
        var reader = LogIn(Save.New);
        var other = LogIn(Save.New);
        // The hero must be one the reader has no card for, or finding the card afterwards would
        // prove nothing.
        var hero = Data.m_dbc_class.rows.First(row =>
            row.id > 100 && row.id < 600 && reader.Stored.get_card_id(row.id) is null
        );
        var equipment = Data.m_dbc_equip.rows[0].id;
        s_t_reward[] gifts =
        [
            new(reward_type.hero, hero.id, 1),
            new(reward_type.equipment, equipment, 1),
            new(reward_type.pet, Pet, 1),
            s_t_reward.item(item_id.stamina_potion, 3),
            s_t_reward.resource(resource_kind.gold, 500),
        ];
        Server.Saves.Edit(reader.Guid, player => Mail.Send(player, "Gifts", "For you", gifts));
        var letter = LettersOf(reader).Last().guid;
        var before = reader.Stored;

        // The stranger asks while the letter is still unclaimed, so this refusal cannot come from
        // an earlier claim.
        other.Refused(opclient_t.ERROR_ITEM_NULL, opclient_t.CMSG_POST_GET, new cmsg_post_get { post_guid = letter });
        var claimed = reader.Ask<smsg_post_get>(opclient_t.CMSG_POST_GET, new cmsg_post_get { post_guid = letter });

        Assert.Equal((1, 1, 1), (claimed.roles.Count, claimed.equips.Count, claimed.pets.Count));
        // The hero, equipment and pet are counted here again beside the potions and gold: 3 + 2 =
        // 5.
        Assert.Equal(5, claimed.types.Count);
        var after = reader.Stored;
        Assert.NotNull(after.get_card_id(hero.id));
        Assert.Equal(before.m_equips.Count + 1, after.m_equips.Count);
        Assert.Equal(before.m_pets.Count + 1, after.m_pets.Count);
        Assert.Equal(before.get_item_num(item_id.stamina_potion) + 3, after.get_item_num(item_id.stamina_potion));
        Assert.Equal(before.m_t_player.gold + 500, after.m_t_player.gold);
        Assert.DoesNotContain(LettersOf(reader), post => post.guid == letter);

        reader.Refused(opclient_t.ERROR_ITEM_NULL, opclient_t.CMSG_POST_GET, new cmsg_post_get { post_guid = letter });
    }

    [Fact]
    public void The_welcome_letter_waits_in_the_mailbox_and_the_badge_counts_it()
    {
        var reader = LogIn(Save.New);

        var letters = LettersOf(reader);
        var check = reader.Ask<smsg_player_check>(opclient_t.CMSG_PLAYER_CHECK);

        var welcome = Assert.Single(letters);
        Assert.NotEmpty(welcome.type);
        Assert.Equal(1, check.post);
        reader.Ask<smsg_post_get>(opclient_t.CMSG_POST_GET, new cmsg_post_get { post_guid = welcome.guid });
        Assert.Equal(0, reader.Ask<smsg_player_check>(opclient_t.CMSG_PLAYER_CHECK).post);
    }

    static List<post_t> LettersOf(Peer reader) => reader.Ask<smsg_post_look>(opclient_t.CMSG_POST_LOOK).posts;
}
