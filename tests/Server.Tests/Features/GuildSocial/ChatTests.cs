/*
 * Plays chat from one veteran whose own channel is also the listening end, so a test can compare
 * the status of each line sent with the lines actually delivered. The rules on length, pace,
 * level, mutes and colour come first, then how a guild opens for members and others, then the
 * bots' talk. Time moves only by the test's clock, and the bots get their turn through the
 * server's tick.
 */
namespace Sixfold.Server.Tests;

public sealed class ChatTests : ServerTest
{
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(chatting.least_gap_ms);

    readonly Peer speaker;
    readonly Peer.Line heard;

    public ChatTests()
    {
        speaker = LogIn(Save.Veteran);
        // Listening starts before any test sends a line, so the counts cover the whole test.
        heard = speaker.Chat();
    }

    [Fact]
    public void A_line_is_refused_when_too_long_too_soon_too_early_in_a_career_or_while_muted()
    {
        Assert.Equal(ERROR_CHAT_TEXT_LENGTH, Say(new string('a', chatting.longest_line + 1)));
        Assert.Equal(ERROR_CHAT_TEXT_LENGTH, Say("\n\n"));
        // The two refused lines did not start the gap: this one passes with no pause after them,
        // and only the next is too soon.
        Assert.Equal(0, (int)Say(new string('a', chatting.longest_line)));
        Assert.Equal(ERROR_CHAT_TIME, Say("again"));
        Clock.Advance(Pause);
        Assert.Equal(0, (int)Say("again"));

        Clock.Advance(Pause);
        // The mute is an end time in Unix milliseconds, here one minute ahead; zero lifts it.
        Edit(record => record.gag_time = (ulong)Clock.GetUtcNow().ToUnixTimeMilliseconds() + 60_000);
        Assert.Equal(ERROR_GAG, Say("let me speak"));
        Edit(record => record.gag_time = 0);
        Assert.Equal(ERROR_TASK_TJ, Say("odd channel", type: 5));
        // The window lets the name pass in other letters, and the server, which finds it so, still refuses.
        var own = "";
        Edit(record => own = record.name);
        Assert.Equal(ERROR_OP_SELF, Say("me?", chatting.whisper, to: own.ToUpperInvariant()));
        Edit(record => record.level = chatting.opens_at_level - 1);
        Assert.Equal(ERROR_LEVEL, Say("hi"));

        // Only the line of greatest length and the second "again" were delivered; a refused line
        // reaches no one, not even its sender.
        Assert.Equal(2, heard.Heard<smsg_chat>().Count);
    }

    [Fact]
    public void A_line_keeps_a_single_colour_tag_alone_and_only_world_lines_fly()
    {
        // Two tags in the colour field empty it, while the tag typed in the text stays.
        Say("[ff0000]red", color: "[00ff00][ff00ff]");
        Clock.Advance(Pause);
        Assert.Equal(ERROR_MEMBER_LEAVE, Say("anyone?", chatting.guild));
        Server.Saves.Edit(speaker.Guid, resident => Guilds.Found(resident, "Dusk Riders"));
        Say("guild", chatting.guild, color: "[00ff00]");

        var lines = heard.Heard<smsg_chat>();
        Assert.Equal(
            [("[ff0000]red", "", 1), ("guild", "[00ff00]", 0)],
            lines.Select(line => (line.text, line.color, line.is_danmu))
        );
    }

    [Fact]
    public void A_guild_is_opened_as_its_data_by_members_and_as_a_list_by_others()
    {
        var other = LogIn(Save.Veteran);
        var guild = 0ul;
        Server.Saves.Edit(speaker.Guid, resident => guild = Guilds.Found(resident, "Dusk Riders"));

        // Someone without a guild gets the list, whose fields are parallel: one index gives a
        // guild's guid, name and member count.
        var offered = Wire.Read<smsg_guild_list_recommend>(other.Send(CMSG_GUILD_OPEN).Payload);
        var place = offered.guild_guids.IndexOf(guild);
        Assert.Equal(("Dusk Riders", 1), (offered.guild_names[place], offered.guild_members[place]));

        Server.Saves.Edit(realm => Guilds.Join(realm.Find(other.Guid)!, guild));
        // Level 77 tells the new member from the leader, who is 120.
        Server.Saves.Edit(other.Guid, resident => resident.Record.level = 77);
        var data = other.Ask<smsg_guild_data>(CMSG_GUILD_OPEN);
        Assert.Equal(
            (guild_model.in_a_guild, guild_duty.member, 2),
            (data.success, data.zhiwu, data.guild!.member_guids.Count)
        );

        var members = speaker.Ask<smsg_guild_member_view>(CMSG_GUILD_MEMBER_VIEW).guild_members;
        Assert.Equal(
            [(guild_duty.leader, 120), (guild_duty.member, 77)],
            members.Select(m => (m.zhiwu, m.player_level))
        );
        Assert.Equal(ERROR_MEMBER_LEAVE, LogIn(Save.New).Status(CMSG_GUILD_MEMBER_VIEW));
    }

    [Fact]
    public void The_worlds_bots_speak_now_and_then_while_someone_listens()
    {
        Server.Tick();
        Clock.Advance(TimeSpan.FromMinutes(2));
        Server.Tick();
        Assert.Empty(heard.Heard<smsg_chat>());

        for (var minute = 0; minute < 30; minute++)
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            Server.Tick();
        }
        var lines = heard.Heard<smsg_chat>();
        // Thirty minutes with 4 to 12 lines means one every 2.5 to 7.5 minutes on average.
        Assert.InRange(lines.Count, 4, 12);
        Assert.All(
            lines,
            line => Assert.True(line.type == chatting.world && line.player_guid != speaker.Guid && line.level >= 20)
        );
        // A later login brings the same lines as history.
        Assert.Equal(lines.Count, LogIn(speaker.Account).Login.chats.Count);
    }

    [Fact]
    public void A_bot_who_speaks_after_another_shows_another_face_while_the_world_has_one()
    {
        // All bots but one wear the same portrait: only that one can follow any of the others.
        IReadOnlyList<PlayerSummary> bots = [];
        Server.Saves.Edit(realm => bots = [.. realm.Players().Where(player => player.IsBot && player.Level >= 20)]);
        foreach (var (index, bot) in bots.Index())
            Server.Saves.Edit(bot.Guid, resident => resident.Record.template_id = index == 0 ? 101u : 100u);

        for (var minute = 0; minute < 90; minute++)
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            Server.Tick();
        }
        // Each line is paired with the next: 100, 101, 100 gives (100, 101) and (101, 100). With a
        // single 101 among the bots, no equal pair means the faces must alternate, and ten lines
        // are asked for so that there are pairs to compare.
        var faces = heard.Heard<smsg_chat>().Select(line => line.player_template).ToList();
        Assert.True(faces.Count >= 10, $"{faces.Count} lines");
        Assert.DoesNotContain(faces.Zip(faces.Skip(1)), pair => pair.First == pair.Second);
    }

    opclient_t Say(string text, int type = chatting.world, string color = "", string to = "") =>
        speaker.Status(
            CMSG_CHAT,
            new cmsg_chat_ex
            {
                type = type,
                text = text,
                color = color,
                target_name = to,
            }
        );

    /// <summary>
    /// Changes the stored record, and also serves to read it, as with the name above.
    /// </summary>
    void Edit(Action<player_t> change) => Server.Saves.Edit(speaker.Guid, resident => change(resident.Record));
}
