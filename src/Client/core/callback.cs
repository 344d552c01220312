namespace Sixfold.Client;

/// <summary>A bus message that runs code, for the dialogs that take a prepared message as their answer.</summary>
public static class callback
{
    const string type = "callback";

    public static s_message message(Action action) => new(type) { m_object = [action] };

    [route(type)]
    static void run(s_message message) => message.object_at<Action>(0)?.Invoke();
}
