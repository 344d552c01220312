namespace Sixfold.Server;

/// <summary>
/// Now and then one of the world's bots says something on the world channel, while anyone is there to hear it. Its
/// own dice choose who and what, so that the chatter never shifts the dice of the players' requests.
/// </summary>
static class BotChatter
{
    /// <summary>The first line waits a while after someone comes online, and the lines after it as long again or more.</summary>
    const ulong LeastPauseMs = 150_000;
    const ulong MostPauseMs = 420_000;

    const string LineKeys = "bot_chat_";
    const int Seed = 11;

    [On(Moment.Tick)]
    static void Chatter(Realm realm)
    {
        if (!realm.Online().Any())
            return;
        var talk = realm.State<BotTalk>();
        var dice = new Random(Seed + talk.Said);
        if (talk.NextAt == 0 || realm.Now < talk.NextAt)
        {
            talk.NextAt = talk.NextAt == 0 ? realm.Now + Pause(dice) : talk.NextAt;
            return;
        }

        var lines = Enumerable.Range(1, int.MaxValue).TakeWhile(n => realm.Data.has_text($"{LineKeys}{n}")).Count();
        var talkers = realm.Players().Where(player => player.IsBot && player.Level >= chatting.opens_at_level).ToList();
        if (lines > 0 && talkers.Count > 0 && Speaker(realm, talkers, dice.Next(talkers.Count)) is { } bot)
        {
            var text = realm.Data.get_t_language($"{LineKeys}{dice.Next(lines) + 1}");
            Chat.Publish(realm, Chat.LineOf(bot, chatting.world, text, color: ""));
        }
        talk.Said++;
        talk.NextAt = realm.Now + Pause(dice);
    }

    /// <summary>
    /// The bot that the dice chose, or, as bots share a few portraits, the next one after it who looks unlike the
    /// speaker of the line above: two lines in a row never show one face while the world has another.
    /// </summary>
    static Resident? Speaker(Realm realm, List<PlayerSummary> talkers, int chosen)
    {
        var above = Chat.LastWorldLine(realm)?.player_template;
        Resident? first = null;
        for (var step = 0; step < talkers.Count; step++)
        {
            var bot = realm.Find(talkers[(chosen + step) % talkers.Count].Guid);
            first ??= bot;
            if (bot is not null && bot.Record.template_id != above)
                return bot;
        }
        return first;
    }

    static ulong Pause(Random dice) => LeastPauseMs + (ulong)dice.NextInt64((long)(MostPauseMs - LeastPauseMs));

    [Document("BotTalk")]
    sealed class BotTalk
    {
        public ulong NextAt { get; set; }
        public int Said { get; set; }
    }
}
