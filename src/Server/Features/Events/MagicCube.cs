namespace Sixfold.Server;

/// <summary>
/// The magic cube: while the calendar runs it, the player deals, picks and takes the prizes of a board of nine, earns
/// cube points, spends them in the cube's shop and claims the targets that the whole server's points open. The
/// server's points are the players' and those of the simulated players, who gather them steadily through the showing.
/// Each showing starts afresh; the day's picks and the shop's limits start again at midnight.
/// </summary>
public static class MagicCube
{
    /// <summary>The simulated players' points at a showing's start, and what they add each hour of it.</summary>
    const int SimulatedStart = 1_000,
        SimulatedPerHour = 120;

    /// <summary>How many of each grade a board holds.</summary>
    static readonly (int Grade, int Count)[] Deal =
    [
        (magic_cube.top, 1),
        (magic_cube.middle, 2),
        (magic_cube.common, 6),
    ];

    [Serves(CMSG_HUODONG_MOFANG_VIEW)]
    static smsg_huodong_mofang_view View(Caller caller) => Viewed(caller, Shown(caller)).View;

    [Serves(CMSG_HUODONG_MOFANG_START)]
    static void Start(Caller caller)
    {
        var cube = Running(caller);
        caller.Require(magic_cube.check_start(cube.View));
        cube.Hidden = [.. cube.View.ids.OrderBy(_ => caller.Dice.Next())];
        magic_cube.start(cube.View);
    }

    [Serves(CMSG_HUODONG_MOFANG_CHOU)]
    static smsg_huodong_mofang Pick(Caller caller, cmsg_huodong_mofang request)
    {
        var cube = Running(caller);
        caller.Require(magic_cube.check_pick(caller.Player, caller.Data, cube.View, request.index));
        caller.Require(request.index < cube.Hidden.Count, ERROR_NO_TEMPLATE);
        var reply = new smsg_huodong_mofang { id = cube.Hidden[request.index] };
        var picked = cube.View.ids.Count(id => id != 0) + 1;
        if (picked == magic_cube.cells)
            reply.refresh_ids.AddRange(NewBoard(caller));
        magic_cube.pick(caller.Player, caller.Data, cube.View, request.index, reply);
        Gather(caller, magic_cube.points_of(caller.Data, reply.id));
        return reply;
    }

    [Serves(CMSG_HUODONG_MOFANG_ALL)]
    static smsg_huodong_mofang_refresh TakeAll(Caller caller)
    {
        var cube = Running(caller);
        caller.Require(magic_cube.check_all(caller.Player, caller.Data, cube.View));
        var reply = new smsg_huodong_mofang_refresh();
        reply.ids.AddRange(NewBoard(caller));
        Gather(caller, cube.View.ids.Sum(id => magic_cube.points_of(caller.Data, id)));
        magic_cube.draw_all(caller.Player, caller.Data, cube.View, reply.ids);
        return reply;
    }

    [Serves(CMSG_HUODONG_MOFANG_REFRESH, CMSG_HUODONG_MOFANG_RESET)]
    static smsg_huodong_mofang_refresh NewDeal(Caller caller, opclient_t opcode)
    {
        var cube = Running(caller);
        var reply = new smsg_huodong_mofang_refresh();
        if (opcode == CMSG_HUODONG_MOFANG_REFRESH)
        {
            caller.Require(magic_cube.check_refresh(caller.Player, cube.View));
            reply.ids.AddRange(NewBoard(caller));
            magic_cube.refresh(caller.Player, cube.View, reply.ids);
        }
        else
        {
            caller.Require(magic_cube.check_reset(cube.View));
            reply.ids.AddRange(NewBoard(caller));
            magic_cube.deal(cube.View, reply.ids);
        }
        cube.Hidden = [];
        return reply;
    }

    [Serves(CMSG_HUODONG_MOFANG_TARGET)]
    static smsg_shop_buy Claim(Caller caller, cmsg_active_reward request)
    {
        var view = Viewed(caller, Shown(caller)).View;
        var row = caller.Found(caller.Data.m_dbc_mofang_reward.find(request.id), ERROR_NO_TEMPLATE);
        caller.Require(magic_cube.check_target(view, row));
        magic_cube.claim_target(view, row);
        return caller.Grant<smsg_shop_buy>(row.reward);
    }

