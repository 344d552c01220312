namespace Sixfold.Server;

/// <summary>
/// The server's one world boss: its level, what is left of its health, and the day's damage of everyone who has hit
/// it. The bots hit it too, a blow every twenty seconds of its open hours, played out lazily whenever it is looked
/// at; each midnight the day's rankings are settled by mail and begun afresh.
/// </summary>
[Document("WorldBoss")]
public sealed class WorldBoss
{
    /// <summary>A bot's blow is its power times this.</summary>
    const int BotDamagePerPower = 6;

    const long BotBlowMs = 20 * timer.second_ms;

    /// <summary>The bots' blows are drawn from dice of their own, so that the players' dice are not shifted.</summary>
    const int Seed = 17;

    public const int Listed = 50;

    public int Level { get; set; } = 1;

    public long Health { get; set; } = world_boss.health_at(1);

    /// <summary>The day, by its midnight in server ms, whose damage is counted.</summary>
    public ulong Day { get; set; }

    /// <summary>Until when the bots' blows have been played.</summary>
    public ulong HitUntil { get; set; }

    /// <summary>The blows played so far, which seed the next.</summary>
    public long Blows { get; set; }

    public Dictionary<ulong, long> Total { get; set; } = [];

    public Dictionary<ulong, long> Best { get; set; } = [];

    public long MaxHealth => world_boss.health_at(Level);

    /// <summary>The boss as it stands now.</summary>
    public static WorldBoss Of(Realm realm)
    {
        var boss = realm.State<WorldBoss>();
        var today = realm.Timer.get_time_cuo(0, 0);
        if (boss.Day != today)
        {
            boss.CatchUp(realm, until: Math.Min(realm.Now, today));
            if (boss.Day != 0)
                boss.Settle(realm);
            (boss.Day, boss.Total, boss.Best) = (today, [], []);
        }
        boss.CatchUp(realm, realm.Now);
        return boss;
    }

    /// <summary>Deals a blow of a player or a bot; the boss falls as often as it runs out, and comes back stronger.</summary>
    /// <returns>Whether it fell.</returns>
    public bool Hit(ulong guid, long damage)
    {
        damage = Math.Max(0, damage);
        Total[guid] = Total.GetValueOrDefault(guid) + damage;
        Best[guid] = Math.Max(Best.GetValueOrDefault(guid), damage);
        if (damage < Health)
        {
            Health -= damage;
            return false;
        }
        Level++;
        Health = MaxHealth;
        return true;
    }

    /// <summary>A player's place from 1 among those who have dealt damage today; 0 for none.</summary>
    public static int RankOf(Dictionary<ulong, long> damage, ulong guid) =>
        damage.GetValueOrDefault(guid) > 0 ? Ranked(damage).FindIndex(entry => entry.Key == guid) + 1 : 0;

    public static List<KeyValuePair<ulong, long>> Ranked(Dictionary<ulong, long> damage) =>
        [.. damage.Where(entry => entry.Value > 0).OrderByDescending(entry => entry.Value).ThenBy(entry => entry.Key)];

    void CatchUp(Realm realm, ulong until)
    {
        var opens = Day + (ulong)(world_boss.opens_at * timer.hour_ms);
        var from = Math.Max(HitUntil, Day == 0 ? realm.Now : opens);
        if (until <= from)
            return;
        var bots = realm.Players().Where(player => player.IsBot).ToList();
        for (var blow = from + BotBlowMs; blow <= until && bots.Count > 0; blow += BotBlowMs)
        {
            if (world_boss.is_open(timer.time2dt(blow)))
            {
                var dice = new Random(Seed + (int)(Blows++ % int.MaxValue));
                var bot = bots[dice.Next(bots.Count)];
                Hit(bot.Guid, (long)bot.Power * BotDamagePerPower * dice.Next(80, 121) / 100);
            }
            HitUntil = blow;
        }
    }

    /// <summary>Mails the day's rewards to the players whose total damage ranked in a band.</summary>
    void Settle(Realm realm)
    {
        var bots = realm.Players().Where(player => player.IsBot).Select(player => player.Guid).ToHashSet();
        foreach (var (entry, index) in Ranked(Total).Select((entry, index) => (entry, index)))
        {
            var rank = index + 1;
            if (
                bots.Contains(entry.Key)
                || realm.Data.m_dbc_boss_reward.rows.FirstOrDefault(band => band.id1 <= rank && rank <= band.id2)
                    is not { } band
                || realm.Find(entry.Key) is not { } player
            )
                continue;
            var text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                realm.Data.get_t_language("boss_mail_text"),
                rank
            );
            Mail.Send(player, realm.Data.get_t_language("boss_mail_title"), text, band.rewards);
        }
    }
}
