/*
 * Carries out single tutorial steps for the runner's action method, which takes them from the
 * queue until perform returns false. Story and pointer steps wait for the button that they put in
 * m_button, and timed steps wait for the m_action_wait countdown. Scene loads and one-off commands
 * return true, so the next step follows in the same call. OnUpdate counts the waits down and shows
 * what they held back.
 */
namespace Sixfold.Client;

// What each type of step does. docs/tutorial.md lists their attributes.
public sealed partial class guide_gui
{
    const float cutscene_delay = 0.2f;
    const float spring_strength = 13;

    /// <returns>Whether the next step follows at once.</returns>
    bool perform(Blueprint step)
    {
        switch (step["type"])
        {
            case "story":
                story(step);
                return false;
            case "pointer":
                pointer(step);
                return false;
            case "wait_action":
                return wait(step);
            case "mask_zhayan":
                m_animask.Node.Active = true;
                m_animask.Play(step.Value<string>("ani_name"));
                return wait(step);
            case "show_skill_gui":
                post("show_skill_gui");
                return false;
            default:
                return change_scene(step) || direct(step);
        }
    }

    /// <summary>
    /// With a duration the box stays hidden until OnUpdate has counted it down, and action ignores
    /// presses until then; with 0 it shows at once.
    /// </summary>
    void story(Blueprint step)
    {
        (m_button, m_story_wait) = (story_button, step.Value("duration", 0f));
        m_story.Node.Active = m_story_wait <= 0;
        m_story.tell(step, m_story_wait);
    }

    /// <summary>
    /// The skip button goes away and its 6 seconds start now, not when the pointer shows: after a
    /// duration of 2, skip comes 4 seconds behind the pointer.
    /// </summary>
    void pointer(Blueprint step)
    {
        (m_skip_button.Active, m_show_skip) = (false, pointer_skip_delay);
        (m_button, m_pointer_wait) = (step.Value<string>("button"), step.Value("duration", 0f));
        m_pointer.point(step);
        m_pointer.Node.Active = m_pointer_wait <= 0;
    }

    /// <summary>
    /// Stores the wait and tests it in one go: 1.5 stops the sequence until OnUpdate runs it out
    /// and calls action, while 0 or less goes straight on.
    /// </summary>
    bool wait(Blueprint step) => (m_action_wait = step.Value<float>("duration")) <= 0;

    /// <returns>Whether the step is one that loads a scene.</returns>
    bool change_scene(Blueprint step)
    {
        var game = sys._instance;
        switch (step["type"])
        {
            case "load_scene":
                hall_gui.show_hall(false);
                windows.hide_battle_gui();
                game.m_buttle_cam.Active = game.m_reward_show.Active = false;
                game.enter(game_state.director, text_of(step.Value<string>("name")));
                if (step["anim"] is { } cutscene)
                    post(new s_message("show_director") { m_string = [cutscene], time = cutscene_delay });
                break;
            case "load_battle_scene":
                battle._instance.remove_all();
                game.enter(game_state.battle, text_of(step.Value<string>("name")));
                show_battle_controls(false);
                break;
            case "load_hall":
                game.enter(game_state.hall, game.m_hall_name);
                show_battle_controls(true);
                break;
            default:
                return false;
        }
        m_story.show_backdrop(game.m_game_state == game_state.hall);
        return true;
    }

    static void show_battle_controls(bool shown) =>
        windows.panels.find("ui/battle_gui")?.Find("battle_gui")?.Active = shown;

    /// <returns>Whether the step is one that only tells something else to act.</returns>
    bool direct(Blueprint step)
    {
        // The values land in the list in the order of the names given, and a message carries only
        // their positions, so the order in each call matters.
        List<float> numbers(params string[] names) => [.. names.Select(name => step.Value<float>(name))];

        switch (step["type"])
        {
            case "message":
                post(step.Value<string>("name"));
                break;
            case "end_layout":
                post("end_layout");
                break;
            case "show_director":
                post("show_director", step.Value<string>("v0"));
                break;
            case "cam_src":
                var places = numbers("x0", "y0", "z0", "x1", "y1", "z1");
                post(new s_message("cam_src") { m_floats = places, m_ints = [step.Value<int>("init")] });
                break;
            case "cam":
                post(new s_message("cam_pos") { m_floats = numbers("y", "x", "z") });
                break;
            case "spring_panel":
                var offset = new Vector2(-step.Value<float>("px"), step.Value<float>("py"));
                // If no node has that name, or the node has no Scroll, nothing moves and the
                // sequence goes on.
                World.Ui.Root.Search(step.Value<string>("name"))?.Get<Scroll>()?.SpringTo(offset, spring_strength);
                break;
            case "add_mp":
                self.add_att(e_player_attr.player_mp, step.Value<int>("value"));
                break;
            case "shake":
                // Only the strength is set here; OnUpdate takes off 10 a second, so a value of 5
                // shakes for half a second without holding up the steps.
                m_shake = step.Value<float>("v0");
                break;
            default:
                return false;
        }
        return true;
    }
}
