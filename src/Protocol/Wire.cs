using System.Runtime.InteropServices;
using ProtoBuf;
using ProtoBuf.Meta;

namespace Sixfold.Protocol;

/// <summary>Messages to bytes and back: defaults are left out, nothing is packed, unknown fields are kept.</summary>
public static class Wire
{
    public static byte[] Write(IMessageBody message)
    {
        using var bytes = new MemoryStream();
        RuntimeTypeModel.Default.Serialize(bytes, message);
        return bytes.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a message of this class.</exception>
    public static T Read<T>(ReadOnlyMemory<byte> body)
        where T : IMessageBody => (T)Read(typeof(T), body);

    /// <inheritdoc cref="Read{T}" />
    public static IMessageBody Read(Type messageClass, ReadOnlyMemory<byte> body)
    {
        try
        {
            // Read from a stream, whose reader never trusts a spoiled length: from memory, a string or a byte field
            // that claims gigabytes is given them before the end of the input is found.
            var bytes = MemoryMarshal.TryGetArray(body, out var part) ? part : new ArraySegment<byte>(body.ToArray());
            using var stream = new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false);
            return (IMessageBody)Serializer.NonGeneric.Deserialize(messageClass, stream);
        }
        catch (Exception error)
            when (error is ProtoException or EndOfStreamException or OverflowException or InvalidOperationException)
        {
            throw new InvalidDataException($"Not a valid {messageClass.Name}: {error.Message}", error);
        }
    }

    public static T Clone<T>(T message)
        where T : IMessageBody => Read<T>(Write(message));
}
