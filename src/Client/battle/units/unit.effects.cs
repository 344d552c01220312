/*
 * Turns one script step into visible effects: it switches or copies nodes built into the figure,
 * or spawns templates by path at the figure, on a bone or at its targets. The one-argument
 * carry_out_effect handles steps that need no target and hands other types to its overload once
 * per live target. Both read their arguments by position from m_string, m_floats and m_ints, so a
 * step must hold as many as its case indexes. A missing source, bone or spawned node comes back as
 * null, and that effect is skipped.
 */
namespace Sixfold.Client;

// The steps of a script that show effects.
public sealed partial class unit
{
    /// <summary>Effects and weapon trails that are built into the figure's template, found by name.</summary>
    [Bound(Optional = true)]
    public List<Node> m_effect_objects = [];

    IEnumerable<unit> live_targets => m_target_unit.Where(target => target);

    public Node? get_effect_object(string name) => m_effect_objects.Find(effect => effect.Name == name);

    public void show_effect_object(string name, bool show)
    {
        foreach (var effect in m_effect_objects.Where(effect => effect.Name == name))
        {
            // Particles start afresh whenever they are switched on.
            effect.Active = false;
            effect.Active = show;
        }
    }

    void quiet_effect_objects()
    {
        foreach (var effect in m_effect_objects)
        {
            // A trail's node stays active and merely stops emitting, since the trail steps set
            // Emitting alone and would not wake an inactive node.
            if (effect.Get<Trail>() is { } trail)
                trail.Emitting = false;
            else
                effect.Active = false;
        }
    }

    void carry_out_effect(s_action step)
    {
        switch (step.m_type)
        {
            case "show_effect_object" or "hide_effect_object":
                show_effect_object(step.m_string[0], step.m_type == "show_effect_object");
                break;
            // Reaches the first node of that name, whereas show_effect_object switches all that
            // share it.
            case "show_effect_object_trail" or "hide_effect_object_trail":
                get_effect_object(step.m_string[0])?.Get<Trail>()?.Emitting = step.m_type == "show_effect_object_trail";
                break;
            case "copy_effect_object_ex":
                copy_effect(step)?.LocalScale = new Vector3(m_scale);
                break;
            case "entity":
                place_effect(step.m_string[0], Node.Position, Node.Rotation)?.Destroy(step.m_floats[0]);
                break;
            case "entity_bone":
                place_on_bone(step, this, Quaternion.Identity);
                break;
            default:
                foreach (var target in live_targets)
                    carry_out_effect(step, target);
                break;
        }
    }

    void carry_out_effect(s_action step, unit target)
    {
        switch (step.m_type)
        {
            // Runs once per live target but appears at the source: three targets give three copies
            // there, none gives none. The "_ex" step makes one copy regardless.
            case "copy_effect_object":
                copy_effect(step)?.LocalScale = new Vector3(m_scale);
                break;
            case "target_entity":
                place_effect(step.m_string[0], target.Node.Position, target.Node.Rotation)?.Destroy(step.m_floats[0]);
                break;
            case "target_entity_bone":
                place_on_bone(step, target, Node.Rotation);
                break;
            case "target_copy_effect_object" when target.get_bone(step.m_string[1]) is { } bone:
                if (copy_effect(step) is { } copy)
                    put_on_bone(copy, bone, follow: step.m_ints[0] == 1);
                break;
            // The guard itself spawns the effect, after the type has matched, so launch must not
            // be called again in the body.
            case "entity_link" when launch(step) is { } beam:
                var link = beam.GetOrAdd<effect_link>();
                (link.m_src, link.m_target) = (get_bone(step.m_string[1]), target.get_bone("accept"));
                beam.Destroy(step.m_floats[0]);
                break;
            // No Destroy is scheduled here; the removal times go to effect_cast instead.
            case "entity_cast" when launch(step) is { } missile:
                var flight = missile.GetOrAdd<effect_cast>();
                (flight.m_effect, flight.m_target_pos) = (step.m_string[2], target.get_bone("accept"));
                flight.m_speed = step.m_floats[0];
                (flight.m_remove_time, flight.m_remove_time2) = (step.m_floats[1], step.m_floats[2]);
                break;
        }
    }

    Node? launch(s_action step) =>
        get_bone(step.m_string[1]) is { } bone ? place_effect(step.m_string[0], bone.Position, Node.Rotation) : null;

    /// <summary>
    /// The rotation given shows only on an effect that does not follow, because following resets it
    /// to the bone's own.
    /// </summary>
    void place_on_bone(s_action step, unit bearer, Quaternion rotation)
    {
        if (bearer.get_bone(step.m_string[1]) is not { } bone)
            return;
        if (place_effect(step.m_string[0], bone.Position, rotation) is not { } effect)
            return;
        put_on_bone(effect, bone, follow: step.m_ints[0] == 1);
        effect.Destroy(step.m_floats[0]);
    }

    /// <summary>
    /// With follow the effect moves along with the bone; without it, it stays where the bone was at
    /// this moment. Position is set after the parent, so a change of parent cannot shift it.
    /// </summary>
    static void put_on_bone(Node effect, Node bone, bool follow)
    {
        if (follow)
            (effect.Parent, effect.LocalRotation) = (bone, Quaternion.Identity);
        effect.Position = bone.Position;
    }

    /// <summary>
    /// Sets no lifetime, so each caller must arrange the removal.
    /// </summary>
    Node? place_effect(string path, Vector3 position, Quaternion rotation) =>
        spawn(
            path,
            prepare: effect =>
            {
                (effect.Position, effect.Rotation, effect.LocalScale) = (position, rotation, new Vector3(m_scale));
                effect.SetLayerInTree(Node.Layer);
            }
        );

    Node? copy_effect(s_action step)
    {
        if (get_effect_object(step.m_string[0]) is not { } source)
            return null;
        // The source is usually inactive after quiet_effect_objects, so the copy has to be
        // switched on. Its scale is left to the caller.
        var copy = World.Templates.Of(source).Instantiate();
        (copy.Position, copy.Rotation, copy.Active) = (source.Position, source.Rotation, true);
        copy.SetLayerInTree(Node.Layer);
        copy.Destroy(step.m_floats[0]);
        return copy;
    }
}
