namespace Sixfold.Rules;

/// <summary>A locked treasure is kept out of every list of things to feed, melt or give up.</summary>
public static class treasure_lock
{
    /// <summary>Refuses a change to what the treasure already is, so a repeated tap does nothing twice.</summary>
    public static refusal? check(treasure_t piece, bool locked) =>
        piece.locked == 1 == locked ? new refusal("treasure_lock_already") : null;

    public static void apply(treasure_t piece, bool locked) => piece.locked = locked ? 1 : 0;

    /// <summary>Books a granted lock or unlock: the reply does not say which, so the record turns over.</summary>
    public static void toggle(treasure_t piece) => piece.locked = 1 - piece.locked;
}
