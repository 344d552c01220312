// Hands this assembly and the arguments to the runner, whose result becomes the exit code.
return JourneyRunner.Run(System.Reflection.Assembly.GetExecutingAssembly(), args);
