namespace Sixfold.Server;

/// <summary>
/// The other players of a local world. They move in when someone first asks who is there, so that starting the
/// server and logging in never wait for them.
/// </summary>
static class Population
{
    public const int Size = 200;

    /// <summary>Their own seed: the same neighbours appear whatever was rolled before they were needed.</summary>
    const int Seed = 6;
    const int LowestLevel = 4;
    const double Crowding = 1.6;

    public static void MoveIn(Realm realm)
    {
        var census = realm.State<Census>();
        if (census.HasBots)
            return;
        census.HasBots = true;

        var dice = new Random(Seed);
        var names = new BotNames(realm, dice);
        var career = new BotCareer(realm.Data, dice);
        var topLevel = realm.Data.m_dbc_exp.rows.Max(row => row.level);
        for (var index = 0; index < Size; index++)
        {
            var bot = realm.AddBot();
            bot.Record.name = names.Next();
            career.Play(bot, LevelOf(index, topLevel));
            realm.Release(bot);
        }
    }

    /// <summary>As on any server, there are many beginners and few at the top.</summary>
    static int LevelOf(int index, int topLevel) =>
        LowestLevel + (int)Math.Round((topLevel - LowestLevel) * Math.Pow(index / (Size - 1.0), Crowding));

    [Document("Census")]
    sealed class Census
    {
        public bool HasBots { get; set; }
    }
}
