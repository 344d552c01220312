/*
 * Plays the guild screens from founding to disbanding and compares the text shown with the
 * player's record, the model that juntuan_gui keeps and, at times, the server's own answer. Every
 * journey starts from the Veteran save; several arrange a guild with Guilds.Found, while others
 * found or join one on the way. Other captains act through direct requests to the server, and when
 * one does so with the guild open, the journey opens the guild or a tab again before it looks for
 * the effect. Until waits for a result that arrives later, whereas Expect must hold at once.
 */
namespace Sixfold.Journeys;

public class GuildJourneys
{
    /// <summary>
    /// One guild lives through the whole journey: founded as Starwatch, renamed Dawnwatch, then
    /// disbanded. The jewels are read again before the rename because founding has already spent
    /// some.
    /// </summary>
    [Journey(Save.Veteran)]
    public void A_guild_is_founded_for_jewels_and_its_leader_sets_its_notice_emblem_name_and_condition(Driver game)
    {
        // The player has no guild yet, so this button opens the list of guilds; once there is one,
        // the same button leads to the hall.
        game.Tap("jun_tuan")
            .Sees("Recommended")
            .Sees(client.data.get_t_language("guild_bot_vanguard"))
            .Wait(1)
            .Shot("guild list");
        game.Tap("paiming").Sees("By level").Until("rank").Tap("rank_fuben").Sees("Floor 1").Sees("100%");
        // Floor 1 stands only in the dungeon ranking, so its absence shows that the contribution
        // ranking has replaced it.
        game.Shot("dungeon ranking")
            .Tap("rank_gongxian")
            .Until("rank")
            .Misses("Floor 1")
            .Tap("tuijian")
            .Misses("By level");
        // Spaces alone are answered like an empty name, while a space between two words has a
        // message of its own. Neither refusal closes the form, so the next name goes into the same
        // field.
        game.Tap("chuangjian").Fill("input_chuangjian", "   ").Tap("queding_chuangjian").Sees("Please enter a name.");
        game.Fill("input_chuangjian", "Dusk Riders").Tap("queding_chuangjian").Sees("may hold no spaces");

        var jewels = game.Player.m_t_player.jewel;
        game.Fill("input_chuangjian", "Starwatch").Tap("queding_chuangjian").Until("guild_main").Sees("Starwatch");
        game.Expect(jewels - guild_founding.price, game.Player.m_t_player.jewel).Wait(1).Shot("hall");

        game.Tap("guild_main").Sees("founded the guild");
        // An empty notice is refused with the editor still open, which is why the next step fills
        // the field without tapping juntuan_edit again.
        game.Tap("juntuan_edit").Fill("juntuan_gonggao", "").Tap("juntuan_edit_sure").Sees("Please write something");
        // The code in brackets must appear as it was typed, not be taken as markup.
        game.Fill("juntuan_gonggao", "Meet at [ff0000]dawn").Tap("juntuan_edit_sure").Sees("Meet at [ff0000]dawn");
        // The height of one line, measured while the short notice is still shown; after the longer
        // one there would be nothing to compare with.
        var line = game.Node("info_notice").Require<Label>().TextSize.Y;
        // A notice that two lines hold is shown whole, above the buttons.
        game.Tap("juntuan_edit")
            .Fill("juntuan_gonggao", "Meet at dawn by the north gate, and bring a friend along!")
            .Tap("juntuan_edit_sure")
            .Until(() => game.Node("info_notice").Require<Label>().Text.StartsWith("Meet at dawn"), "the long notice");
        // One line measures about 1 times the height taken above and two lines about 2 times, so
        // 1.5 tells them apart without relying on exact spacing.
        game.Expect(game.Node("info_notice").Require<Label>().TextSize.Y > 1.5f * line, "two lines of notice")
            .Shot("notice");

        game.Tap("change").Tap("changeguildicon").Until("juntuan_edit_icon").Shot("emblems").Tap("7");
        game.Until(() => juntuan_gui.model.m_guild_t.icon == 7, "the new emblem");

        // One tap on add is worth 10,000, as the later step from 20,000 to 30000 shows. Two of
        // them end at 20,000, so the value stood at 0 after the tap on sub.
        game.Tap("change").Tap("juntuan_biangengtiaojian").Tap("sub").Tap("add").Tap("add").Tap("queding");
        game.Until(() => juntuan_gui.model.m_guild_t.bftj == 20_000, "the new condition");

        jewels = game.Player.m_t_player.jewel;
        game.Tap("change").Tap("changeguildname").Fill("changge_name", "Dawnwatch").Tap("change_guildname");
        game.Sees("Dawnwatch").Expect(jewels - first_rename_price(game), game.Player.m_t_player.jewel).Shot("info");

        // A condition that the server does not take leaves the editor open on it, and the guild's as it was.
        game.Answers<smsg_success>(opclient_t.CMSG_GUILD_SET_JOIN_CONDITION, reply => reply.success = false);
        game.Tap("change").Tap("juntuan_biangengtiaojian").Tap("add").Tap("queding");
        game.Sees("edit_input", "30000").Expect(20_000, juntuan_gui.model.m_guild_t.bftj).Tap("quxiao");

        // The refusal ends on the list of members, so the journey has to go back to the juntuan
        // tab to reach the button that disbands.
        game.Tap("tuichu").Tap("ok").Sees("The leader cannot leave").Until("juntuan_number_item(Clone)");
        // A server may take the disbanding without saying yes in its answer.
        game.Answers<smsg_success>(opclient_t.CMSG_GUILD_DISMISS, reply => reply.success = false);
        // With an answer that says no, only the player's record can tell that the disbanding
        // happened: guild is 0 for a captain without one.
        game.Tap("juntuan")
            .Tap("jiesan")
            .Tap("ok")
            .Until(() => game.Player.m_t_player.guild == 0, "the guild to be disbanded");
        game.Until("jun_tuan").Shot("disbanded");
    }

