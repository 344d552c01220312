/*
 * Serves the requests that strengthen a single hero. Each handler finds the card by its guid among
 * those the caller owns, has the matching rule class check the step, and only then applies it.
 * Check and apply must get the same arguments, since apply relies on what check has just allowed.
 * The handlers share no state and can be called in any order.
 */
namespace Sixfold.Server;

/// <summary>The ways in which a hero grows stronger.</summary>
static class HeroGrowth
{
    [Serves(CMSG_ROLE_UPGRADE)]
    static void LevelUp(Caller caller, cmsg_role_upgrade request)
    {
        var card = caller.OwnedCard(request.role_guid);
        // The requested level goes unchanged to both check and apply, so hero_level alone decides
        // which levels are allowed.
        caller.Require(hero_level.check(caller.Player, card, request.level), ERROR_LEVEL);
        hero_level.apply(caller.Player, card, request.level);
    }

    [Serves(CMSG_ROLE_JINJIE)]
    static void Advance(Caller caller, cmsg_role_jinjie request)
    {
        var card = caller.OwnedCard(request.role_guid);
        caller.Require(hero_advancement.check(caller.Player, card));
        hero_advancement.apply(caller.Player, card);
    }

    [Serves(CMSG_ROLE_TUPO)]
    static void BreakThrough(Caller caller, cmsg_role_tupo request)
    {
        var card = caller.OwnedCard(request.role_guid);
        caller.Require(hero_breakthrough.check(caller.Player, card));
        hero_breakthrough.apply(caller.Player, card);
    }

    [Serves(CMSG_ROLE_SHENGPIN)]
    static void Promote(Caller caller, cmsg_role_shengpin request)
    {
        var card = caller.OwnedCard(request.role_guid);
        caller.Require(hero_promotion.check(caller.Player, card));
        hero_promotion.apply(caller.Player, card);
    }

    [Serves(CMSG_ROLE_SKILLUP)]
    static smsg_role_skillup RaiseSkill(Caller caller, cmsg_role_skillup request)
    {
        var card = caller.OwnedCard(request.role_guid);
        // The index comes straight from the request, and this check is what judges it before apply
        // uses it.
        caller.Require(hero_skills.check(caller.Player, card, request.index));
        hero_skills.apply(caller.Player, card, request.index);
        return new smsg_role_skillup();
    }

    [Serves(CMSG_ROLE_BSKILL_LEVELUP)]
    static void RaiseExclusiveSkill(Caller caller, cmsg_role_bskillup request)
    {
        var card = caller.OwnedCard(request.role_guid);
        caller.Require(hero_exclusive_skill.check(caller.Player, card));
        hero_exclusive_skill.apply(caller.Player, card);
    }
}
