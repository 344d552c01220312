namespace Sixfold.Client;

/// <summary>
/// The tutorial's runner. It plays one sequence over whatever is on screen, pauses the game meanwhile, and lets only the
/// button that the current step names be pressed.
/// </summary>
public sealed partial class guide_gui : Component
{
    const string story_button = "story_back";
    const string skip_button = "skip_guide";
    const float first_skip_delay = 5;
    const float pointer_skip_delay = 6;
    const float shake_decay = 10;

    [Bound]
    guide_story m_story = null!;

    [Bound]
    guide_pointer m_pointer = null!;

    [Bound]
    Node m_skip_button = null!;

    /// <summary>The eyelids that close over the screen.</summary>
    [Bound]
    Animator m_animask = null!;

    /// <summary>The steps that are still to run.</summary>
    readonly Queue<Blueprint> m_elements = new();

    // Seconds until the line shows, until the pointer shows, and until the next step.
    float m_story_wait;
    float m_pointer_wait;
    float m_action_wait;
    float m_show_skip = first_skip_delay;
    float m_shake;

    /// <summary>
    /// A pointer waits for the busy overlay to drop, and then shows by itself: nothing else would advance to it, since the
    /// step before has put its button away, and the player would be held with nothing to press but skip (a plainly
    /// wrong result).
    /// </summary>
    bool m_is_postponed;

    public string m_name { get; private set; } = "";

    /// <summary>The button whose press advances the sequence: a name, or "ancestor/name".</summary>
    public string m_button { get; private set; } = "";

    bool is_action => m_story_wait <= 0 && m_pointer_wait <= 0;

    public void action_guide(string name)
    {
        // A sequence runs from its start until the runner goes, its last step included: a trigger during that step
        // would replace the sequence, whose "guide_end" would then never come, and a panel that waits on it would
        // wait for good (a plainly wrong result).
        if (m_name != "")
            return;
        m_story.show_backdrop(true);
        foreach (var step in guide_script.current.steps_of(name))
            m_elements.Enqueue(step);
        if (m_elements.Count == 0)
            return;
        (m_name, sys._instance.m_pause) = (name, true);
        action();
    }

    public void click(Node button)
    {
        if (button.Name == skip_button)
            skip_guide();
    }

    protected override void OnEnabled()
    {
        World.Ui.Gate = admits;
        World.Ui.Tapping += advance_on_tap;
    }

    protected override void OnDisabled()
    {
        World.Ui.Gate = null;
        World.Ui.Tapping -= advance_on_tap;
    }

    protected override void OnUpdate()
    {
        if (runs_out(ref m_action_wait) || (m_is_postponed && !windows.is_wait_active()))
            action();
        if (runs_out(ref m_story_wait))
            m_story.Node.Active = true;
        if (runs_out(ref m_pointer_wait))
            m_pointer.Node.Active = true;
        if (runs_out(ref m_show_skip))
            m_skip_button.Active = true;
        if (m_shake > 0)
        {
            m_shake = MathF.Max(0, m_shake - shake_decay * Delta);
            Node.shake(m_shake);
        }
    }

    bool runs_out(ref float seconds) => seconds > 0 && (seconds -= Delta) <= 0;

    // What lies over the tutorial's layer, a dialog or a panel opened just before the sequence began, covers its box and
    // its skip button: were its taps dropped as well, the player would be held there for good, with nothing to press
    // (a plainly wrong result).
    bool admits(Node widget) =>
        m_button == ""
        || widget.GetAbove<select_dialog_box>() != null
        || is_over_guide(widget)
        || (is_action && (widget.Name == skip_button || guide_pointer.goes_by(widget, m_button)));

    bool is_over_guide(Node widget)
    {
        if (widget.IsWithin(Node))
            return false;
        var (mine, theirs) = (Node, widget);
        while (mine.Parent is { } layer && !widget.IsWithin(layer))
            mine = layer;
        while (theirs.Parent != mine.Parent)
            theirs = theirs.Parent!;
        return (theirs.Widget?.Depth ?? 0, theirs.SiblingIndex).CompareTo((mine.Widget?.Depth ?? 0, mine.SiblingIndex))
            > 0;
    }

    // This comes before the button's own work, which usually opens what the next step points into. A dialog's buttons
    // answer the dialog only.
    void advance_on_tap(Node widget)
    {
        if (guide_pointer.goes_by(widget, m_button) && widget.GetAbove<select_dialog_box>() is null)
            action();
    }

    /// <summary>Runs steps until one has to wait. A faulty script ends the sequence, so that it never holds the player.</summary>
    void action()
    {
        if (!is_action)
            return;
        m_story.finish_fading();
        // The step's button may be pressed while a wait runs, and that press has advanced already: were the wait left
        // running, it would advance once more when it ran out, and the step after would be skipped unseen (a plainly
        // wrong result).
        (m_story.Node.Active, m_pointer.Node.Active, m_action_wait) = (false, false, 0);
        post("hide_ui_unit_cam");
        try
        {
            while (m_elements.TryPeek(out var step))
            {
                m_is_postponed = step["type"] == "pointer" && windows.is_wait_active();
                if (m_is_postponed || !perform(m_elements.Dequeue()))
                    return;
            }
        }
        catch (ContentException problem)
        {
            World.Faults.Report(problem.Message);
        }
        skip_guide();
    }

    void skip_guide()
    {
        m_elements.Clear();
        (m_button, sys._instance.m_pause) = ("", false);
        post("guide_end", m_name);
        Node.Active = false;
    }
}