    /// <summary>
    /// The two captains change places: Orrin founds the guild and promotes the player, who later
    /// takes the lead from him. The order matters, since the promotion decides which impeachment
    /// price applies and the skipped days make the impeachment possible.
    /// </summary>
    [Journey(Save.Veteran)]
    public void A_captain_finds_another_captains_guild_is_taken_in_and_impeaches_the_absent_leader(Driver game)
    {
        var orrin = new OtherCaptain(game, "Orrin");
        var nightjar = orrin.Ask<smsg_guild_data>(
            opclient_t.CMSG_GUILD_CREATE,
            new cmsg_guild_create { guild_name = "Nightjar" }
        );

        // Part of the name in lower case is enough for the search to find Nightjar.
        game.Tap("jun_tuan").Tap("sousuo").Fill("input_sousuo", "nightj").Tap("queding_sousuo").Sees("Nightjar");
        game.Tap("join").Sees("Applied").Misses("join").Shot("applied");
        // Applying only notes the guild's guid on the player's record; membership comes with
        // Orrin's consent below.
        game.Expect(game.Player.m_t_player.guild_applys.SequenceEqual([nightjar.guild!.guid]));

        orrin.Ask(
            opclient_t.CMSG_GUILD_AGREE,
            new cmsg_guild_agree { player_guid = game.Player.m_guid, argree = true }
        );
        game.Tap("close").Until("jun_tuan").Tap("jun_tuan").Until("guild_main").Sees("Nightjar");
        game.Tap("guild_main").Sees("joined the guild").Tap("members").Sees("Orrin").Sees(game.Player.m_t_player.name);
        // An ordinary member gets no apply button, which a leader uses in the journey with Kessa
        // and Rook.
        game.Misses("apply").Shot("members");

        orrin.Ask(
            opclient_t.CMSG_GUILD_CHANGE_MEMBER_DUTY,
            new cmsg_guild_change_member_duty { member_guid = game.Player.m_guid, new_duty = guild_duty.deputy }
        );
        // Changing tabs asks for the members again. The wait for both rows keeps the next tap from
        // landing on a list that is still being filled.
        game.Tap("juntuan").Tap("members").Until(() => juntuan_gui.model.m_guild_member_t.Count == 2, "the members");
        game.Tap("Orrin").Until("guild_tanhe").Tap("guild_tanhe").Sees("away less than 7 days").Tap("close_tanhe");

        // The player's own duty is the guild's opening's: the hall learns of the promotion when the guild opens again.
        game.Skip(TimeSpan.FromDays(8));
        // Read after the days are skipped and just before the impeachment, so that the difference
        // below is its price alone.
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("close").Until("jun_tuan").Tap("jun_tuan").Tap("guild_main").Tap("members");
        game.Until(() => juntuan_gui.model.m_guild_member_t.Count == 2, "the members");
        // The deputy's duty has to be known here, because the price checked below is the deputy's.
        game.Expect(guild_duty.deputy, juntuan_gui.model.m_zhiwu_t);
        // Eight days are past the limit of 7, so the tap that was refused before now asks for 200
        // jewels.
        game.Tap("Orrin").Until("guild_tanhe").Shot("impeach").Tap("guild_tanhe").Sees("200 jewels").Tap("ok");
        game.Until(() => juntuan_gui.model.m_zhiwu_t == guild_duty.leader, "the player to lead");
        game.Expect(jewels - guild_management.impeach_price_deputy, game.Player.m_t_player.jewel);

        // Orrin asks for the members himself, so his fall to ordinary member is checked in the
        // server's answer and not only in the player's model.
        var seen = orrin.Ask<smsg_guild_member_view>(opclient_t.CMSG_GUILD_MEMBER_VIEW);
        game.Expect(guild_duty.member, seen.guild_members.Find(member => member.player_name == "Orrin")!.zhiwu);
        // The log is read after the guild is opened anew; it holds the impeachment as well as the
        // earlier promotion.
        game.Tap("close").Until("jun_tuan").Tap("jun_tuan").Until("guild_main");
        game.Tap("guild_main").Sees("impeached").Sees("Orrin made Aster a deputy").Shot("log");
    }

