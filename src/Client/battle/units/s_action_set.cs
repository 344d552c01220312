namespace Sixfold.Client;

/// <summary>One named script of a figure. Sets that share a name are variants.</summary>
public sealed class s_action_set
{
    public string m_name = "";

    /// <summary>The rate of the script's clock.</summary>
    public float m_speed = 1;

    /// <summary>The weight among its variants.</summary>
    public int m_num = 1;

    /// <summary>1 if it visits its targets one after another.</summary>
    public int m_step;
    public List<s_action> m_actions = [];
}
