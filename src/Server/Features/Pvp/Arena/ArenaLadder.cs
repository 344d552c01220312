namespace Sixfold.Server;

/// <summary>
/// The arena's ranks, best first, and what the last evening's settlement owes. The bots take the ranks in order of
/// their power when the ladder is first needed; a player joins at the foot on a first visit.
/// </summary>
[Document("ArenaLadder")]
public sealed class ArenaLadder
{
    public List<ulong> Ranks { get; set; } = [];

    /// <summary>When the ladder was made or last settled.</summary>
    public ulong SettledAt { get; set; }

    /// <summary>Each player's rank at the last settlement, while its reward waits.</summary>
    public Dictionary<ulong, int> Settled { get; set; } = [];

    /// <summary>Those who have taken the last settlement's reward.</summary>
    public HashSet<ulong> Claimed { get; set; } = [];

    /// <summary>The ladder as it stands now, settled if an evening has passed since it was last looked at.</summary>
    public static ArenaLadder Of(Realm realm)
    {
        var ladder = realm.State<ArenaLadder>();
        if (ladder.SettledAt == 0)
        {
            var bots = realm.Players().Where(player => player.IsBot).OrderByDescending(player => player.Power);
            ladder.Ranks = [.. bots.Select(player => player.Guid)];
            ladder.SettledAt = realm.Now;
        }
        else if (arena_ladder.has_settled_since(realm.Timer, ladder.SettledAt))
            ladder.Settle(realm.Now);
        return ladder;
    }

    /// <summary>A player's rank from 1; one who has none yet takes the place at the foot.</summary>
    public int RankOf(ulong guid)
    {
        var index = Ranks.IndexOf(guid);
        if (index >= 0)
            return index + 1;
        Ranks.Add(guid);
        return Ranks.Count;
    }

    public ulong At(int rank) => Ranks[rank - 1];

    public void Swap(int one, int other) => (Ranks[one - 1], Ranks[other - 1]) = (Ranks[other - 1], Ranks[one - 1]);

    /// <summary>The rank whose reward a player may claim; 0 for none.</summary>
    public int Unclaimed(ulong guid) =>
        Settled.TryGetValue(guid, out var rank) && !Claimed.Contains(guid) && rank <= arena_ladder.paid_ranks
            ? rank
            : 0;

    void Settle(ulong now)
    {
        Settled = Ranks
            .Take(arena_ladder.paid_ranks)
            .Select((guid, index) => (guid, rank: index + 1))
            .ToDictionary(entry => entry.guid, entry => entry.rank);
        Claimed.Clear();
        SettledAt = now;
    }
}

/// <summary>A player's side of the arena: the opponents last on offer, and the latest fights, newest first.</summary>
[Document("ArenaDiary")]
public sealed class ArenaDiary
{
    public const int Kept = 3;

    public List<ulong> Offered { get; set; } = [];
    public List<sport_t> Fights { get; set; } = [];

    public void Add(sport_t fight)
    {
        Fights.Insert(0, fight);
        if (Fights.Count > Kept)
            Fights.RemoveRange(Kept, Fights.Count - Kept);
    }
}
