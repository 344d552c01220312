using System.Text.RegularExpressions;

namespace Sixfold.Dev;

/// <summary>One input for a reader: what it is read as (an opcode, a table, a kind of file) and its bytes.</summary>
sealed record FuzzInput(string Key, byte[] Bytes);

/// <summary>What a reader made of an input that it survived. A refusal carries the error that it gave.</summary>
readonly record struct Verdict(string? Refusal)
{
    public static Verdict Accepted => new(null);

    public static Verdict Refused(string why) => new(why);
}

/// <summary>
/// A reader of outside data, with real samples to spoil. An exception that escapes <see cref="Feed"/> is a failure:
/// a reader must accept an input or refuse it with a clear error.
/// </summary>
abstract partial class FuzzTarget
{
    public abstract string Name { get; }

    /// <summary>Gathers the samples. It runs on the thread that then feeds the inputs.</summary>
    public abstract void Prepare(FuzzBench bench);

    public abstract FuzzInput Next(Mutator mutator);

    public abstract Verdict Feed(FuzzInput input);

    /// <summary>Clears away what <see cref="Prepare"/> left on disk.</summary>
    public virtual void Finish() { }

    /// <summary>
    /// Sorts what went to the faults while an input was read: a line that carries an exception of an unexpected kind
    /// is a failure, and the rest are the clear errors of a refusal.
    /// </summary>
    protected static Verdict Judge(IReadOnlyList<string> faults, Verdict otherwise)
    {
        if (faults.FirstOrDefault(IsCrash) is { } crash)
            throw new FuzzFailure(crash);
        return faults.Count > 0 ? Verdict.Refused(faults[0]) : otherwise;
    }

    /// <summary>Whether a fault is an exception's report, which the reader did not see coming.</summary>
    public static bool IsCrash(string fault) =>
        fault.Contains("\n   at ", StringComparison.Ordinal)
        && ExceptionName().Match(fault) is { Success: true } thrown
        && !Expected.Contains(thrown.Groups[1].Value);

    static readonly HashSet<string> Expected = ["InvalidDataException", "RefusedException"];

    [GeneratedRegex(@"\b(\w+Exception):")]
    private static partial Regex ExceptionName();
}

/// <summary>An input did something that a reader must never do, which an exception could not tell.</summary>
sealed class FuzzFailure(string message) : Exception(message);
