namespace Sixfold.Server;

/// <summary>A player's current login. It is stored, so that a client plays on across a restart of the server.</summary>
[Document("Session")]
sealed class Session
{
    const int RememberedLogins = 8;
    const int RememberedLines = 16;

    public string? SignatureHash { get; set; }

    /// <summary>The logins before this one, whose clients are told that they have been taken over.</summary>
    public List<string> EarlierHashes { get; set; } = [];

    /// <summary>Digests of the login's latest chat requests, whose bytes are never taken twice.</summary>
    public List<string> SaidLines { get; set; } = [];

    /// <summary>The last queued request that was accepted; none since the login.</summary>
    public Exchange? Last { get; set; }

    /// <summary>The session that a signature belongs to, or a refusal.</summary>
    public static Session Require(Realm realm, ulong guid, string signature)
    {
        var session = realm.State<Session>(guid);
        var hash = Secrets.Digest(signature);
        if (hash == session.SignatureHash)
            return session;
        throw new RefusedException(session.EarlierHashes.Contains(hash) ? ERROR_BEKILL : ERROR_SIG, $"player {guid}");
    }

    /// <summary>Ends the current login, if there is one, and returns the signature of a new one.</summary>
    public string Begin()
    {
        if (SignatureHash is not null)
            EarlierHashes = [.. EarlierHashes.Append(SignatureHash).TakeLast(RememberedLogins)];

        var signature = Secrets.NewSignature();
        SignatureHash = Secrets.Digest(signature);
        Last = null;
        SaidLines = [];
        return signature;
    }

    /// <summary>The reply that a resent request already had; null for the next request; a refusal for any other.</summary>
    public byte[]? EarlierReply(int counter, string asked)
    {
        if (Last is null || counter == Last.Counter + 1)
            return null;
        if (counter == Last.Counter && asked == Last.Asked)
            return Last.Reply;
        throw new RefusedException(ERROR_PCK, $"packet {counter} after {Last.Counter}");
    }

    /// <summary>
    /// Refuses a chat request whose bytes came before: a line carries no packet counter, so one that somebody else
    /// sends again would be said again. The client's own lines differ by their side counter.
    /// </summary>
    public void RequireUnsaid(byte[] request)
    {
        var digest = Secrets.Digest(request);
        if (SaidLines.Contains(digest))
            throw new RefusedException(ERROR_PCK, "a chat request sent again");
        SaidLines = [.. SaidLines.Append(digest).TakeLast(RememberedLines)];
    }

    public void Remember(int counter, string asked, byte[] reply) => Last = new Exchange(counter, asked, reply);

    public sealed record Exchange(int Counter, string Asked, byte[] Reply);
}
