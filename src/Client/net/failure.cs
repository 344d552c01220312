namespace Sixfold.Client;

/// <summary>Why a request has no reply to book. The player has been told.</summary>
/// <param name="status">The server's refusal: a key of the error table, or below 0 for a text of its own. 0 when no
/// answer came, or the side channel was busy.</param>
public sealed record failure(opclient_t opcode, int status);
