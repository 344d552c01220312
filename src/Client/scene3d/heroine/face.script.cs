/*
 * Turns the steps of her script into movement, speech, sound and effects. action picks at random
 * among the sets of a name and copies the chosen steps into a queue, which OnUpdate empties
 * through action_update and run. A step may call action itself and so swap the queue in
 * mid-update. Starting a set clears m_free and an "unlock" step sets it again; until then she
 * neither idles nor makes small talk.
 */
namespace Sixfold.Client;

// Her script, "config/" and her node's name, runs one step a frame and pauses while she walks or waits.
public sealed partial class face
{
    const float hint_delay = 2;

    List<s_mm_action_set>? m_actions;

    /// <summary>The steps that the running set has left; none while no set runs.</summary>
    Queue<s_mm_action>? m_action;
    float m_wait_time;

    /// <summary>Stops her and starts a set of that name. If there is none, the running set goes on.</summary>
    public void action(string name)
    {
        if (!Node.ActiveInTree)
            return;
        // Done before the lookup, so even a name without a set ends the current wait and walk.
        m_wait_time = 0;
        get_nav().reset_path();
        load_xml();
        if (any_of(m_actions!.FindAll(set => set.m_type == name)) is not { } chosen)
        {
            World.Faults.Report($"the heroine's script has no set \"{name}\"");
            return;
        }
        (m_action, m_free) = (new(chosen.m_actions), false);
        windows.hide_talk();
    }

    /// <summary>Reads her script while she has none: a script that failed to load is tried again.</summary>
    void load_xml()
    {
        if (m_actions is not { Count: > 0 })
            m_actions = s_mm_action_set.load(World, "config/" + Node.Name);
    }

    void action_update()
    {
        // OnUpdate also calls this with no set running, while m_free is still off.
        if (m_action is null)
            return;
        if (m_wait_time > 0)
        {
            m_wait_time -= Delta;
            return;
        }
        if (m_action.TryDequeue(out var step))
            run(step);
        // Reads the field afresh, since an "mm_action" step may just have replaced the queue.
        if (m_action.Count == 0)
            m_action = null;
    }

    void run(s_mm_action step)
    {
        var (numbers, name) = (step.m_floats, step.m_strings.FirstOrDefault(""));
        switch (step.m_type)
        {
            // The first three numbers are the goal, the fourth the speed: at 1.5 she walks, above
            // 2 OnUpdate has her run. The next step waits until her path is done.
            case "moveto" when new Vector3(numbers) != Node.Position:
                (get_nav().destination, get_nav().speed) = (new Vector3(numbers), numbers[3]);
                break;
            case "rot":
                m_target_rot = numbers[0];
                break;
            case "wait":
                m_wait_time = numbers[0];
                break;
            case "lookat":
                Node.LookAt(new Vector3(numbers[0], Node.Position.Y, numbers[1]));
                break;
            case "anim" when Node.Get<Animator>() is { } animator && animator.Has(name):
                animator.CrossFade(name);
                break;
            case "mm_action":
                action(name);
                break;
            case "speak":
                m_talk.say(name);
                break;
            case "action":
                unit_action(name);
                break;
            case "shake_cam":
                sys._instance.shake_cam(numbers[0]);
                break;
            case "entity":
                sys._instance.show_effect(Node.Position, name, numbers[0])?.LocalRotation = Node.LocalRotation;
                break;
            case "entity_bone":
                show_on_bone(name, Node.Search(step.m_strings[1]), seconds: numbers[0], follows: numbers[1] == 1);
                break;
            case "sound":
                play_voice(name);
                break;
            case "mus":
                sys._instance.play_mus(name);
                break;
            case "unlock":
                m_free = true;
                break;
            case "mm_hint":
                // Counts down only once the queue is empty and she is free; then idle runs.
                m_face_time = hint_delay;
                break;
        }
    }

    static void show_on_bone(string path, Node? bone, float seconds, bool follows)
    {
        if (spawn(path, follows ? bone : null) is not { } effect)
            return;
        // An effect that does not follow is still placed at the bone once; with no bone found it
        // stays where it was spawned.
        if (bone)
            (effect.Position, effect.LocalRotation) = (bone.Position, Quaternion.Identity);
        effect.Destroy(seconds);
    }
}
