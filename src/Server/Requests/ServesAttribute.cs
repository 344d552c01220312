namespace Sixfold.Server;

/// <summary>
/// Marks a static method as the handler of requests or team frames. It takes any of a <see cref="Caller"/>, the
/// request message and the opcode, and returns the reply message, or nothing where status 0 says it all.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ServesAttribute(params opclient_t[] opcodes) : Attribute
{
    public IReadOnlyList<opclient_t> Opcodes { get; } = opcodes;
}
