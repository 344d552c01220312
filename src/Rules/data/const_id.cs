/*
 * Row positions for game_data.get_const_vale, which reads the constants table by position and
 * gives 1 when the row is missing.
 */
namespace Sixfold.Rules;

/// <summary>The rows of the constants table.</summary>
public static class const_id
{
    public const int growth_fund_price = 0;
    public const int single_draw_price = 1;
    public const int ten_draw_price = 2;
    public const int memory_draw_price = 3;
    public const int grand_memory_draw_price = 4;
    public const int recharge_divisor = 6;
}
