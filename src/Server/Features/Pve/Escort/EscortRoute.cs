namespace Sixfold.Server;

/// <summary>
/// The route that every escort sails: the ships under way, the log of arrivals and robberies. Bots launch ships of
/// their own and now and then rob a player's, a step every two minutes, played out lazily whenever the route is looked
/// at, with dice of their own.
/// </summary>
[Document("EscortRoute")]
public sealed class EscortRoute
{
    const long StepMs = 2 * timer.minute_ms;
    const int Seed = 23;
    const int LaunchChance = 45;
    const int RobberyChance = 25;
    const int MostBotShips = 12;
    public const int LogLength = 10;

    public List<Voyage> Voyages { get; set; } = [];

    public List<msg_yb_info> Log { get; set; } = [];

    public int LastInfo { get; set; }

    /// <summary>Until when the bots have been played.</summary>
    public ulong BotsUntil { get; set; }

    public long Steps { get; set; }

    /// <summary>A ship under way, or arrived and not yet claimed.</summary>
    public sealed class Voyage
    {
        public ulong Owner { get; set; }
        public int Kind { get; set; }
        public int Level { get; set; }
        public ulong Start { get; set; }
        public ulong SpeedUp { get; set; }
        public int Robbed { get; set; }

        /// <summary>The percent of the cargo that robbers have taken.</summary>
        public int Taken { get; set; }
        public int Guard { get; set; }
        public bool IsBot { get; set; }

        public ulong Finish(game_data data) => escort.finish_time(Start, SpeedUp, escort.duration_of(data, Kind));
    }

    public static EscortRoute Of(Realm realm)
    {
        var route = realm.State<EscortRoute>();
        route.CatchUp(realm);
        route.Voyages.RemoveAll(voyage => voyage.IsBot && voyage.Finish(realm.Data) <= realm.Now);
        return route;
    }

    public Voyage? Of(ulong owner) => Voyages.Find(voyage => voyage.Owner == owner);

    public IEnumerable<Voyage> UnderWay(Realm realm) => Voyages.Where(voyage => voyage.Finish(realm.Data) > realm.Now);

    public void Write(int type, string player, string target, int kind, long force)
    {
        Log.Add(
            new msg_yb_info
            {
                info_id = ++LastInfo,
                type = type,
                player_name = player,
                target_name = target,
                yb_type = kind,
                yuanli = int.CreateSaturating(force),
            }
        );
        if (Log.Count > LogLength)
            Log.RemoveRange(0, Log.Count - LogLength);
    }

    /// <summary>Takes a robber's share of a ship, tells the owner if a player, and logs it.</summary>
    public long Rob(Realm realm, Voyage voyage, Resident robber)
    {
        var owner = realm.Find(voyage.Owner);
        var force = escort.robbery_amount(realm.Data, voyage.Level, robber.Record.level, voyage.Kind);
        voyage.Robbed++;
        voyage.Taken = Math.Min(
            escort.full_share,
            voyage.Taken + escort.robbery_share(realm.Data, voyage.Level, robber.Record.level, voyage.Kind)
        );
        Write(2, robber.Record.name, owner?.Record.name ?? "", voyage.Kind, force);
        if (owner != null && !voyage.IsBot)
            owner.State<EscortDiary>().Robbed(robber, force);
        return force;
    }

    void CatchUp(Realm realm)
    {
        if (BotsUntil == 0)
            BotsUntil = realm.Now;
        if (realm.Now < BotsUntil + (ulong)StepMs)
            return;
        var bots = realm.Players().Where(player => player.IsBot).ToList();
        var kinds = realm.Data.m_dbc_yb.rows;
        for (; BotsUntil + (ulong)StepMs <= realm.Now && bots.Count > 0 && kinds.Count > 0; BotsUntil += (ulong)StepMs)
        {
            var dice = new Random(Seed + (int)(Steps++ % int.MaxValue));
            var at = BotsUntil + (ulong)StepMs;
            if (
                Voyages.Count(voyage => voyage.IsBot && voyage.Finish(realm.Data) > at) < MostBotShips
                && dice.Chance(LaunchChance, 100)
            )
            {
                var bot = bots[dice.Next(bots.Count)];
                if (Of(bot.Guid) is null)
                    Voyages.Add(
                        new Voyage
                        {
                            Owner = bot.Guid,
                            Kind = dice.Pick(kinds, row => row.rate).type,
                            Level = bot.Level,
                            Start = at,
                            IsBot = true,
                        }
                    );
            }
            var prey = Voyages
                .Where(voyage => !voyage.IsBot && voyage.Robbed < escort.most_robbed && voyage.Finish(realm.Data) > at)
                .ToList();
            if (
                prey.Count > 0
                && dice.Chance(RobberyChance, 100)
                && realm.Find(bots[dice.Next(bots.Count)].Guid) is { } robber
            )
                Rob(realm, prey[dice.Next(prey.Count)], robber);
        }
    }
}

/// <summary>A player's side of the escort: the robberies of the player's ship not yet told, and the robbers.</summary>
[Document("EscortDiary")]
public sealed class EscortDiary
{
    const int Kept = 5;

    public List<msg_ybq_info> Notices { get; set; } = [];

    public List<ulong> Enemies { get; set; } = [];

    public int LastNotice { get; set; }

    public void Robbed(Resident robber, long force)
    {
        Notices.Add(
            new msg_ybq_info
            {
                info_id = ++LastNotice,
                player_name = robber.Record.name,
                yuanli = int.CreateSaturating(force),
            }
        );
        if (Notices.Count > Kept)
            Notices.RemoveRange(0, Notices.Count - Kept);
        Enemies.Remove(robber.Guid);
        Enemies.Insert(0, robber.Guid);
    }
}
