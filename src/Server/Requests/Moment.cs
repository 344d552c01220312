namespace Sixfold.Server;

/// <summary>The moments that a feature can hook with <see cref="OnAttribute"/>, and what each offers.</summary>
public enum Moment
{
    /// <summary>The server has started, on a new database or an old one.</summary>
    Start,

    /// <summary>About once a second.</summary>
    Tick,

    /// <summary>A <see cref="Resident"/> has been created, for an account or as a bot.</summary>
    NewPlayer,

    /// <summary>A new <see cref="Resident"/> is being made into the veteran save.</summary>
    Veteran,

    /// <summary>A <see cref="Resident"/>'s daily reset has just run.</summary>
    NewDay,

    /// <summary>A <see cref="Resident"/>'s weekly reset has just run, after the daily one.</summary>
    NewWeek,

    /// <summary>A <see cref="Caller"/> is logging in and will be sent this <see cref="smsg_client_login"/>.</summary>
    Login,

    /// <summary>A <see cref="Caller"/> has caught up with the clock, and the handler of a request comes next.</summary>
    Request,

    /// <summary>A <see cref="Caller"/>'s hall wants its badges set in this <see cref="smsg_player_check"/>.</summary>
    Check,

    /// <summary>A <see cref="Caller"/> has been credited with an <see cref="Order"/>.</summary>
    Purchase,

    /// <summary>A <see cref="Resident"/>'s team link has closed.</summary>
    TeamLinkClosed,
}
