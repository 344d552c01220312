/*
 * Runs one build and exits with 0, 1 if it fails, or 2 on wrong usage.
 */
using Sixfold.Forge;

if (args is not [var root])
{
    Console.Error.WriteLine("usage: Sixfold.Forge REPOSITORY    builds content/ into artifacts/content/");
    return 2;
}

var build = new PackBuild(Workshop.In(root), Maker.All(), Console.Error);
return build.Run() ? 0 : 1;