    /// <summary>
    /// The worship is paid in jewels and gives contribution to the player, honour and experience to
    /// the guild. The honour then opens the first chest, so the worship has to come before the
    /// claim.
    /// </summary>
    [Journey(Save.Veteran)]
    public void Worship_once_a_day_brings_honour_that_opens_a_chest(Driver game)
    {
        game.Arrange(player => Guilds.Found(player, "Starwatch"));
        game.Tap("jun_tuan").Until("guild_main").Tap("guild_mobai").Sees("Grand worship").Wait(1).Shot("worship");

        var (jewels, contribution, gold) = (
            game.Player.m_t_player.jewel,
            game.Player.m_t_player.contribution,
            game.Player.m_t_player.gold
        );
        game.Tap("gj_button").Until("get").Tap("get").Sees("Done today");
        game.Expect(
            (jewels - 200, contribution + 300),
            (game.Player.m_t_player.jewel, game.Player.m_t_player.contribution)
        );
        // The guild was founded just now with nothing to its name, so these totals are exactly
        // what one worship brings.
        game.Expect((200, 400), (juntuan_gui.model.m_guild_t.honor, juntuan_gui.model.m_guild_t.exp));
        // The kinds of worship share one turn a day: after gj_button, cj_button is refused too.
        game.Tap("cj_button").Sees("You have worshipped today already.");

        game.Tap("1").Until("horer_lingqu").Tap("horer_lingqu");
        game.Until(() => game.Player.m_t_player.gold == gold + 20_000, "the chest's gold");
        // A chest with nothing to claim offers only to close: the first was emptied a moment ago,
        // and the fourth does not open at 200 honour.
        game.Tap("1").Sees("Close").Tap("close_reward").Tap("4").Sees("Close").Shot("chests");
    }

    /// <summary>
    /// The selection outlives the dialog: once chest 1 has been tapped and closed, guild_hor_reward
    /// goes on acting on it without another tap.
    /// </summary>
    [Journey(Save.Veteran)]
    public void The_chest_button_claims_the_chest_selected_last_and_the_server_decides(Driver game)
    {
        game.Arrange(player => Guilds.Found(player, "Starwatch"));
        game.Tap("jun_tuan").Until("guild_main").Tap("guild_mobai").Until("guild_hor_reward");

        // The first chest, looked at before any honour, only closes; the claim button asks for it all the same.
        game.Tap("1").Sees("Close").Tap("close_reward");
        // With no honour the server refuses the claim, and the dialog stays up until it is closed
        // by hand.
        game.Tap("guild_hor_reward").Sees("Open").Tap("horer_lingqu").Refused("error_honor").Tap("close_reward");

        var gold = game.Player.m_t_player.gold;
        game.Tap("gj_button").Until("get").Tap("get").Sees("Done today");
        game.Tap("guild_hor_reward").Shot("chest button").Tap("horer_lingqu");
        game.Until(() => game.Player.m_t_player.gold == gold + 20_000, "the chest's gold");
        // Only a closing button on the first chest shows that the claim made through
        // guild_hor_reward was for that one.
        game.Tap("1").Sees("Close");
    }

