namespace Sixfold.Server;

/// <summary>Reads what a client sent. Garbage is the sender's fault, so it is a refusal and no fault of the server.</summary>
static class RequestBody
{
    public static T Read<T>(byte[] body)
        where T : IMessageBody => (T)Read(typeof(T), body);

    public static IMessageBody Read(Type requestClass, byte[] body) => OrRefuse(() => Wire.Read(requestClass, body));

    public static byte[] Decipher(encrypt_des cipher, byte[] body) => OrRefuse(() => cipher.decode(body));

    static T OrRefuse<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidDataException error)
        {
            throw new RefusedException(Reply.Failed("The server could not read the request."), error.Message);
        }
    }
}
