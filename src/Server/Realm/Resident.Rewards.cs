namespace Sixfold.Server;

public partial class Resident
{
    /// <summary>Hands out rewards and makes a reply that tells the client of them.</summary>
    public T Grant<T>(params IEnumerable<s_t_reward> rewards)
        where T : IRewardReply, new() => Grant(rewards, new T());

    /// <summary>Hands out rewards and adds them, with the records that they create, to a reply.</summary>
    public T Grant<T>(IEnumerable<s_t_reward> rewards, T reply)
        where T : IRewardReply
    {
        foreach (var reward in rewards.Select(InPlaceOfDuplicate))
        {
            CreateRecords(reward, reply);
            Player.add_rewards([reward]);
            reward_list.write([reward], reply);
        }
        return reply;
    }

    /// <summary>Hands out rewards with no reply, to a player who is not logged in or a client that books them itself.</summary>
    public void Grant(params IEnumerable<s_t_reward> rewards) => Grant(rewards, new smsg_huodong_reward());

    public role_t AddHero(int classId)
    {
        var hero = new_record.hero(Data, classId, Realm.NewId(), Guid);
        Player.add_card(hero);
        return hero;
    }

    public equip_t AddEquip(int templateId)
    {
        var equip = new_record.equip(Data, templateId, Realm.NewId(), Guid);
        Player.add_equip(equip);
        return equip;
    }

    public treasure_t AddTreasure(int templateId)
    {
        var treasure = new_record.treasure(templateId, Realm.NewId(), Guid);
        Player.add_treasure(treasure);
        return treasure;
    }

    public pet_t AddPet(int templateId)
    {
        var pet = new_record.pet(templateId, Realm.NewId(), Guid);
        Player.add_pet(pet);
        return pet;
    }

    /// <summary>A player has each hero once; a second one comes as the fragments that it is made of.</summary>
    s_t_reward InPlaceOfDuplicate(s_t_reward reward)
    {
        if (reward.type != reward_type.hero || !Player.has_card(reward.value1))
            return reward;

        var fragment = Data.m_dbc_item.rows.FirstOrDefault(item =>
            item.type == item_type.hero_fragment && item.def_1 == reward.value1
        );
        return fragment is null ? reward : s_t_reward.item(fragment.id, fragment.def_2);
    }

    void CreateRecords(s_t_reward reward, IRewardReply reply)
    {
        var copies = Enumerable.Repeat(reward.value1, Math.Max(1, reward.value2));
        switch (reward.type)
        {
            case reward_type.hero:
                reply.roles.Add(AddHero(reward.value1));
                break;
            case reward_type.equipment:
                reply.equips.AddRange(copies.Select(AddEquip));
                break;
            case reward_type.treasure:
                reply.treasures.AddRange(copies.Select(AddTreasure));
                break;
            case reward_type.pet when reply is IPetRewardReply withPets:
                withPets.pets.AddRange(copies.Select(AddPet));
                break;
            case reward_type.pet:
                throw new InvalidOperationException($"{reply.GetType().Name} cannot carry pet {reward.value1}.");
        }
    }
}