    [Journey(Save.Veteran)]
    public void The_activities_page_worships_at_a_tap_and_tells_of_the_dungeon_and_the_shop(Driver game)
    {
        game.Arrange(player => Guilds.Found(player, "Starwatch"));
        game.Tap("jun_tuan").Until("guild_main").Tap("guild_active").Sees("You have not worshipped today.");
        game.Tap("boss").Sees("from 10:00 to 22:00").Tap("shangcheng").Sees("renewed at 9:00");

        var gold = game.Player.m_t_player.gold;
        // The cost, honour and name come from the game's own table, so the checks below follow the
        // table when its numbers change.
        var basic = game.Player.m_data.get_guild_sign(guild_worship.basic)!;
        game.Tap("qiandao").Tap("chujiqiandao").Sees($"Today you worshipped: {basic.name}").Shot("activities");
        game.Expect(gold - basic.coin, game.Player.m_t_player.gold);
        // The new guild had no honour before, so its total equals this one worship's share.
        game.Expect(basic.hor, juntuan_gui.model.m_guild_t.honor);

        // The worship panel, reached from here, holds the same day's worship.
        game.Tap("mobai").Until("gj_button").Tap("gj_button").Refused("guild_worship_done");
    }

    /// <summary>
    /// Kessa is followed from applicant to member, deputy, member again and finally out of the
    /// guild, while Rook is refused at the start. Each stage needs the duty that the one before it
    /// left.
    /// </summary>
    [Journey(Save.Veteran)]
    public void A_leader_answers_applicants_pins_a_message_talks_and_promotes_demotes_and_removes(Driver game)
    {
        game.Arrange(player => Guilds.Found(player, "Starwatch"));
        var guild = game.Player.m_t_player.guild;
        // The level is set so that her row among the applications can be checked for exactly 57.
        var kessa = new OtherCaptain(game, "Kessa", resident => resident.Record.level = 57);
        var rook = new OtherCaptain(game, "Rook");
        // Both apply before the guild is opened, so the badge and the effect on the apply button
        // are there from the first look.
        foreach (var applicant in new[] { kessa, rook })
            applicant.Ask(opclient_t.CMSG_GUILD_APPLY, new cmsg_guild_apply { guild_guid = guild });

        game.Tap("jun_tuan").Until("guild_main/icon/badge").Tap("guild_main").Until("apply/effect").Tap("apply");
        game.Sees("Kessa").Sees("Rook").Sees($"{kessa.Guid}/level", "57").Shot("applications");
        // Each row is named by its captain's guid, which keeps the two refusal buttons apart. Rook
        // goes first, so that taking Kessa in leaves the list empty.
        game.Tap($"{rook.Guid}/jujue").Until(() => !game.Has("Rook"), "Rook to be refused");
        game.Tap($"{kessa.Guid}/agree").Sees("Nobody has applied yet").Tap("close_apply");
        // The two are the leader and Kessa.
        game.Until(() => juntuan_gui.model.m_guild_t.member_guids.Count == 2, "Kessa to join");

        kessa.Ask(opclient_t.CMSG_GUILD_MESSAGE_ADD, new cmsg_guild_message_add { text = "Hello from [ff0000]Kessa" });
        // The main panel's close leaves for the hall, the guild's hub hidden.
        game.Tap("close").Until("jun_tuan").Tap("jun_tuan").Until("main_page");
        game.Tap("guild_chat").Sees("Hello from [ff0000]Kessa");
        game.Fill("input", "").Tap("send").Sees("Please write a message first.");
        game.Fill("input", "Raid at nine").Tap("send").Sees("Raid at nine").Misses("scrollow/1/Label");
        // The newest message stands at the top, so row 0 is the player's own and row 1, pinned
        // next, is Kessa's.
        game.Tap("scrollow/0").Tap("top").Until(() => guild_chat_first(game) == "Raid at nine", "the pin");
        game.Tap("scrollow/1").Tap("top").Sees("Pinned").Wait(1).Shot("board");
        game.Sees("scrollow/0/author", game.Player.m_t_player.name + " (Leader)")
            .Sees("scrollow/1/author", "Kessa (Member)");
        // Both pinned, the newer stands first.
        game.Expect(
            "Raid at nine|Hello from [ff0000]Kessa",
            string.Join('|', juntuan_gui._instance!.m_guild_chat.m_msg.msgs.Select(message => message.text))
        );
        game.Tap("close").Until("main_page");

        // The guild's chat view shows what the chat window holds; until a chat window is made, it has nothing to show.
        game.Tap("guild_talk").Fill("text", "Hello, guild!").Tap("send");
        // The wait is on the stored chat lines and not on the screen, since the view stays empty
        // even after the line has come back.
        game.Until(
            () => sys._instance.m_chat_msgs1.Exists(line => line.text == "Hello, guild!"),
            "the line to come back"
        );
        game.Sees("Nobody has spoken in the guild yet.").Misses("Hello, guild!").Shot("guild chat");
        game.Tap("close").Misses("Nobody has spoken in the guild yet.");

        game.Tap("guild_main").Tap("members").Sees("Kessa").Sees("juntuanchengyuan", "Members");
        game.Tap("Kessa").Tap("guild_shengzhi").Tap("ok");
        // The duty is read from the member list, so the next tap on Kessa is made only once the
        // promotion has reached it.
        game.Until(() => kessa_duty(game) == guild_duty.deputy, "Kessa to be a deputy");
        game.Tap("Kessa")
            .Tap("guild_jiangzhi")
            .Tap("ok")
            .Until(() => kessa_duty(game) == guild_duty.member, "a demotion");
        // The question comes first; only its yes finds that an ordinary member goes no lower.
        game.Tap("Kessa").Tap("guild_jiangzhi").Tap("ok").Refused("guild_demote_member");
        // One new, empty row, whose share goes no lower than 0 and, once raised, no lower than 1.
        game.Tap("close_details").Tap("alloc").Sees("Share out a reward").Tap("down").Sees("0%");
        // Each row has one button to raise its share, so a single match means a single row.
        game.Expect(1, game.Screen.Find("up").Count);
        // The share goes 0, 1, 2 and back to 1; the further tap down in the next step leaves it at
        // 1.
        game.Tap("up").Tap("up").Sees("2%").Tap("down");
        game.Sees("1%").Tap("down").Sees("1%").Shot("shares").Tap("close_alloc");
        game.Tap("Kessa").Tap("guild_qingchu").Tap("ok");
        game.Until(() => juntuan_gui.model.m_guild_member_t.Count == 1, "Kessa to go");
        game.Expect(1, juntuan_gui.model.m_guild_t.member_guids.Count);
        // The removal must have reached Kessa's own save on the server, where 0 means no guild.
        game.Expect(0ul, game.Server.Saves.Read(kessa.Guid).m_t_player.guild);
    }

