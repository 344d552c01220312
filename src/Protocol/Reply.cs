using System.Buffers.Binary;
using System.Text;
using protocol.game;

namespace Sixfold.Protocol;

/// <summary>
/// The body of a game server's HTTP answer. Status 0 is followed by the reply message, a negative status by a text
/// for the player; a positive one is a key of the error table.
/// </summary>
public readonly record struct Reply(int Status, byte[] Payload)
{
    const int StatusSize = sizeof(int);

    public static Reply Success(IMessageBody? message) => new(0, message is null ? [] : Wire.Write(message));

    public static Reply Refused(opclient_t status) => new((int)status, []);

    public static Reply Failed(string text) => new(-1, Encoding.UTF8.GetBytes(text));

    /// <summary>False when the body is too short to hold a status.</summary>
    public static bool TryParse(ReadOnlySpan<byte> body, out Reply reply)
    {
        var hasStatus = BinaryPrimitives.TryReadInt32LittleEndian(body, out var status);
        reply = hasStatus ? new Reply(status, body[StatusSize..].ToArray()) : default;
        return hasStatus;
    }

    public byte[] ToBytes()
    {
        var body = new byte[StatusSize + Payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(body, Status);
        Payload.CopyTo(body, StatusSize);
        return body;
    }
}
