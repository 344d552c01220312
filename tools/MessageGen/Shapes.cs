/*
 * Writes a partial class declaration for each top-level message, choosing interfaces by its
 * fields; Program.cs appends these to the generated classes, so namespace and class name must
 * match theirs for the parts to join.
 */
using Google.Protobuf.Reflection;

namespace Sixfold.MessageGen;

/// <summary>Gives each message the interfaces that its fields fit, so that code can treat like messages alike.</summary>
static class Shapes
{
    static readonly string[] RewardLists = ["types", "value1s", "value2s", "value3s"];
    static readonly string[] RewardRecords = ["roles", "equips", "treasures"];

    public static IEnumerable<string> Declare(FileDescriptorProto file) =>
        from message in file.MessageTypes
        let interfaces = string.Join(", ", Of(message).Select(name => $"global::Sixfold.Protocol.{name}"))
        select $"namespace {file.Package} {{ public partial class @{message.Name} : {interfaces} {{ }} }}";

    static IEnumerable<string> Of(DescriptorProto message)
    {
        var fields = message.Fields.ToDictionary(field => field.Name);

        yield return "IMessageBody";
        if (fields.TryGetValue("comm", out var header))
            yield return header.TypeName.EndsWith("_ex") ? "ISideRequest" : "IQueuedRequest";

        if (!RewardLists.All(fields.ContainsKey))
            yield break;
        // All three record fields are needed: a message with the four lists, roles, equips and
        // pets but no treasures gets only IRewardLists here.
        if (!RewardRecords.All(fields.ContainsKey))
            yield return "IRewardLists";
        else
            yield return fields.ContainsKey("pets") ? "IPetRewardReply" : "IRewardReply";
    }
}
