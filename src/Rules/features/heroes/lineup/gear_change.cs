namespace Sixfold.Rules;

/// <summary>What a slot of a hero is to hold; 0 takes its piece off.</summary>
public readonly record struct gear_change(int slot, ulong guid);
