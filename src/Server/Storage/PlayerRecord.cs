using ProtoBuf;

namespace Sixfold.Server;

/// <summary>A player as stored: the records that a login hands to the client.</summary>
[ProtoContract]
sealed class PlayerRecord : IMessageBody
{
    [ProtoMember(1, IsRequired = true)]
    public player_t Player { get; set; } = new();

    [ProtoMember(2)]
    public List<role_t> Heroes { get; init; } = [];

    [ProtoMember(3)]
    public List<pet_t> Pets { get; init; } = [];

    [ProtoMember(4)]
    public List<equip_t> Equips { get; init; } = [];

    [ProtoMember(5)]
    public List<treasure_t> Treasures { get; init; } = [];

    public static PlayerRecord Of(player model) =>
        new()
        {
            Player = model.m_t_player,
            Heroes = [.. model.m_cards.Select(card => card.m_role)],
            Pets = [.. model.m_pets.Select(pet => pet.m_pet)],
            Equips = model.m_equips,
            Treasures = model.m_treasures,
        };

    /// <summary>The model that a client would build from these records.</summary>
    public player ToModel(game_data data, timer clock)
    {
        var model = new player(data, clock);
        model.fill(Player, Heroes, Pets, Equips, Treasures);
        return model;
    }
}
