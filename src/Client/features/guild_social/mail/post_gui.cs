namespace Sixfold.Client;

/// <summary>The mail window ("youjian"): letters from the server and its pinned notices.</summary>
public sealed class post_gui : panel
{
    public const string template = "ui/post_gui";

    /// <summary>The list of letters, which also answers the reading panel's buttons.</summary>
    public post_post_panel post_panel_ = null!;

    [badge("you_jian")]
    public static bool can_post() => mailbox.can_post(self);

    protected override void OnCreated() => post_panel_ = Node.Require<post_post_panel>();

    [route("you_jian")]
    static void open()
    {
        hall_gui.show_over_hud(template);
    }
}
