using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>The server's handlers can all be called as it starts them: what a journey would learn at its first request.</summary>
public sealed class HandlerCheck(IReadOnlyList<Type> features) : ContentCheck
{
    public HandlerCheck()
        : this([]) { }

    public override IEnumerable<string> Problems()
    {
        try
        {
            _ = new FeatureCatalog(features);
            return [];
        }
        catch (InvalidOperationException problem)
        {
            return [problem.Message];
        }
    }
}
