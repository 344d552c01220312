namespace Sixfold.Client;

/// <summary>One notice that came with the server list.</summary>
public sealed record post_zd(string title, string text);
