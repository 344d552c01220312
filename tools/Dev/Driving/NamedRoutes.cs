using System.Reflection;
using Sixfold.Client;

namespace Sixfold.Dev;

/// <summary>The routes whose message opens something by its name alone, with nothing more to carry.</summary>
static class NamedRoutes
{
    public static IEnumerable<string> Bare() =>
        router
            .marked_with<routeAttribute>()
            .Select(method => method.GetCustomAttribute<routeAttribute>()!)
            .Where(route => route is { ints: 0, strings: 0, guids: 0, objects: 0 })
            .SelectMany(route => route.types)
            .Where(name => name.StartsWith("show_", StringComparison.Ordinal))
            .Distinct()
            .Order(StringComparer.Ordinal);
}
