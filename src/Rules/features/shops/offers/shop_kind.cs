namespace Sixfold.Rules;

/// <summary>The shops whose goods the shared card can show. A target is a reward that is bought once, behind a gate.</summary>
public enum shop_kind
{
    limited = 1,
    tower = 2,
    arena_target = 3,
    tower_target = 4,
    boss = 5,
    guild_target = 7,
    hero = 8,
    arena = 9,
    guild = 10,
    guild_sale = 11,
    ladder = 12,
    luck = 13,
    memory = 14,
    dice = 15,
    team = 16,
    team_target = 17,
    guild_aura = 18,
    flip_card = 19,
    pet = 20,
    cube = 21,
}
