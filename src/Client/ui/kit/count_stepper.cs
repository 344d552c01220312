namespace Sixfold.Client;

/// <summary>Chooses a count from 1 to a most. It stays at 1 even if the most is less, unless told what to do when
/// none are left.</summary>
public sealed class count_stepper : Component
{
    static readonly (string button, int step)[] steps = [("sub10", -10), ("sub", -1), ("add", 1), ("add10", 10)];

    /// <summary>Called when the player has changed the count.</summary>
    public Action<int>? changed;

    /// <summary>Where set, a most of none shows a count of none, and trying to raise it calls this instead.</summary>
    public Action? none_left;

    [Bound]
    Label m_stepper_value = null!;

    /// <summary>Where set, a raise within the most happens only to a count that this allows.</summary>
    public Func<int, bool>? within;

    /// <summary>Where set, the most is asked again at every raise, for what it rests on may have changed meanwhile.</summary>
    public Func<int>? most_now;

    int m_most = 1;

    public int value { get; private set; } = 1;

    /// <summary>The colour mark that the count is written in, none by default.</summary>
    string m_color = "";

    public void reset(int most, int count = 1)
    {
        m_most = Math.Max(most, none_left is null ? 1 : 0);
        value = Math.Clamp(count, Math.Min(1, m_most), m_most);
        m_stepper_value.Text = $"{m_color}{value}";
    }

    /// <summary>Writes the count in this colour from now on.</summary>
    public void tint(string color)
    {
        m_color = color;
        m_stepper_value.Text = $"{m_color}{value}";
    }

    protected override void OnCreated()
    {
        foreach (var (button, step) in steps)
            Node.Find(button)?.Widget.repeat_while_held(() => move(step));
    }

    bool move(int step)
    {
        if (step > 0 && most_now != null)
            m_most = Math.Max(most_now(), none_left is null ? 1 : 0);
        if (m_most == 0 && step > 0 && none_left != null)
        {
            none_left();
            return false;
        }
        var before = value;
        // A single step up never lowers a count that a fresh most has fallen below.
        if (step == 1 && value + step > m_most)
            return false;
        if (step > 0 && value + step <= m_most && within?.Invoke(value + step) == false)
            return false;
        reset(m_most, value + step);
        if (value != before)
            changed?.Invoke(value);
        return value != before;
    }
}
