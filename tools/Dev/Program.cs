using Sixfold.Dev;

var root = new RootCommand("Checks, drives, pictures and measures Sixfold.");
foreach (var command in Discover.All<Command>())
    root.Subcommands.Add(command);

// Not every command waits on a token, so Ctrl+C is left to end the process.
return root.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
