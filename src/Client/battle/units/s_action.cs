namespace Sixfold.Client;

/// <summary>One timed step of an action set. What the arguments mean depends on its type.</summary>
public sealed class s_action
{
    /// <summary>Script seconds from the start of the set.</summary>
    public float m_time;
    public string m_type = "";
    public List<string> m_string = [];
    public List<float> m_floats = [];
    public List<int> m_ints = [];
}
