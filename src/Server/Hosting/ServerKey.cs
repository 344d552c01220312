using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Sixfold.Server;

/// <summary>
/// The secret by which a launch knows the server of its own data folder from any other program on the ports. It is
/// kept in the folder, which only its owner can read, and never leaves it: a server proves that it holds the secret
/// by answering a launch's fresh challenge, and the port that the challenge came to is part of the answer, so that a
/// program on other ports cannot pass on a real server's answer as its own.
/// </summary>
public sealed class ServerKey
{
    const string FileName = "server.key";
    const int Size = 32;
    const int ChallengeSize = 32;

    readonly byte[] key;

    ServerKey(byte[] key) => this.key = key;

    /// <summary>The key of a data folder, made the first time; a server in memory has one of its own that none can know.</summary>
    /// <exception cref="ServerStartException">The folder cannot be written or its key read.</exception>
    public static ServerKey Of(string? folder)
    {
        if (folder is null)
            return new(RandomNumberGenerator.GetBytes(Size));
        try
        {
            OwnerOnly.MakeFolder(folder);
            var file = Path.Combine(folder, FileName);
            if (!File.Exists(file))
            {
                // Written aside and moved in whole, so that a launch beside this one never reads half a key.
                var aside = $"{file}.{Environment.ProcessId}.new";
                using (
                    var stream = new FileStream(
                        aside,
                        OwnerOnly.Creating(FileMode.Create, FileAccess.Write, FileShare.None)
                    )
                )
                    stream.Write(RandomNumberGenerator.GetBytes(Size));
                try
                {
                    File.Move(aside, file, overwrite: false);
                }
                catch (IOException) when (File.Exists(file))
                {
                    File.Delete(aside);
                }
            }
            OwnerOnly.Narrow(file);
            var read = File.ReadAllBytes(file);
            return read.Length == Size
                ? new(read)
                : throw new ServerStartException($"The server's key {file} is damaged. Delete it and start again.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The server's key cannot be kept in {folder}: {error.Message}", error);
        }
    }

    public static string NewChallenge() => Convert.ToHexString(RandomNumberGenerator.GetBytes(ChallengeSize));

    /// <summary>The answer to a challenge heard on a port; none when the challenge is not one.</summary>
    public string? Answer(string challenge, int port)
    {
        if (challenge.Length != ChallengeSize * 2)
            return null;
        Span<byte> message = stackalloc byte[ChallengeSize + sizeof(int)];
        if (
            Convert.FromHexString(challenge, message[..ChallengeSize], out _, out var written)
                is not System.Buffers.OperationStatus.Done
            || written != ChallengeSize
        )
            return null;
        BinaryPrimitives.WriteInt32LittleEndian(message[ChallengeSize..], port);
        return Convert.ToHexString(HMACSHA256.HashData(key, message));
    }

    /// <summary>Whether an answer to the challenge, asked on the port, came from a holder of this key.</summary>
    public bool IsAnswered(string challenge, int port, string answer) =>
        Answer(challenge, port) is { } right
        && CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(right),
            System.Text.Encoding.ASCII.GetBytes(answer.Trim())
        );
}
