namespace Sixfold.Rules;

/// <summary>A locked piece is kept out of melting, selling and the other ways of losing it.</summary>
public static class equip_lock
{
    public static void toggle(equip_t piece) => piece.locked = 1 - piece.locked;
}
