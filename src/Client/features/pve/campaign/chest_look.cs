namespace Sixfold.Client;

/// <summary>The pictures of the campaign's chests.</summary>
public static class chest_look
{
    /// <summary>The tier whose colour a first-clear chest has.</summary>
    public const int first_clear = 3;

    static readonly string[] tier_colors = ["green", "blue", "purple", "gold", "orange"];

    /// <summary>Shows a chest shut, rattling or empty.</summary>
    public static void draw(Widget chest, int tier, chest_state state)
    {
        var prefix = $"{tier_colors[tier]}_box_b";
        var rattle = chest.Node.GetOrAdd<FlipBook>();
        rattle.Stop();
        chest.Sprite = prefix + (state == chest_state.claimed ? "5" : "1");
        if (state == chest_state.ready)
            rattle.Restart(prefix + "0");
    }
}
