namespace Sixfold.Server;

/// <summary>The server cannot run. The message tells a player why, and what to do about it.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
