using cmsg_enter_world = protocol.team.cmsg_enter_world;
using smsg_enter_world = protocol.team.smsg_enter_world;

namespace Sixfold.Server;

/// <summary>The way onto the team link. The link itself checks the signature before a frame gets here.</summary>
static class TeamEntry
{
    /// <summary>The team server shares the game's database, so there is nothing to hand over beforehand.</summary>
    [Serves(CMSG_TEAM_ENTER)]
    static void AskToEnter() { }

    /// <summary>Whether a greeting comes from a way onto the link that there is: the team lobby (0) or the league (1).</summary>
    public static bool IsKnownWay(cmsg_enter_world greeting) => greeting.type is 0 or 1;

    [Serves(CMSG_ENTER_TEAM_SERVER)]
    static void Enter(Caller caller, cmsg_enter_world request)
    {
        caller.Require(IsKnownWay(request), ERROR_TEAM_ENTER_FAIL);
        var world = new smsg_enter_world
        {
            point = caller.Record.by_point,
            spoint = caller.Record.ds_point,
            sduanwei = caller.Record.ds_duanwei,
        };
        TeamBattles.Greet(caller, world);
        MasterLeague.Greet(caller, world);
        caller.Push(SMSG_ENTER_TEAM_SERVER, world);
    }
}