    [Serves(CMSG_MOFANG_BUY)]
    static smsg_shop_buy Buy(Caller caller, cmsg_shop_buy request)
    {
        var view = Viewed(caller, Shown(caller)).View;
        var row = caller.Found(caller.Data.m_dbc_mofang_shop.find(request.item_id), ERROR_SHOP_NULL);
        caller.Require(magic_cube.check_buy(view, row, request.num));
        magic_cube.buy(caller.Player, view, row, request.num);
        ActivityPoints.Count(caller, activity_points.shop_buys, 1);
        return caller.Grant<smsg_shop_buy>(magic_cube.goods_times(row, request.num));
    }

    [On(Moment.NewDay)]
    static void NewDay(Resident resident)
    {
        foreach (
            var showing in Calendar.Shown(resident.Data, resident.Now).Where(shown => shown.Row.kind == magic_cube.kind)
        )
            magic_cube.new_day(Cube(resident, showing).View);
    }

    /// <summary>Nine prizes: one of the top grade, two of the middle and six common ones, in a random order.</summary>
    static List<int> NewBoard(Caller caller)
    {
        var board = new List<int>();
        foreach (var (grade, count) in Deal)
        {
            List<s_t_mofang> rows = [.. caller.Data.m_dbc_mofang.rows.Where(row => row.leixing == grade)];
            caller.Require(rows.Count > 0, ERROR_NO_TEMPLATE);
            for (var cell = 0; cell < count; cell++)
                board.Add(rows[caller.Dice.Next(rows.Count)].id);
        }
        return [.. board.OrderBy(_ => caller.Dice.Next())];
    }

    /// <summary>Adds the player's new points to the players' share of the server's points.</summary>
    static void Gather(Caller caller, int points) => ServerPoints(caller.Realm, Shown(caller)).Points += points;

    static ServerCube ServerPoints(Realm realm, Calendar.Showing showing) =>
        showing.Kept(realm.State<ServerCubes>().Events, () => new ServerCube());

    static int ServerTotal(Resident resident, Calendar.Showing showing)
    {
        var hours = (long)(Math.Min(resident.Now, showing.End) - showing.Start) / (long)timer.hour_ms;
        return (int)
            Math.Min(
                int.MaxValue,
                SimulatedStart + SimulatedPerHour * hours + ServerPoints(resident.Realm, showing).Points
            );
    }

    static Calendar.Showing Shown(Caller caller) => Calendar.Latest(caller, magic_cube.kind);

    static Board Running(Caller caller)
    {
        var showing = Shown(caller);
        caller.Require(showing.IsRunning(caller.Now), ERROR_HUODONG_TIME_OUT);
        return Viewed(caller, showing);
    }

    /// <summary>The player's cube with the server's points of now.</summary>
    static Board Viewed(Caller caller, Calendar.Showing showing)
    {
        var cube = Cube(caller, showing);
        if (cube.View.ids.Count == 0)
            magic_cube.deal(cube.View, NewBoard(caller));
        cube.View.server_point = ServerTotal(caller, showing);
        return cube;
    }

    /// <summary>The player's cube for this showing; a new showing starts with no points and no board yet.</summary>
    static Board Cube(Resident resident, Calendar.Showing showing)
    {
        var cube = showing.Kept(resident.State<Cubes>().Events, () => new Board());
        cube.View.time = showing.End;
        return cube;
    }

    [Document("MagicCube")]
    sealed class Cubes
    {
        public Dictionary<int, Board> Events { get; set; } = [];
    }

    sealed class Board : Calendar.IKept
    {
        public ulong Start { get; set; }

        /// <summary>What the player is shown: points, picks, the board, the targets claimed and the day's purchases.</summary>
        public smsg_huodong_mofang_view View { get; set; } = new();

        /// <summary>The prizes under the face-down cells, in the board's order.</summary>
        public List<int> Hidden { get; set; } = [];
    }

    [Document("MagicCubeServer")]
    sealed class ServerCubes
    {
        public Dictionary<int, ServerCube> Events { get; set; } = [];
    }

    sealed class ServerCube : Calendar.IKept
    {
        public ulong Start { get; set; }

        /// <summary>The points that the players have gathered in this showing.</summary>
        public int Points { get; set; }
    }
}
