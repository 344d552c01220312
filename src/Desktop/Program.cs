using System.CommandLine;
using Sixfold.Desktop;

// The window ends the game on Ctrl+C, and must have the main thread.
return new PlayCommand().Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
