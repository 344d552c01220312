/*
 * Finds the classes kept as state by reading the compiled code for calls to State and DeleteState
 * on a realm or a resident, and takes the type argument of each. Each class must carry a key, and
 * no two may share one. Calls whose type is still a generic parameter are passed over, as they
 * name no class.
 */
using System.Reflection;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>Every class that the server keeps as a state document names its own key.</summary>
public sealed class DocumentCheck(Func<IEnumerable<Type>> documents) : ContentCheck
{
    public DocumentCheck()
        : this(() => Kept(typeof(GameServer).Assembly)) { }

    public override IEnumerable<string> Problems()
    {
        var keyed = new List<(Type Document, string Key)>();
        // One class is often opened in several places; without Distinct it would seem to share its
        // key with itself.
        foreach (var document in documents().Distinct())
            if (document.GetCustomAttribute<DocumentAttribute>() is { } marked)
                keyed.Add((document, marked.Key));
            else
                yield return $"{document.FullName} is kept as a state document, and has no [Document] key";
        // Runs once all the classes are gathered, since a shared key shows only when they are side
        // by side.
        foreach (var shared in keyed.GroupBy(entry => entry.Key).Where(same => same.Count() > 1))
            yield return $"{string.Join(" and ", shared.Select(entry => entry.Document.FullName))} are kept under one key, \"{shared.Key}\"";
    }

    /// <summary>The classes that the code of an assembly opens or deletes as state, by name.</summary>
    public static IEnumerable<Type> Kept(Assembly assembly) =>
        from method in Il.MethodsOf(assembly)
        from called in Il.Calls(method).OfType<MethodInfo>()
        where
            called is { IsGenericMethod: true, Name: "State" or "DeleteState", DeclaringType: var owner }
            && (typeof(Realm).IsAssignableFrom(owner) || typeof(Resident).IsAssignableFrom(owner))
        let document = called.GetGenericArguments()[0]
        where !document.IsGenericParameter
        select document;
}
