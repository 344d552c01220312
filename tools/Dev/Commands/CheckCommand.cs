/*
 * Runs every discovered check, prints its problems and turns the outcome into the exit code. Notes
 * follow in a second pass and never change the result.
 */
namespace Sixfold.Dev;

sealed class CheckCommand : Command
{
    public CheckCommand()
        : base("check", "Check the content pack against the code, and the code against itself, without playing.") =>
        SetAction(_ => Run());

    static int Run()
    {
        var failed = 0;
        var checks = Discover.All<ContentCheck>().ToList();
        foreach (var check in checks)
        {
            // The list makes a lazy check run once, here. Failures are counted by check, so five
            // problems in one check add one.
            var problems = check.Problems().Distinct().ToList();
            foreach (var problem in problems)
                Console.WriteLine($"{check.GetType().Name}: {problem}");
            if (problems.Count > 0)
                failed++;
        }
        foreach (var check in checks)
        foreach (var note in check.Notes())
            Console.WriteLine($"{check.GetType().Name}, not a failure: {note}");
        Console.WriteLine($"check: {checks.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
