/*
 * Carries out the script commands that create, show, move and pose the cutscene's figures and
 * props. The commands that create a node put it in one of two lists, and later commands find it
 * there by its name, so a script must add a figure before it uses it. A name that is not found
 * throws a ContentException, which run reports before the cutscene goes on to its next command. A
 * command type that direct_cast does not know returns false, and run then offers it to
 * direct_screen and direct_flow.
 */
namespace Sixfold.Client;

// The commands that make and move a cutscene's figures and props. The director's node stands at the origin, so
// a figure's own space is the world's.
public sealed partial class director
{
    const float death_delay = 1;
    const float doomed_seconds = 0.5f;
    const float striking_distance = 2;

    /// <summary>
    /// Props and figures are looked up apart, so one of each may share a name. Entries stay after
    /// their nodes are destroyed, and find has to pass over those.
    /// </summary>
    readonly List<Node> m_objects = [];
    readonly List<Node> m_units = [];

    /// <returns>Whether the command is one for a figure or a prop.</returns>
    bool direct_cast(cutscene_command command)
    {
        switch (command.m_type)
        {
            case "add_unit":
                add_unit(command);
                break;
            case "add_objcet":
                m_objects.Add(add_hidden(command[0], command));
                break;
            case "show_unit_kqjc":
                show_doomed_unit(command);
                break;
            case "show_unit" or "hide_unit":
                get_unit(command[0]).Node.Active = command.m_type == "show_unit";
                break;
            case "show_object" or "hide_object":
                get_object(command[0]).Active = command.m_type == "show_object";
                break;
            case "hide_unit_director":
                // The bar is hidden by itself as well as the figure; a figure that has none is
                // just hidden.
                get_unit(command[0]).m_mini_hp_pro?.Node.Active = false;
                get_unit(command[0]).Node.Active = false;
                break;
            case "unit_die":
                // Until the second is up, the figure can still be found by its name.
                get_unit(command[0]).Node.Destroy(death_delay);
                break;
            case "unit_action":
                get_unit(command[0]).action(command[1]);
                break;
            case "unit_action_atk":
                attack(get_unit(command[0]), command[1], units_from(2, command));
                break;
            case "unit_moveto":
                walk(get_unit(command[0]), command.point(1), command.number(4));
                break;
            case "unit_pos":
                get_unit(command[0]).place(command.point(1));
                break;
            case "unit_angle":
                get_unit(command[0]).Node.set_yaw(command.number(1));
                break;
            case "unit_target":
                get_unit(command[0]).m_target_pos = command.point(1);
                break;
            case "unit_target_ex":
                aim(get_unit(command[0]), get_unit(command[1]));
                break;
            case "show_attack_num_dir":
                // V0 is the kind, v1 the number, and the names start at v2. The names are resolved
                // before the loop begins, so one wrong name means that no number is shown.
                foreach (var figure in units_from(2, command))
                    figure.show_attack_num((attack_kind)command.whole(0), command.whole(1));
                break;
            case "show_skill_name":
                var (feet, skill) = (get_unit(command[0]).Node.Position, text_of(command[1]));
                post(new s_message("skill_name") { m_floats = [feet.X, feet.Y, feet.Z], m_string = [skill] });
                break;
            case "play_anim":
                get_object(command[0]).GetInTree<Animator>()?.Play(command[1]);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// A destroyed node tests false and is skipped, which frees its name for a later figure. If two
    /// live nodes share a name, the one added first is found.
    /// </summary>
    static Node find(List<Node> cast, string name) =>
        cast.Find(node => node && node.Name == name) ?? throw new ContentException($"nothing is called \"{name}\"");

    Node get_object(string name) => find(m_objects, name);

    unit get_unit(string name) => find(m_units, name).Require<unit>();

    List<unit> units_from(int first, cutscene_command command) => [.. command.m_string.Skip(first).Select(get_unit)];

    /// <summary>
    /// Makes a node under the director, hidden until a show command names it.
    /// </summary>
    Node add_hidden(string path, cutscene_command command)
    {
        // V1 is the name, v2 to v4 the position and v5 the yaw. They are read before the node is
        // made, so a malformed command leaves nothing behind.
        var (name, position, yaw) = (command[1], command.point(2), command.number(5));
        var node = World.Templates.Require(path).Instantiate(Node, name, copy => copy.Active = false);
        node.Position = position;
        node.set_yaw(yaw);
        return node;
    }

    void add_unit(cutscene_command command)
    {
        var model = command[0];
        // A model named "x" comes from the template "unit/x/x"; a prop gives its whole path
        // instead.
        var node = add_hidden($"unit/{model}/{model}", command);
        face.keep_still(node);
        node.Require<unit>().m_config = model;
        m_units.Add(node);
    }

    /// <summary>A fighter with a health bar, who falls a moment after appearing.</summary>
    void show_doomed_unit(cutscene_command command)
    {
        // V0 and v1 give the template's path, and v1 also names the node. V3 is the hero's class
        // and v9 the aura.
        var (quality, health, position, yaw) = (
            command.whole(2),
            command.whole(4),
            command.point(5),
            command.number(8)
        );
        var hero = data.get_t_class(command.whole(3)) ?? throw new ContentException("v3 is no hero's class");
        // An id of 0 means no aura. Otherwise it is spawned only if the player data has
        // m_guanghuan at 1.
        var aura = command.whole(9) is not 0 and var id ? data.get_t_guanghuan(id) : null;
        var node = World.Templates.Require($"unit/{command[0]}/{command[1]}").Instantiate(name: command[1]);
        if (aura != null && data.m_player_data.m_guanghuan == 1)
            spawn("effect/" + aura.effect, node);

        // The one health figure fills both the maximum and the current value, so the bar starts
        // full.
        var figure = node.Require<unit>();
        (figure.m_die_wait, figure.m_die) = (doomed_seconds, true);
        (figure.m_pinzhi, figure.m_max_hp, figure.m_cur_hp, figure.m_t_class) = (quality, health, health, hero);
        figure.place(position);
        node.set_yaw(yaw);
        figure.create_mini_pro_director();
        m_units.Add(node);
    }

    /// <summary>
    /// The tween works in local space, which matches the world's under the director. The start
    /// position becomes the destination at once, not on arrival.
    /// </summary>
    static void walk(unit figure, Vector3 destination, float seconds)
    {
        var node = figure.Node;
        node.TweenPosition(node.LocalPosition, destination, seconds).Eased(Ease.Linear).InGameTime();
        figure.m_start_pos = destination;
    }

    static void aim(unit attacker, unit target)
    {
        attacker.target_unit(target.Node.Position, target.get_bound().Z);
        attacker.m_target_unit.Clear();
        attacker.m_target_unit.Add(target);
    }

    /// <summary>
    /// With no names after the action, the figure performs it and keeps the targets it had.
    /// </summary>
    static void attack(unit attacker, string action, List<unit> targets)
    {
        attacker.action(action);
        if (targets is not [var first, ..])
            return;
        attacker.m_target_unit.Clear();
        attacker.m_target_unit.AddRange(targets);
        // Stops 2 short of the first target along z, on the attacker's side. For a target at z 6,
        // an attacker facing +z gets 4 and one facing -z gets 8.
        attacker.m_target_pos = first.Node.Position - Vector3.UnitZ * striking_distance * attacker.Node.Forward.Z;
    }
}