    /// <summary>
    /// An empty board gives an empty text, so a wait on the first message goes on trying. The board
    /// must have been opened first, as the messages are read from its panel.
    /// </summary>
    static string guild_chat_first(Driver game) =>
        juntuan_gui._instance!.m_guild_chat.m_msg.msgs.FirstOrDefault()?.text ?? "";

    /// <summary>
    /// The dialog is shown straight from its path, without going through the member list, and needs
    /// only a guild to belong to.
    /// </summary>
    [Journey(Save.Veteran)]
    public void The_appointment_dialog_offers_the_three_duties_and_a_tap_on_one_changes_nothing(Driver game)
    {
        game.Arrange(player => Guilds.Found(player, "Starwatch"));
        var asked = 0;
        // Counting starts before the dialog opens, so a request made by the opening itself would
        // be noticed as well.
        game.Game.Network.Tried += address => asked += address.Contains("/110") ? 1 : 0;
        game.Do("open the appointments", () => client.windows.panels.show("ui/juntuan_qingchu_renmian"));
        game.SeesText("guild_appointment_title");
        // A dialog: the hall behind it is dimmed and takes no tap while it stands.
        game.Expect(
            game.Has("jun_tuan") && game.Screen.Reach("jun_tuan") is null,
            "the hall's guild button out of reach"
        );
        foreach (
            var (button, duty) in new[]
            {
                ("guild_leader", "leader"),
                ("guild_senator", "deputy"),
                ("guild_common", "member"),
            }
        )
            game.Sees(button, Driver.Words($"guild_duty_{duty}"));
        // The second's wait gives a late request time to be counted, and the title still on screen
        // shows that none of the three taps closed the dialog.
        game.Tap("guild_leader").Tap("guild_senator").Tap("guild_common").Wait(1).SeesText("guild_appointment_title");
        game.Expect(0, asked, "guild requests");
    }

    /// <summary>
    /// Gives -1 while Kessa is missing from the list, so a wait for one of her duties goes on
    /// instead of failing on an absent row.
    /// </summary>
    static int kessa_duty(Driver game) =>
        juntuan_gui.model.m_guild_member_t.Find(member => member.player_name == "Kessa")?.zhiwu ?? -1;

    /// <summary>
    /// Row 1 of the prices holds for the first rename only, so the journey can use it for just one.
    /// </summary>
    static int first_rename_price(Driver game) => game.Player.m_data.get_t_price(1)!.change_name;
}
