namespace Sixfold.Server;

/// <summary>A confirmed purchase: a row of the recharge table, and the event entry that sold it, if any.</summary>
public sealed record Order(int RechargeId, int EventId, int EntryId);
