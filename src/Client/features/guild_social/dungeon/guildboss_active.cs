namespace Sixfold.Client;

/// <summary>
/// A row of the dungeon's screens that tells a stage's state by its flag: still standing, a box to open, or neither.
/// Its other fields are the row's own, for whoever fills it.
/// </summary>
public sealed class guildboss_active : Component
{
    public Label? m_num;
    public Widget? m_icon;
    public Label? m_mission;
    public int id;
    public s_message? m_msg;

    /// <summary>The stage's claim state, as the task board tells it.</summary>
    public int flag;

    public void reset()
    {
        var (text, done) = (claim_state)flag switch
        {
            claim_state.not_cleared => ("[24d0fd]" + text_of("guild_fb_row_standing"), false),
            claim_state.claimable => ("[ffffff]" + text_of("guild_fb_row_box"), true),
            _ => ("[24d0fd]", false),
        };
        Node.Child<Label>("wcd").Text = text;
        Node.Child("gou").Active = done;
        Node.Child("main").Active = !done;
        Node.Child("main1").Active = done;
        Node.Child("yi").Active = (claim_state)flag is not (claim_state.not_cleared or claim_state.claimable);
    }

    /// <summary>The name of stage 1 to 4 of a floor, as the dungeon's map names them; none for another.</summary>
    public static string get_name(int stage) => stage is >= 1 and <= 4 ? text_of($"guild_fb_stage_{stage}") : "";
}
