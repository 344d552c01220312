using System.Reflection;

namespace Sixfold.Server;

/// <summary>A handler or hook. Each parameter is given the first offered value of its type.</summary>
sealed class FeatureMethod(MethodInfo method)
{
    readonly Type[] parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];

    public string Name => $"{method.DeclaringType!.Name}.{method.Name}";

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
