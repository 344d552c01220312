/*
 * Finds the journeys of an assembly by their attribute and runs them from a command line. Without
 * --here, Run picks journeys by part of their name, and PlayAll starts the same assembly once for
 * each, adding --here. That child process reaches Play, which drives the game and returns 0 or 1
 * as its exit code. The parent counts the runs that did not succeed and returns 1 if there were
 * any.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Sixfold.Desktop;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>The program behind tests/Journeys. It plays each journey in a process of its own, side by side.</summary>
public static class JourneyRunner
{
    /// <summary>
    /// Bounds one child process, not the whole run.
    /// </summary>
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(8);

    public static int Run(Assembly assembly, string[] arguments)
    {
        var filter = new Argument<string>("name")
        {
            Description = "Only the journeys whose name holds this.",
            DefaultValueFactory = _ => "",
        };
        var pictures = new Option<string?>("--out") { Description = "Picture each screen into this folder." };
        var size = DriveOptions.SizeOption();
        var language = DriveOptions.LanguageOption();
        var here = new Option<bool>("--here")
        {
            Description = "Play the journey of exactly this name in this process.",
        };
        var command = new RootCommand("Plays the journeys.") { filter, pictures, size, language, here };
        command.SetAction(line =>
        {
            var journeys = In(assembly);
            var name = line.GetValue(filter)!;
            // Here the name must be a full key such as "Hall.Opens", which is what PlayAll passes
            // on; a part of a name would fail the lookup.
            if (line.GetValue(here))
                return Play(
                    journeys[name],
                    name,
                    line.GetValue(pictures),
                    line.GetValue(size),
                    PlayCommand.Languages[line.GetValue(language)!]
                );
            string[] chosen = [.. journeys.Keys.Where(key => key.Contains(name, StringComparison.OrdinalIgnoreCase))];
            // The filter is dropped because each child gets its full journey name in that place,
            // while options such as --out pass through to it.
            return PlayAll(assembly, chosen, [.. arguments.Where(argument => argument != name)]);
        });
        return command.Parse(arguments).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// Keys are the declaring type's short name and the method's name. GetMethods sees public
    /// methods only, and two journeys with the same key make ToDictionary throw.
    /// </summary>
    static SortedDictionary<string, MethodInfo> In(Assembly assembly) =>
        new(
            assembly
                .GetTypes()
                .SelectMany(type => type.GetMethods())
                .Where(method => method.IsDefined(typeof(JourneyAttribute)))
                .ToDictionary(method => $"{method.DeclaringType!.Name}.{method.Name}")
        );

    static int PlayAll(Assembly assembly, string[] names, string[] options)
    {
        var failed = 0;
        // A missing or non-numeric value falls back to one worker per processor. ParallelOptions
        // accepts a positive number, or -1 for no limit, and throws on 0.
        var workers = int.TryParse(Environment.GetEnvironmentVariable("SIXFOLD_JOBS"), out var jobs)
            ? jobs
            : Environment.ProcessorCount;
        // NoBuffering hands out names one at a time, so a free worker takes the next journey
        // instead of leaving it queued in a chunk behind a slow one.
        Parallel.ForEach(
            Partitioner.Create(names, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = workers },
            name =>
            {
                var start = Stopwatch.GetTimestamp();
                var run = Subprocess.Run(assembly.Location, [name, "--here", .. options], Limit);
                var verdict =
                    $"{(run.Succeeded ? "ok  " : "FAIL")} {name} ({Stopwatch.GetElapsedTime(start).TotalSeconds:0.0} s)";
                // A single Write keeps the verdict and output of one journey together while other
                // workers print.
                Console.Write($"{verdict}\n{run.Output}{run.Errors}");
                if (!run.Succeeded)
                    Interlocked.Increment(ref failed);
            }
        );
        Console.WriteLine($"journeys: {names.Length - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    static int Play(MethodInfo method, string name, string? pictures, ScreenSize size, e_language language)
    {
        var journey = method.GetCustomAttribute<JourneyAttribute>()!;
        var setup = new DriveSetup
        {
            Save = journey.Save,
            Start = DateTimeOffset.Parse(journey.At),
            Seed = journey.Seed,
            Size = size,
            Language = journey.Language is { } own ? PlayCommand.Languages[own] : language,
        };
        using var game = new Driver(setup);
        var album = pictures is null ? null : new Album(game, pictures, name);
        try
        {
            var owner = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!);
            // DoNotWrapExceptions lets a DriveFailure arrive as itself; inside a
            // TargetInvocationException it would miss the type test in Explain.
            method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, [game], null);
            // The album closes before the relogin, so the steps of that login are not pictured. If
            // the relogin throws, the catch closes the album again, which adds the "failed"
            // picture and writes the sheets anew.
            album?.Close();
            if (game.HasPlayed)
                game.Relogin();
            return 0;
        }
        catch (Exception failure)
        {
            album?.Close(failed: true);
            Console.WriteLine(Explain(failure, method.DeclaringType!.Assembly));
            return 1;
        }
    }

    // A failed step is best told by the journey's own lines; anything else needs its whole trace.
    static string Explain(Exception failure, Assembly journeys)
    {
        if (failure is not DriveFailure)
            return failure.ToString();
        // Keeps only the frames whose code lies in the journeys' assembly, so the message is
        // followed by lines like "  at Hall.cs:42" without the driver's own frames.
        var lines = new StackTrace(failure, fNeedFileInfo: true)
            .GetFrames()
            .Where(frame => frame.GetMethod()?.DeclaringType?.Assembly == journeys)
            .Select(frame => $"  at {Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()}");
        return string.Join('\n', [failure.Message, .. lines]);
    }
}
