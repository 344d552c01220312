using System.Net.Sockets;

namespace Sixfold.Client;

/// <summary>
/// Why an exchange with a server failed, as the player is told it. The system's own words are for the log alone: they
/// come in its language, whatever the player's.
/// </summary>
public enum net_fault
{
    refused,
    reset,
    unreachable,
    no_answer,
    host_unknown,
    not_safe,
    cut_short,
    unreadable,
    too_long,
    bad_address,

    /// <summary>The server answered, with a status that is not a success.</summary>
    status,
    other,
}

public static class net_faults
{
    /// <summary>The fault of a socket's error code; one the game has no words of its own for is told as a failure.</summary>
    public static net_fault of(SocketError code) =>
        code switch
        {
            SocketError.ConnectionRefused => net_fault.refused,
            SocketError.ConnectionReset
            or SocketError.ConnectionAborted
            or SocketError.NetworkReset
            or SocketError.Shutdown
            or SocketError.Disconnecting
            or SocketError.NotConnected => net_fault.reset,
            SocketError.NetworkUnreachable
            or SocketError.NetworkDown
            or SocketError.HostUnreachable
            or SocketError.HostDown => net_fault.unreachable,
            SocketError.TimedOut => net_fault.no_answer,
            SocketError.HostNotFound or SocketError.TryAgain or SocketError.NoData or SocketError.NoRecovery =>
                net_fault.host_unknown,
            _ => net_fault.other,
        };

    /// <summary>What the player reads after the network-error text.</summary>
    /// <param name="status">The server's status, for <see cref="net_fault.status"/>.</param>
    public static string text(net_fault fault, int status = 0) =>
        fault switch
        {
            net_fault.refused => text_of("net_refused"),
            net_fault.reset => text_of("net_reset"),
            net_fault.unreachable => text_of("net_unreachable"),
            net_fault.no_answer => text_of("net_no_answer"),
            net_fault.host_unknown => text_of("net_host_unknown"),
            net_fault.not_safe => text_of("net_not_safe"),
            net_fault.cut_short => text_of("net_cut_short"),
            net_fault.unreadable => text_of("net_unreadable"),
            net_fault.too_long => text_of("net_too_long"),
            net_fault.bad_address => text_of("net_bad_address"),
            net_fault.status => text_of("net_status", status),
            _ => text_of("net_failed"),
        };
}
