/*
 * Runs a cutscene from the moment its node is enabled: the script is loaded, its overlay is made
 * and the clock is set to normal speed. Each update moves the shake and the two camera markers,
 * then either counts down the wait or runs the command at m_pos_id. A command is offered to
 * direct_cast, direct_screen and direct_flow in turn until one returns true. The overlay's buttons
 * come back through click, which changes the same index and wait that the update reads.
 */
namespace Sixfold.Client;

/// <summary>
/// Plays a cutscene from its script, one command a frame. Skipping jumps to the last command, so that must be the one
/// that leaves the cutscene.
/// </summary>
public sealed partial class director : Component
{
    /// <summary>
    /// Strength lost in a second: a shake of 5 dies out in half a second.
    /// </summary>
    const float shake_decay = 10;
    const float next_cutscene_delay = 0.2f;

    /// <summary>The game path of the script.</summary>
    public string m_xml_name = "";

    /// <summary>The node that the shake moves.</summary>
    public Node? m_root;

    /// <summary>The point that the cutscene's camera looks at.</summary>
    public Node? lookat_obj;

    /// <summary>The place of the cutscene's camera.</summary>
    public Node? campos_obj;

    /// <summary>
    /// Null until the node is first enabled, then kept, so showing it again replays the script
    /// without reading it anew. It is empty if the script could not be read.
    /// </summary>
    List<cutscene_command>? m_directors;

    /// <summary>The index of the next command.</summary>
    int m_pos_id;
    /// <summary>
    /// Seconds left before the next command may run.
    /// </summary>
    float m_wait;
    /// <summary>
    /// The furthest that the root is thrown along x and y, either way.
    /// </summary>
    float m_shake;
    (Vector3 target, float speed) m_lookat_move;
    (Vector3 target, float speed) m_campos_move;
    /// <summary>
    /// Lives from one enabling to the next disabling, and is made afresh each time.
    /// </summary>
    director_gui m_screen = null!;

    /// <summary>
    /// Any button ends the current wait, so that its effect shows on the next update. With an empty
    /// script the index stays at 0.
    /// </summary>
    public void click(Node button)
    {
        m_wait = 0;
        if (button.Name == "start2director")
        {
            // Passes over the command that was due: at index 4, command 4 is never run and 5 comes
            // next.
            m_pos_id++;
            m_screen.clear_captions();
            return;
        }
        // A second tap must not leave the cutscene twice.
        m_pos_id = Math.Max(m_pos_id, m_directors!.Count - 1);
        if (button.Name == "start2game")
            World.Clock.Scale = 1;
    }

    /// <summary>
    /// Starts from the first command each time, even if the cutscene was left halfway. The script
    /// must be loaded before the first update, which reads its count.
    /// </summary>
    protected override void OnEnabled()
    {
        m_directors ??= cutscene_command.load(World, m_xml_name);
        (m_pos_id, m_wait, World.Clock.Scale) = (0, 0, 1);
        m_screen = World.Templates.Require("ui/director_gui").Instantiate<director_gui>(windows.m_ui_cam);
        m_screen.m_clicked = click;
        windows.show_mask();
    }

    protected override void OnDisabled() => m_screen.Node.Destroy();

    /// <summary>
    /// The markers and the shake go on during a wait. The frame that uses up the wait runs no
    /// command: a wait of 0.1 with frames of 0.04 goes to 0.06, 0.02 and -0.02, and the fourth
    /// frame runs the next one.
    /// </summary>
    protected override void OnUpdate()
    {
        shake();
        move(lookat_obj, m_lookat_move);
        move(campos_obj, m_campos_move);
        if (m_wait > 0)
            m_wait -= Delta;
        else if (m_pos_id < m_directors!.Count)
            run(m_directors[m_pos_id++]);
    }

    /// <summary>Plays a sound of the script once, whatever the player's sound setting.</summary>
    public void play_sound(string name)
    {
        // An empty name or an unknown sound is passed over without a fault.
        if (name == "" || World.Audio.Find(name) is not { } clip)
            return;
        // A source of its own for each sound lets several overlap; it is removed a second after
        // the clip's length.
        var source = Node.Add<SoundSource>();
        (source.Clip, source.Loop) = (clip, false);
        source.Play();
        source.Destroy(clip.Length + 1);
    }

