namespace Sixfold.Server;

/// <summary>What anyone may see of a player. Every list has an entry for each lineup slot, empty where the slot is.</summary>
static class PlayerLook
{
    const int HeroAttributes = 5;
    const int PetAttributes = 4;
    const int EquipSlots = 4;
    const int TreasureSlots = 2;

    /// <summary>The same, asked on the team link of a player of any server, as the league's ranking of them all does.</summary>
    [Serves(CMSG_VIEW_TEAM_MEMBER)]
    static void LookOnTeamLink(Caller caller, protocol.team.cmsg_player_look request) =>
        caller.Push(SMSG_VIEW_TEAM_MEMBER, Look(caller, new cmsg_player_look { target_guid = request.guid }));

    [Serves(CMSG_PLAYER_LOOK)]
    static smsg_player_look Look(Caller caller, cmsg_player_look request)
    {
        var other = caller.Other(request.target_guid).Player;
        var record = other.m_t_player;
        var look = new smsg_player_look
        {
            guid = record.guid,
            serverid = record.serverid,
            name = record.name,
            template_id = record.template_id,
            level = record.level,
            vip = record.vip,
            nalflag = record.nalflag,
            chenghao = record.chenghao_on,
            achieves = record.dress_achieves.Count,
            bf = (int)other.get_fighting(),
        };
        foreach (var guid in record.zhenxing)
            AddSlot(look, other, other.get_card_guid(guid));
        AddPet(look, other.get_pet_guid(record.pet_on));
        return look;
    }

    /// <summary>A friendly duel with another player's lineup. Nothing is won or lost, and the other is not told.</summary>
    [Serves(CMSG_PLAYER_QIECUO)]
    static smsg_qiecuo Spar(Caller caller, cmsg_qiecuo request)
    {
        caller.Require(request.target != caller.Guid, ERROR_TASK_TJ);
        var other = caller.Other(request.target).Player;
        var fight = Fight.Resolve(Lineup.Of(caller.Player), [Lineup.Of(other)], caller.Dice.Next());
        return new smsg_qiecuo { result = fight.Result, text = fight.Text };
    }

    static void AddSlot(smsg_player_look look, player owner, ccard? hero)
    {
        var role = hero?.m_role ?? new role_t();
        look.roles.Add(role);
        look.roles_sx.AddRange(Enumerable.Range(1, HeroAttributes).Select(id => (int)(hero?.get_attr(id) ?? 0)));
        for (var part = 0; part < EquipSlots; part++)
            look.equips.Add(owner.get_equip_guid(role.zhuangbeis.ElementAtOrDefault(part)) ?? new equip_t());
        for (var part = 0; part < TreasureSlots; part++)
            look.treasures.Add(owner.get_treasure_guid(role.treasures.ElementAtOrDefault(part)) ?? new treasure_t());
        AddPet(look, owner.get_pet_guid(role.pet));
    }

    static void AddPet(smsg_player_look look, pet? companion)
    {
        look.pets.Add(companion?.m_pet ?? new pet_t());
        look.pets_sx.AddRange(Enumerable.Range(1, PetAttributes).Select(id => (int)(companion?.get_attr(id) ?? 0)));
    }
}
