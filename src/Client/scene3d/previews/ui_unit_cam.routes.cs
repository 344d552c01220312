/*
 * Routes messages to the widgets that film figures. A show message picks the view enabled last
 * whose m_is_guide matches, fills it and stores it in addressed, where later hide and attack
 * messages go. Settling messages instead go through the whole list, and each view checks its own
 * figure.
 */
namespace Sixfold.Client;

// A message that asks for a view places the camera itself, and goes to the widget that was shown last.
public sealed partial class ui_unit_cam
{
    /// <summary>
    /// In order of enabling, latest last; a disabled view stays listed until it is destroyed.
    /// </summary>
    static readonly List<ui_unit_cam> views = [];

    /// <summary>The widget that took the last message, which the messages that follow it mean too.</summary>
    static ui_unit_cam? addressed;

    /// <summary>Whether this is the tutorial's portrait.</summary>
    public bool m_is_guide;

    /// <summary>The tutorial's speakers by class, 0 for the heroine. They are only hidden between its pages.</summary>
    readonly Dictionary<int, unit> m_units = [];

    [route("show_ui_unit_cam", "show_ui_pet_cam", "show_ui_unit_cam_guide", objects = 2)]
    static void show_view(s_message message)
    {
        var is_guide = message.m_type == "show_ui_unit_cam_guide";
        if (views.FindLast(view => view.m_is_guide == is_guide) is not { } view)
            return;
        // Entries 0 and 1 hold the camera's position and angles, so figures start at 2, with a
        // hero's guard pet at 3.
        if (is_guide)
            view.show_speaker(message.object_at<ccard>(2));
        else if (message.object_at<ccard>(2) is { } card)
            view.show(card, message.object_at<pet>(3));
        else if (message.object_at<pet>(2) is { } companion)
            view.show(companion);
        else
            return;

        addressed = view;
        // Can only withdraw turning: an empty list changes nothing, and a speaker stays fixed even
        // on true.
        view.m_can_rot &= message.m_bools is not [false, ..];
        // Must follow the show call, which builds the rig and may turn self-framing back on.
        if (message.m_object is [Vector3 position, Vector3 angles, ..])
            (view.m_cam.Node.LocalPosition, view.m_cam.Node.LocalAngles, view.m_frames_itself) = (
                position,
                angles,
                false
            );
    }

    [route("update_ui_unit_cam")]
    static void settle_heroes() => views.ForEach(view => view.update_ui_unit_cam());

    [route("update_ui_pet_cam")]
    static void settle_pets() => views.ForEach(view => view.update_ui_pet_cam());

    [route("hide_ui_unit_cam")]
    static void hide_view() => addressed?.hide();

    [route("action_ui_unit_cam")]
    static void attack_in_view() => addressed?.attack();

    [route("guide_end")]
    static void dismiss_speakers()
    {
        foreach (var view in views.Where(view => view.m_is_guide))
            view.clear_unit();
    }

    void listen()
    {
        // Removing first moves a re-enabled view to the end without listing it twice.
        views.Remove(this);
        views.Add(this);
    }

    void show_speaker(ccard? card)
    {
        // Not begin_view, which would clear m_obj and the kept speakers under it.
        switch_on();
        (m_can_rot, m_pet_view) = (false, false);
        m_unit?.Node.Active = false;
        m_unit = add_unit(card);
        m_unit.Node.Active = true;
        post(new s_message("update_ui_unit_cam") { time = settle_time });
    }

    unit add_unit(ccard? card)
    {
        var class_id = card?.get_template_id() ?? 0;
        // A speaker destroyed meanwhile is made anew and replaces its entry.
        if (m_units.GetValueOrDefault(class_id) is { IsDestroyed: false } kept)
            return kept;
        var speaker = card is null ? sys._instance.create_mm(m_obj) : sys._instance.create_class(card, 0, m_obj)!;
        face.keep_still(speaker.Node);
        return m_units[class_id] = speaker;
    }

    void clear_unit()
    {
        // Both parents are null until the rig is first built.
        m_obj?.Clear();
        m_pet_obj?.Clear();
        m_units.Clear();
        m_unit = null;
    }
}
