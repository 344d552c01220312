using static Sixfold.Rules.e_player_attr;

namespace Sixfold.Rules;

/// <summary>
/// How rewards and prices name a resource. Most kinds are the attribute of the same number; the exceptions differ
/// between granting, counting and paying.
/// </summary>
public static class resource_kind
{
    public const int gold = 1;
    public const int jewel = 2;
    public const int stamina = 3;
    public const int exp = 4;
    public const int arena_point = 5;
    public const int alloy = 6;
    public const int yuanli = 7;
    public const int activity_point = 8;
    public const int vip_exp = 9;
    public const int contribution = 10;
    public const int gem = 11;
    public const int exploration = 12;
    public const int medal = 13;

    /// <summary>As a reward, treasure powder; as a price, guild contribution.</summary>
    public const int powder = 14;
    public const int energy = 15;
    public const int guild_honor = 16;
    public const int skill_point = 17;
    public const int boss_attempt = 18;
    public const int blueprint = 19;
    public const int luck_point = 20;
    public const int memory_point = 21;
    public const int hunter_badge = 22;
    public const int ladder_point = 23;
    public const int ice_crystal = 24;
    public const int team_point = 25;
    public const int chip = 27;
    public const int cube_point = 28;
    public const int friend_point = 29;

    // These exist only as lines of a battle's result.
    public const int damage = 100;
    public const int damage_medals = 101;
    public const int last_hit_medals = 102;
    public const int best_hit_rank = 103;
    public const int damage_rank = 104;
    public const int last_hit_contribution = 105;
    public const int league_point = 106;
    public const int war_record = 107;
    public const int guard_point = 108;
    public const int war_record_total = 200;

    /// <summary>The attribute that a reward of this kind adds to; <c>player_null</c> when it grants nothing.</summary>
    public static e_player_attr granted_to(int kind) =>
        kind switch
        {
            activity_point => player_score,
            gem => player_baoshi,
            exploration => player_ts,
            < gold or > friend_point or ladder_point or team_point or 26 or cube_point => player_null,
            _ => counted_in(kind),
        };

    /// <summary>The attribute that tells how much of this kind is owned.</summary>
    public static e_player_attr counted_in(int kind) =>
        kind switch
        {
            guild_honor => player_guild_hor,
            skill_point => player_skill_point,
            boss_attempt => player_boss_num,
            blueprint => player_dress_tuzhi,
            _ => (e_player_attr)kind,
        };

    /// <summary>The attribute that a price of this kind is taken from.</summary>
    public static e_player_attr paid_from(int kind) =>
        kind switch
        {
            powder => player_contribution,
            skill_point => player_skill_point,
            blueprint => player_dress_tuzhi,
            _ => (e_player_attr)kind,
        };

    /// <summary>The kind under which the resource table names and draws an attribute.</summary>
    public static int of(e_player_attr att) =>
        att switch
        {
            player_score => activity_point,
            player_guild_hor => guild_honor,
            player_boss_num => boss_attempt,
            player_dress_tuzhi => blueprint,
            _ => (int)att,
        };
}
