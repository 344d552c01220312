using System.Text;

namespace Sixfold.Server;

/// <summary>
/// The truce shield, and the robbers of the player's own fragments: simulated players who come now and then while the
/// player looks at the hub, and whose deeds the reports tell.
/// </summary>
static class Truce
{
    /// <summary>Robbers come at most so often, in server time.</summary>
    const long LeastGapMs = 20 * timer.minute_ms;

    const long MostGapMs = 60 * timer.minute_ms;

    /// <summary>The robbers are drawn from the players nearest in level.</summary>
    const int Robbers = 10;

    /// <summary>Below this level nobody comes for the player's fragments.</summary>
    const int RobbedFromLevel = 20;

    [Serves(CMSG_TREASURE_PROTECT)]
    static smsg_treasure_protect Use(Caller caller, cmsg_treasure_protect request)
    {
        var item = caller.Found(truce_shield.item(caller.Data, request.type), ERROR_ITEM_NULL);
        caller.Require(truce_shield.check_use(caller.Player, item, caller.Now));
        var (next, cd) = truce_shield.times(item, caller.Now);
        truce_shield.use(caller.Player, item, next, cd);
        return new smsg_treasure_protect { next_time = next, cd_time = cd };
    }

    [Serves(CMSG_TREASURE_BUY)]
    static void Buy(Caller caller, cmsg_treasure_buy request)
    {
        var item = caller.Found(truce_shield.item(caller.Data, request.type), ERROR_ITEM_NULL);
        caller.Require(truce_shield.check_buy(caller.Player, item));
        truce_shield.buy(caller.Player, item);
    }

    /// <summary>Every report kept, and what robbers took since the last ask.</summary>
    [Serves(CMSG_TREASURE_REPORT)]
    static smsg_treasure_report Reports(Caller caller)
    {
        var reply = Raid(caller);
        reply.reports.Clear();
        reply.reports.AddRange(caller.State<RobReports>().Reports);
        return reply;
    }

    /// <summary>
    /// The poll: only what happened since the last ask. It goes on the side channel, whose client asks again at once
    /// after a lost answer, so one asked with the counter of the last poll that told losses has lost that answer: it is
    /// told those losses again, which are not taken twice, and whatever happened since.
    /// </summary>
    [Serves(CMSG_TREASURE_REPORT_EX)]
    static smsg_treasure_report Poll(Caller caller, cmsg_treasure_report_ex request)
    {
        var book = caller.State<RobReports>();
        var asked = request.comm?.side_id ?? 0;
        var reply = Raid(caller);
        if (book.Told is { } told && SideChannel.IsAskedAgain(asked, book.ToldAsked))
        {
            reply.suipian_ids.InsertRange(0, told.suipian_ids);
            reply.reports.InsertRange(0, told.reports);
        }
        (book.Told, book.ToldAsked) = (reply.suipian_ids.Count > 0 ? reply : null, asked);
        return reply;
    }

    /// <summary>
    /// A fresh login brings the record with the losses taken, and a new client's counter may be any: a poll asked after
    /// it is told nothing from before.
    /// </summary>
    [On(Moment.Login)]
    static void ForgetToldAtLogin(Caller caller) => caller.State<RobReports>().Told = null;

    /// <summary>
    /// Lets a robber come when one is due: a truce turns it away, a lineup may beat it off, or it takes one of a fragment
    /// the player holds, which leaves the record here and is named in the reply once, so that the client takes it too.
    /// </summary>
    static smsg_treasure_report Raid(Caller caller)
    {
        var book = caller.State<RobReports>();
        var reply = new smsg_treasure_report();
        if (book.NextRaid == 0)
            book.NextRaid = caller.Now + Gap(caller);
        if (caller.Now < book.NextRaid || caller.Record.level < RobbedFromLevel)
            return reply;
        book.NextRaid = caller.Now + Gap(caller);

        var held = caller
            .Data.m_dbc_baowu.rows.SelectMany(row => row.fragments)
            .Distinct()
            .Where(id => caller.Player.get_item_num(id) > 0)
            .ToList();
        if (held.Count == 0)
            return reply;
        var robbers = caller
            .Realm.Players()
            .Where(other => other.IsBot)
            .OrderBy(other => Math.Abs(other.Level - caller.Record.level))
            .Take(Robbers)
            .ToList();
        if (robbers.Count == 0)
            return reply;

        var robber = caller.Realm.Find(caller.Dice.Pick(robbers).Guid)!.Record;
        var fragment = caller.Dice.Pick(held);
        var outcome =
            truce_shield.of(caller.Player, caller.Now) == truce_shield.state.protected_ ? 2
            : caller.Dice.Chance(1, 2) ? rob_reports.lost
            : caller.Dice.Pick(BeatenOff);
        if (outcome == rob_reports.lost)
        {
            rob_reports.take_losses(caller.Player, [fragment]);
            reply.suipian_ids.Add(fragment);
        }

        var report = new treasure_report_t
        {
            guid = caller.Realm.NewId(),
            player_guid = caller.Guid,
            other_guid = robber.guid,
            other_name = Encoding.UTF8.GetBytes(robber.name),
            other_template = (int)robber.template_id,
            other_level = robber.level,
            other_bf = robber.bf,
            win = outcome,
            time = caller.Now,
            suipian_id = fragment,
        };
        rob_reports.merge(book.Reports, [report]);
        reply.reports.Add(report);
        return reply;
    }

    /// <summary>The outcomes of a robber who took nothing although no truce stood in the way.</summary>
    static readonly int[] BeatenOff = [1, 3, 4];

    /// <summary>The modes' badge on the hunt, while a robber is due to come for a fragment that the player holds.</summary>
    [On(Moment.Check)]
    static void MarkRobberDue(Caller caller, smsg_player_check reply)
    {
        var book = caller.State<RobReports>();
        var due = book.NextRaid != 0 && caller.Now >= book.NextRaid && caller.Record.level >= RobbedFromLevel;
        reply.qd =
            due && caller.Data.m_dbc_baowu.rows.Any(row => row.fragments.Any(id => caller.Player.get_item_num(id) > 0))
                ? 1
                : 0;
    }

    static ulong Gap(Caller caller) => (ulong)caller.Dice.NextInt64(LeastGapMs, MostGapMs + 1);

    [Document("RobReports")]
    sealed class RobReports
    {
        public List<treasure_report_t> Reports { get; set; } = [];
        public ulong NextRaid { get; set; }

        /// <summary>The last poll's answer, if it told losses, until a poll shows that it came.</summary>
        public smsg_treasure_report? Told { get; set; }

        /// <summary>The side counter of the poll that was told <see cref="Told"/>.</summary>
        public int ToldAsked { get; set; }
    }
}
