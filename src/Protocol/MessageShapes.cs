using protocol.game;
using vrk;

namespace Sixfold.Protocol;

// The generator gives each message those of these interfaces that its fields fit.

/// <summary>Any message or record described by the .proto files.</summary>
public interface IMessageBody;

/// <summary>A request that waits its turn on the queue and carries the packet counter.</summary>
public interface IQueuedRequest : IMessageBody
{
    msg_common? comm { get; set; }
}

/// <summary>A request made for the side channel: its header only says who is asking.</summary>
public interface ISideRequest : IMessageBody
{
    msg_common_ex? comm { get; set; }
}

/// <summary>Four parallel lists that hold one reward at each index.</summary>
public interface IRewardLists : IMessageBody
{
    List<int> types { get; }
    List<int> value1s { get; }
    List<int> value2s { get; }
    List<int> value3s { get; }
}

/// <summary>Rewards, with the records that handing them out has created.</summary>
public interface IRewardReply : IRewardLists
{
    List<role_t> roles { get; }
    List<equip_t> equips { get; }
    List<treasure_t> treasures { get; }
}

/// <summary>A reward reply that can also carry new pets.</summary>
public interface IPetRewardReply : IRewardReply
{
    List<pet_t> pets { get; }
}
