namespace Sixfold.Client;

/// <summary>One step of playback. What the arguments mean is told at each <see cref="step_kind"/>.</summary>
public sealed class s_buttle_message(step_kind type, int site = 0)
{
    public readonly step_kind type = type;

    /// <summary>The site that the step is about.</summary>
    public readonly int m_site = site;
    public List<int> ints = [];
    public List<double> doubles = [];
    public List<(msg_fight_role role, Vector3 position)> placements = [];
    public skill_ex? skill;
}
