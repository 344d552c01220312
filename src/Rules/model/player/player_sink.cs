namespace Sixfold.Rules;

/// <summary>
/// Where the model tells of what the player should notice. This one ignores everything, which is right for the
/// server; the client's overrides it.
/// </summary>
public class player_sink
{
    /// <summary>Posts a bus message.</summary>
    public virtual void post(string message, params int[] ints) { }

    public virtual void post(string message, string text) { }

    public virtual void toast(string des) { }

    /// <summary>
    /// A toast with an icon between two texts. <paramref name="sset"/> is the reward type of the thing whose id is
    /// <paramref name="icon"/>, or 0 when that is a sprite name.
    /// </summary>
    public virtual void toast(string des, int sset, string icon, string des1) { }

    /// <summary>Asks a question whose confirmation posts <paramref name="message"/>.</summary>
    public virtual void confirm(string title, string text, string message) { }

    public virtual void play_sound(string path) { }

    /// <summary>Asks the server for a check that time has made due, whose reply the client books.</summary>
    public virtual void ask(opclient_t check) { }

    /// <summary>A faster battle speed has opened, and should become the saved setting.</summary>
    public virtual void set_battle_speed(int setting) { }

    /// <summary>For the platform's report of a level-up.</summary>
    public virtual void level_reached(int level) { }

    /// <summary>Something has opened that the server's badges depend on.</summary>
    public virtual void player_need_check() { }

    /// <summary>A title was gained for the first time; <paramref name="tab"/> is where the title panel lists it.</summary>
    public virtual void title_gained(int tab) { }

    /// <summary>The wardrobe has something new to show.</summary>
    public virtual void costume_gained() { }

    /// <summary>
    /// The timer step has taken a new day's reset, and a new week's too when <paramref name="is_new_week"/>.
    /// <paramref name="last_request"/> is when the server last caught the player up, before this day.
    /// </summary>
    public virtual void day_turned(player self, ulong last_request, bool is_new_week) { }
}
