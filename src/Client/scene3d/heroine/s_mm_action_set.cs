using System.Xml;
using System.Xml.Linq;

namespace Sixfold.Client;

/// <summary>A named run of steps in the heroine's script. Sets of one name are alternatives.</summary>
public sealed record s_mm_action_set(string m_type, List<s_mm_action> m_actions)
{
    /// <summary>The sets of a script, as far as it can be read. What is wrong with it is reported.</summary>
    public static List<s_mm_action_set> load(World world, string path)
    {
        List<s_mm_action_set> sets = [];
        try
        {
            foreach (
                var set in XDocument
                    .Parse(world.Content.Require(path, ".xml").ReadText())
                    .Elements("mms")
                    .Elements("actions")
            )
                sets.Add(new(set.required("name"), [.. set.Elements("action").Select(s_mm_action.read)]));
        }
        catch (Exception problem) when (problem is XmlException or ContentException)
        {
            world.Faults.Report($"{path}: {problem.Message}");
        }
        return sets;
    }
}
