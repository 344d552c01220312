namespace Sixfold.Desktop;

/// <summary>"sixfold.log" in the data folder. The last run's log is kept beside it, and neither grows without end.</summary>
public sealed class LogFile : IDisposable
{
    const long LargestSize = 4 << 20;

    readonly TimeProvider clock;
    readonly Lock turn = new();
    StreamWriter? writer;

    public LogFile(string folder, TimeProvider clock)
    {
        this.clock = clock;
        Location = Path.Combine(folder, "sixfold.log");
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
        if (File.Exists(Location) && new FileInfo(Location).Length > 0)
            File.Move(Location, Path.ChangeExtension(Location, ".old.log"), overwrite: true);
        var stream = new FileStream(Location, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete);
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
