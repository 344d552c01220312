namespace Sixfold.Rules;

/// <summary>How far a memory has come, numbered in the order in which the album lists them.</summary>
public static class memory_state
{
    public const int can_activate = 1;
    public const int can_raise = 2;
    public const int inactive = 3;
    public const int active = 4;
    public const int finished = 5;
}
