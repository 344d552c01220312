/*
 * Runs the guild's red packets, which are kept in the hall's Reds. Deliver checks and charges the
 * player, then has Packet build and list the packet; bots come to Packet by their own way. Rob
 * draws a share for a member and records it on both the player and the packet. Viewing the list
 * also clears out packets past their keeping time.
 */
namespace Sixfold.Server;

// Red packets: delivered once a period, grabbed by up to 20 members within a day.
public static partial class Guilds
{
    /// <summary>A packet stays on the list so long after it was delivered, so that its grabbers can be read.</summary>
    const ulong RedKeptMs = 2 * red_packets.lasts_ms;

    [Serves(CMSG_GUILD_RED_VIEW)]
    static smsg_guild_red_view ViewReds(Caller caller)
    {
        var (hall, _) = Member(caller);
        // A packet exactly RedKeptMs old still stays. It is kept for twice lasts_ms, so it can be
        // read for a while after it can no longer be grabbed.
        hall.Reds.RemoveAll(red => red.time + RedKeptMs < caller.Now);
        var reply = new smsg_guild_red_view();
        reply.guild_reds.AddRange(hall.Reds);
        return reply;
    }

    [Serves(CMSG_GUILD_RED_DELIVER)]
    static smsg_guild_red_deliver Deliver(Caller caller, cmsg_guild_red_deliver request)
    {
        var (hall, _) = Member(caller);
        caller.Require(red_packets.check_deliver(caller.Player, request.id), ERROR_ITEM_NULL);
        // The length is measured on what blessing returns, not on the text as sent, and before
        // delivered is called, so a refusal costs the player nothing.
        var text = red_packets.blessing(caller.Data, request.text ?? "");
        caller.Require(text.Length <= chatting.longest_line, ERROR_CHAT_TEXT_LENGTH);
        red_packets.delivered(caller.Player, request.id);
        var red = Packet(caller, hall, request.id, text);
        Note(
            caller,
            hall,
            guild_event.red_packet,
            caller.Record.name,
            value: red_packets.worth(caller.Data, request.id)
        );
        return new smsg_guild_red_deliver { guild_red = red };
    }

    [Serves(CMSG_GUILD_RED_ROB)]
    static smsg_guild_red_rob Rob(Caller caller, cmsg_guild_red_rob request)
    {
        var (hall, _) = Member(caller);
        var red = caller.Found(hall.Reds.Find(red => red.guid == request.guid), ERROR_ITEM_NULL);
        caller.Require(red_packets.check_rob(caller.Player, red), ERROR_BUY_TIMES_LIMITED);
        // The share is drawn from the packet as it stands before this grab, so it must come before
        // robbed.
        var jewel = red_packets.share(red, red_packets.worth(caller.Data, red.template_id), caller.Dice);
        red_packets.robbed(caller.Player, red, jewel);
        // Counted afresh from the grabbers after robbed has added this one: with 20 shares and 3
        // grabbers, 17 remain.
        red.remain = red_packets.shares - red.player_guid.Count;
        return new smsg_guild_red_rob { jewel = jewel };
    }

    [Serves(CMSG_GUILD_RED_TARGET)]
    static void RedTarget(Caller caller, cmsg_guild_red_target request)
    {
        // Called only for its refusal: a player without a guild cannot claim.
        Member(caller);
        var target = caller.Found(caller.Data.get_t_hongbao_target(request.id));
        caller.Require(red_packets.check_target(caller.Player, target), ERROR_TASK_TJ);
        red_packets.claim_target(caller.Player, target);
    }

    /// <summary>A new packet of the guild, from this member.</summary>
    internal static guild_red_t Packet(Resident by, GuildHall hall, int item, string text)
    {
        // The sender's name, looks and rank are copied at delivery. Two template ids meet here:
        // the sender's goes to create_id, the item's to template_id.
        var record = by.Record;
        var red = new guild_red_t
        {
            guid = by.Realm.NewId(),
            guild_guid = hall.Record!.guid,
            create_name = record.name,
            create_id = (int)record.template_id,
            create_vip = record.vip,
            create_achieve = record.dress_achieves.Count,
            template_id = item,
            time = by.Now,
            text = text,
            remain = red_packets.shares,
            nalflag = record.nalflag,
        };
        hall.Reds.Add(red);
        return red;
    }

    /// <summary>Whether a packet waits that the caller may grab.</summary>
    static bool RedWaits(Caller caller, GuildHall hall) =>
        caller.Record.guild_red_num1 < red_packets.grabs
        && hall.Reds.Exists(red => !red_packets.is_closed(caller.Player, red));
}
