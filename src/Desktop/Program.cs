Console.WriteLine("Sixfold");
