/*
 * Reads one XML element into a step whose arguments stand in fixed places. face.run picks them out
 * by index, so the order given here must match what it expects. An unknown type gives a step
 * without arguments. A bad attribute throws, and s_mm_action_set.load then reports it and keeps
 * only the sets before the one at fault.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Sixfold.Client;

/// <summary>One step of the heroine's script, with the arguments that its type takes.</summary>
public sealed record s_mm_action(string m_type, float[] m_floats, string[] m_strings)
{
    /// <summary>
    /// Not above face's running_pace of 2, so a "moveto" without a speed is walked.
    /// </summary>
    const float usual_pace = 1.5f;

    /// <exception cref="XmlException">An attribute is missing, or is not a number.</exception>
    public static s_mm_action read(XElement step)
    {
        var type = step.required("type");
        return type switch
        {
            "moveto" => new(type, [number("x"), number("y"), number("z"), number("speed", usual_pace)], []),
            "rot" => new(type, [number("rot")], []),
            "wait" => new(type, [number("time")], []),
            "lookat" => new(type, [number("x"), number("z")], []),
            "shake_cam" => new(type, [number("shake")], []),
            "anim" or "mm_action" or "action" or "target_action" => new(type, [], [step.required("name")]),
            "speak" => new(type, [], [step.required("text")]),
            "sound" or "mus" => new(type, [], [step.required(type)]),
            "entity" or "target_entity" => new(type, [number("remove_time")], [step.required("name")]),
            "entity_bone" or "target_entity_bone" => new(
                type,
                [number("remove_time"), number("follow", 1)],
                [step.required("name"), step.required("bone")]
            ),
            _ => new(type, [], []),
        };

        float number(string attribute, float? usual = null)
        {
            // Only a missing attribute falls back to the usual value; one that is present but
            // malformed still throws.
            if (usual is { } value && step.optional(attribute) is null)
                return value;
            // The invariant culture reads "1.5" alike whatever the player's regional settings.
            return float.TryParse(step.required(attribute), CultureInfo.InvariantCulture, out value)
                ? value
                : throw new XmlException($"{attribute} of a \"{type}\" step is not a number");
        }
    }
}
