using Sixfold.Server;

namespace Sixfold.Desktop;

/// <summary>"sixfold.log" in the data folder. The last run's log is kept beside it, and neither grows without end.</summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "sixfold.log";
    const long LargestSize = 4 << 20;

    readonly TimeProvider clock;
    readonly Lock turn = new();
    StreamWriter? writer;

    public LogFile(string folder, TimeProvider clock)
    {
        this.clock = clock;
        Location = Path.Combine(folder, Name);
        StartAfresh();
    }

    public string Location { get; }

    public void Write(string line)
    {
        lock (turn)
        {
            try
            {
                writer?.WriteLine($"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {line}");
                if (writer?.BaseStream.Position > LargestSize)
                    StartAfresh();
            }
            catch (IOException problem)
            {
                // A full disk is no reason to stop the game.
                Console.Error.WriteLine($"The log stops here: {problem.Message}");
                writer = null;
            }
        }
    }

    void StartAfresh()
    {
        writer?.Dispose();
        // A run that ended before it said anything would leave the last one's log empty.
        var old = Path.ChangeExtension(Location, ".old.log");
        if (File.Exists(Location) && new FileInfo(Location).Length > 0)
            File.Move(Location, old, overwrite: true);

        // The log tells what the player did, for the player's user alone; an older game's is narrowed.
        OwnerOnly.Narrow(old);
        OwnerOnly.Narrow(Location);
        var stream = new FileStream(
            Location,
            OwnerOnly.Creating(FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete)
        );
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public void Dispose()
    {
        lock (turn)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