    void shake()
    {
        if (m_shake <= 0 || !m_root)
            return;
        // Stopping at exactly 0 makes the last jitter 0 too, so the root comes to rest at x 0 and
        // y 0. Its z is left alone.
        m_shake = MathF.Max(0, m_shake - shake_decay * Delta);
        m_root.LocalPosition = m_root.LocalPosition with { X = jitter(), Y = jitter() };

        float jitter() => float.Lerp(-m_shake, m_shake, World.Cosmetic.NextSingle());
    }

    /// <summary>
    /// The speed is 0 until a command sets it, so a marker keeps its place before then.
    /// </summary>
    void move(Node? marker, (Vector3 target, float speed) way) =>
        marker?.Position = marker.Position.moved_towards(way.target, way.speed * Delta);

    // A faulty command is passed over, so that the cutscene still reaches its end.
    void run(cutscene_command command)
    {
        try
        {
            // The first method to return true ends the chain. A type that none of them knows does
            // nothing and is not reported.
            _ = direct_cast(command) || direct_screen(command) || direct_flow(command);
        }
        catch (ContentException problem)
        {
            // The index has already moved on, so the number reported counts from 1.
            World.Faults.Report($"{m_xml_name}, command {m_pos_id} ({command.m_type}): {problem.Message}");
        }
    }

    /// <returns>Whether the command is one for the captions, the camera or the sound.</returns>
    bool direct_screen(cutscene_command command)
    {
        switch (command.m_type)
        {
            case "set_center_label":
                m_screen.set_center_label(text_of(command[0]));
                break;
            case "set_center_label_ani":
                m_screen.set_center_label_ani(text_of(command[0]));
                break;
            case "hide_center_label":
                m_screen.hide_center_label();
                break;
            case "set_film_label":
                m_screen.set_film_label(text_of(command[0]));
                break;
            case "effect_label":
                m_screen.type_effect_label(text_of(command[0]));
                break;
            case "set_back":
                m_screen.m_back.Sprite = command[0];
                break;
            case "mask_open":
                // The script gives the colour from 0 to 255: 255, 51, 0 becomes 1, 0.2, 0. V3 is
                // the seconds, v4 and v5 the alpha at the start and the end.
                var shade = command.point(0) / byte.MaxValue;
                m_screen.mask_open(
                    new(shade.X, shade.Y, shade.Z),
                    command.number(3),
                    command.number(4),
                    command.number(5)
                );
                break;
            case "mask_off":
                m_screen.mask_off();
                break;
            case "skip2game":
                m_screen.m_skip2game.Active = command.whole(0) != 0;
                break;
            case "skip2next":
                m_screen.m_skip2next.Active = command.whole(0) != 0;
                break;
            case "set_shake":
                m_shake = command.number(0);
                break;
            case "lookat_moveto":
                // Sets only the goal and the speed in units a second; the script runs on
                // meanwhile, so it needs a wait if the marker is to arrive first.
                m_lookat_move = (command.point(0), command.number(3));
                break;
            case "campos_moveto":
                m_campos_move = (command.point(0), command.number(3));
                break;
            case "play_sound":
                play_sound(command[0]);
                break;
            case "play_music":
                sys._instance.play_mus(command[0]);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <returns>Whether the command is one that paces or leaves the cutscene.</returns>
    bool direct_flow(cutscene_command command)
    {
        var game = sys._instance;
        switch (command.m_type)
        {
            case "wait":
                m_wait = command.number(0);
                break;
            case "set_game_speed" or "film_speed":
                World.Clock.Scale = command.number(0);
                break;
            case "guide":
                windows.m_hall_guide = command[0];
                break;
            case "load_scene":
                game.load_scene(command[0]);
                scene_ex.set_directing(false);
                // V1 is optional and names a cutscene to follow; its message is posted with a
                // delay of 0.2.
                if (command.m_string is [_, var next, ..])
                    post(new s_message("show_director") { m_string = [next], time = next_cutscene_delay });
                break;
            case "start_game":
                scene_ex.set_directing(false);
                game.enter(game_state.hall, game.m_hall_name);
                break;
            // Outside a battle the guard fails and the command is ignored. In one, the clock goes
            // back to the game's own speed, which the cutscene had replaced.
            case "hide_director" when game.m_game_state == game_state.battle:
                post("hide_director");
                World.Clock.Scale = game.get_game_speed();
                break;
            default:
                return false;
        }
        return true;
    }
}
