namespace Sixfold.Client;

/// <summary>The close buttons of a list that may not be left until its last row has come.</summary>
public static class closing
{
    const float held_alpha = 0.5f;

    /// <summary>Lets the buttons be tapped, or holds them greyed out.</summary>
    public static void set_closable(bool closable, params ReadOnlySpan<Button> buttons)
    {
        foreach (var button in buttons)
        {
            button.Tappable = closable;
            button.Alpha = closable ? 1 : held_alpha;
        }
    }
}
