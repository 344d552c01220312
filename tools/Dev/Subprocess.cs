/*
 * Runs a .NET assembly through the dotnet host in a child process and returns whether it exited
 * with code 0, along with what it wrote, or kills it at the time limit.
 */
using System.Diagnostics;

namespace Sixfold.Dev;

/// <summary>The client has static singletons, so whatever runs a game gets a process to itself.</summary>
public static class Subprocess
{
    public sealed record Result(bool Succeeded, string Output, string Errors);

    public static Result Run(string assembly, IEnumerable<string> arguments, TimeSpan limit)
    {
        var start = new ProcessStartInfo("dotnet", [assembly, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs; a full, unread pipe would block it until
        // the limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (process.WaitForExit(limit))
            return new Result(process.ExitCode == 0, output.Result, errors.Result);

        // Killing the tree also ends grandchildren, which could otherwise hold the pipes open and
        // stall the reads below.
        process.Kill(entireProcessTree: true);
        return new Result(false, output.Result, $"{errors.Result}Still running after {limit.TotalSeconds} s.\n");
    }
}
