namespace Sixfold.Rules;

/// <summary>The kinds of line in a guild's log; each has its text, "guild_log_" and the number.</summary>
public static class guild_event
{
    /// <summary>Someone joined.</summary>
    public const int joined = 0;

    /// <summary>Someone worshipped, bringing the guild this much honour.</summary>
    public const int worshipped = 1;

    /// <summary>Someone sent a red packet of so many jewels.</summary>
    public const int red_packet = 2;

    /// <summary>Someone raised a guild skill to this level.</summary>
    public const int skill = 3;

    public const int left = 4;
    public const int founded = 5;

    /// <summary>The first named removed the second.</summary>
    public const int removed = 6;

    /// <summary>The first named made the second a deputy.</summary>
    public const int promoted = 7;

    /// <summary>The first named handed the guild to the second.</summary>
    public const int handed_over = 8;

    /// <summary>The guild reached this level.</summary>
    public const int level_up = 9;

    /// <summary>This monster of a dungeon floor fell.</summary>
    public const int dungeon = 10;

    /// <summary>A deputy or member of this duty impeached the leader.</summary>
    public const int impeached = 11;
}
