namespace Sixfold.Dev;

/// <summary>A step could not be played, or strict mode found something wrong.</summary>
public sealed class DriveFailure(string message) : Exception(message);
