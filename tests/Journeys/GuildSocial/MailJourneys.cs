/*
 * Checks the mailbox from the player's side: which clock dates a letter, at what level the box
 * opens, and what each kind of letter lets the player do. Letters are put in with Mail.Send inside
 * Arrange, then opened, claimed or deleted by taps, and the gains are read from game.Player. The
 * second journey works through the box letter by letter, and its last check holds only once the
 * parcel, the note and the welcome gift are gone.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Journeys;

public class MailJourneys
{
    /// <summary>
    /// The exact text is searched for, so the brackets must reach the screen as written instead of
    /// colouring the word.
    /// </summary>
    const string Parcel = "A [ff0000]red[-] parcel";

    [Journey(Save.Veteran)]
    public void Mail_shows_its_date_on_the_servers_calendar_and_chat_its_time_on_the_players_own_clock(Driver game)
    {
        // The server's calendar is eight hours ahead of UTC, so the two clocks are 13 hours apart:
        // at 12:00 UTC the letter must read 20:00 and the chat 07:00. They never agree, which lets
        // Misses tell one from the other.
        var west = TimeSpan.FromHours(-5);
        game.Do(
            "live five hours behind UTC",
            () =>
                ((FakeTimeProvider)game.Clock).SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("west", west, "", ""))
        );
        game.Arrange(player => Mail.Send(player, "A dated letter", "When did this come?"));
        // Formats game.Now at the moment of the call, to the minute, so each check has to follow
        // its letter or chat line closely.
        string Shown(TimeSpan zone, string format) =>
            game.Now.ToOffset(zone).ToString(format, CultureInfo.InvariantCulture);

        game.Tap("you_jian").Sees("A dated letter").Sees(Shown(TimeSpan.FromHours(8), "yyyy-MM-dd HH:mm"));
        game.Misses(Shown(west, "yyyy-MM-dd HH:mm")).Shot("mail").Tap("close");
        game.Tap("liao_tian")
            .Fill("line", "What time is it?")
            .Tap("send")
            .Sees("What time is it?")
            .Sees(Shown(west, "HH:mm"));
    }

    [Journey(Save.Veteran)]
    public void A_letter_gives_all_it_holds_once_and_a_bare_note_is_thrown_away(Driver game)
    {
        game.Arrange(player =>
        {
            // One level short of the 3 that the refusal below names. The letters are sent all the
            // same and must be waiting once the box opens.
            player.Record.level = 2;
            Mail.Send(
                player,
                Parcel,
                "From [ffff00]someone[-] who writes in brackets.{nn}Enjoy!",
                s_t_reward.resource(resource_kind.gold, 1234),
                s_t_reward.item(item_id.stamina_potion, 2),
                new(reward_type.equipment, player.Data.m_dbc_equip.rows[0].id, 1),
                new(reward_type.pet, 1003, 1)
            );
            Mail.Send(player, "Just a note", "Nothing inside this one.");
        });
        game.Tap("you_jian").Refused("battle_2x_31_72", 3);

        game.Arrange(player => player.Record.level = 10);
        // Counted before anything is claimed, so the comparison after the parcel shows exact gains
        // and would catch an attachment paid twice.
        var (gold, potions) = (game.Player.m_t_player.gold, game.Player.get_item_num(item_id.stamina_potion));
        var (equipment, pets) = (game.Player.m_equips.Count, game.Player.m_pets.Count);

        game.Expect(post_gui.can_post());
        game.Tap("you_jian").Sees("Star Post news").Sees(Parcel).Sees("Just a note").Wait(1).Shot("mailbox");
        game.Tap("Star Post news").Sees("Star Post now carries");
        // A notice keeps its slots on show with nothing in them, whereas the bare note further
        // down hides them.
        game.Expect(game.Node("icon1").Active && game.Node("icon1").Children.Count == 0, "a notice's slots empty");
        game.Tap("get").Misses("Star Post now carries");
        game.Tap(Parcel).Sees("Attachments").Sees("From [ffff00]someone[-] who writes").Wait(1).Shot("letter");
        game.Expect(game.Node("icon1").Active && game.Node("icon3").Active);
        game.Tap("get").Until(() => !game.Has(Parcel), "the parcel to be claimed");
        game.Expect(
            (gold + 1234, potions + 2, equipment + 1, pets + 1),
            (
                game.Player.m_t_player.gold,
                game.Player.get_item_num(item_id.stamina_potion),
                game.Player.m_equips.Count,
                game.Player.m_pets.Count
            )
        );

        game.Tap("Just a note").Sees("Close").Misses("icon1").Misses("Attachments");
        // On a note this button only closes the letter, which stays in the list until it is
        // deleted.
        game.Tap("get").Sees("Just a note");
        game.Tap("delete").Until(() => !game.Has("Just a note"), "the note to be thrown away");
        game.Tap("Welcome aboard, Captain!").Tap("get").Until(() => !game.Has("Welcome aboard"), "the welcome gift");
        // The notice is still listed, yet the mark for waiting mail is off: a notice that has been
        // read does not count towards it.
        game.Sees("Star Post news").Expect(0, game.Player.is_post).Expect(!post_gui.can_post());
        game.Tap("close").Until("you_jian");
    }
}
