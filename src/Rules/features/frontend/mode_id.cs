/*
 * Names the mode numbers that stage rows hold in pid, which lets mode_entry keep its run and
 * cooldown rules to the ore mine.
 */
namespace Sixfold.Rules;

/// <summary>The rows of the play modes' table.</summary>
public static class mode_id
{
    public const int world_boss = 1;
    public const int escort = 2;
    public const int rescue = 3;
    public const int ore_mine = 4;
    public const int secret_realm = 5;
    public const int arena = 6;
    public const int treasure_raid = 9;
    public const int ladder = 10;
    public const int team_battles = 11;
    public const int master_league = 12;
}
