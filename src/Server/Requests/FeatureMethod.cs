using System.Reflection;

namespace Sixfold.Server;

/// <summary>A handler or hook. Each parameter is given the first offered value of its type.</summary>
sealed class FeatureMethod(MethodInfo method)
{
    readonly Type[] parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];

    public string Name => $"{method.DeclaringType!.Name}.{method.Name}";

    /// <summary>Whether it can serve a request: it takes nothing but what <see cref="Serve"/> offers, and replies.</summary>
    /// <exception cref="InvalidOperationException">It cannot.</exception>
    public void RequireServable()
    {
        if (parameters.FirstOrDefault(type => !IsOffered(type)) is { } unoffered)
            throw new InvalidOperationException(
                $"{Name} serves requests, but takes a {unoffered.Name}, which no request offers."
            );
        if (parameters.Count(typeof(IMessageBody).IsAssignableFrom) > 1)
            throw new InvalidOperationException($"{Name} serves requests, but takes more than one request message.");
        if (method.ReturnType != typeof(void) && !typeof(IMessageBody).IsAssignableFrom(method.ReturnType))
            throw new InvalidOperationException(
                $"{Name} serves requests, but returns a {method.ReturnType.Name}, which is no reply message."
            );
    }

    /// <summary>A request message is read into a new object of its class, so it must be a class that can be made.</summary>
    static bool IsOffered(Type type) =>
        type.IsAssignableFrom(typeof(Caller))
        || type == typeof(opclient_t)
        || typeof(IMessageBody).IsAssignableFrom(type) && type is { IsClass: true, IsAbstract: false };

    public object? Invoke(object?[] offered)
    {
        var arguments = Array.ConvertAll(
            parameters,
            type =>
                offered.FirstOrDefault(type.IsInstanceOfType)
                ?? throw new InvalidOperationException($"{Name} takes a {type.Name}, which is not on offer.")
        );
        return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    /// <summary>Runs it as the handler of a request with this body, and returns the reply message.</summary>
    public IMessageBody? Serve(Caller caller, opclient_t opcode, byte[] body)
    {
        var requestClass = parameters.FirstOrDefault(typeof(IMessageBody).IsAssignableFrom);
        var request = requestClass is null ? null : RequestBody.Read(requestClass, body);

        caller.CatchUp();
        caller.Realm.Raise(Moment.Request, caller, opcode);
        return (IMessageBody?)Invoke([caller, opcode, request]);
    }
}
