/*
 * Reads a figure's XML file into the parts it can wear and the timed action sets it can play. A
 * call to find goes to the shelf, a service of the world, which loads a name on its first request
 * and afterwards hands out the same object, so a change made by one holder shows for the others.
 * Loading runs read over the root: parts and attributes first, then the action sets, whose steps
 * go through read_set and read_step. A malformed value throws out of that chain and is caught in
 * the shelf's load, which reports it and keeps what was gathered up to then.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Sixfold.Client;

/// <summary>What a figure can wear and do: a file of unit_config/, read once and shared by all its copies.</summary>
public sealed class unit_config
{
    public readonly List<string> default_parts = [];
    /// <summary>
    /// One entry per mesh, so a part of three meshes gives three pieces with the same name.
    /// </summary>
    public readonly List<piece> pieces = [];
    public readonly List<s_action_set> actions = [];

    /// <summary>None if the file does not speak of it; 0 if it leaves the value empty.</summary>
    public float? name_height;
    public string? accept;
    public int? speed;
    /// <summary>
    /// The time of "skill_end" in the basic attack's set, waits included; 0 if there is none. A
    /// fighter's release counts itself busy for this long.
    /// </summary>
    public float attack_end_time;
    /// <summary>
    /// The same for sets other than the basic attack. They share this one value, so the last
    /// "skill_end" in file order stands.
    /// </summary>
    public float skill_end_time;

    /// <summary>Whether the file was read to its end. What came before an error stays usable.</summary>
    public bool is_whole;

    /// <summary>None, and a fault, if there is no such file.</summary>
    public static unit_config? find(World world, string name) => world.Service<shelf>().find(name);

    void read(XElement root)
    {
        default_parts.AddRange(root.Elements("default_part").Select(part => text(part, "name")));
        foreach (var part in root.Elements("part"))
            pieces.AddRange(part.Elements("mesh").Select(mesh => read_piece(text(part, "name"), mesh)));
        // An empty value is caught first because the cast to float would throw on it.
        if (root.Attribute("name_height") is { } height)
            name_height = height.Value == "" ? 0 : (float)height;
        accept = (string?)root.Attribute("accept");
        speed = (int?)root.Attribute("speed");
        foreach (var set in root.Elements("actions"))
            actions.Add(read_set(set));
        // Must stay last: an exception above skips it, which is how a half-read file is told from
        // a whole one.
        is_whole = true;
    }

    static piece read_piece(string name, XElement mesh) =>
        new(
            name,
            text(mesh, "type"),
            text(mesh, "pack"),
            (string?)mesh.Attribute("part") ?? "",
            (string?)mesh.Attribute("bone") ?? ""
        );

    /// <summary>
    /// A set is added to the list only once it is returned, so one with a malformed step is left
    /// out entirely.
    /// </summary>
    s_action_set read_set(XElement element)
    {
        var set = new s_action_set
        {
            m_name = text(element, "name"),
            m_speed = (float?)element.Attribute("speed") ?? 1,
            m_num = (int?)element.Attribute("probability") ?? 1,
            m_step = (int?)element.Attribute("step") ?? 0,
        };
        // Step times in the file count from the last wait. After a wait with v0 0.5, a step with
        // time 0.4 is stored at 0.9; a second wait of 1 moves the next such step to 1.9.
        var waited = 0f;
        foreach (var line in element.Elements("atcion"))
        {
            var step = read_step(line, waited);
            // The wait itself is stored before its length is added, so it delays only the steps
            // after it.
            set.m_actions.Add(step);
            if (step.m_type == "action_wait")
                waited += number(line, "v0");
            else if (step.m_type == "skill_end" && set.m_name == unit.basic_attack)
                attack_end_time = step.m_time;
            else if (step.m_type == "skill_end")
                skill_end_time = step.m_time;
        }
        return set;
    }

    /// <summary>
    /// Arguments are stored by position, in the order that arguments_of lists them, so reordering a
    /// row there changes what each index means.
    /// </summary>
    static s_action read_step(XElement line, float waited)
    {
        var step = new s_action { m_type = text(line, "type"), m_time = number(line, "time") + waited };
        var (texts, numbers) = arguments_of(step.m_type);
        step.m_string.AddRange(texts.Select(name => text(line, name)));
        step.m_floats.AddRange(numbers.Select(name => number(line, name)));
        switch (step.m_type)
        {
            case "mm_talk":
                step.m_string.AddRange(line.Attributes("v0").Concat(line.Attributes("v1")).Select(key => key.Value));
                break;
            // Without "loop" the list of floats stays empty.
            case "sound" when line.Attribute("loop") is { } seconds:
                step.m_floats.Add((float)seconds);
                break;
            case "entity_bone" or "target_entity_bone" or "target_copy_effect_object":
                step.m_ints.Add((int?)line.Attribute("follow") ?? 1);
                break;
        }
        return step;
    }

    /// <summary>
    /// An unlisted type is no error: it needs only its type and time.
    /// </summary>
    static (string[] texts, string[] numbers) arguments_of(string type) =>
        type switch
        {
            "anim" or "action" or "target_action" => (["name"], []),
            "show_effect_object" or "hide_effect_object" => (["name"], []),
            "show_effect_object_trail" or "hide_effect_object_trail" => (["name"], []),
            "mm_face" => (["v0"], []),
            "game_speed" => ([], ["speed"]),
            "shake_cam" or "shake_ui" => ([], ["shake"]),
            "entity" or "target_entity" => (["name"], ["remove_time"]),
            "copy_effect_object" or "copy_effect_object_ex" => (["name"], ["remove_time"]),
            "entity_bone" or "target_entity_bone" => (["name", "bone"], ["remove_time"]),
            "target_copy_effect_object" or "entity_link" => (["name", "bone"], ["remove_time"]),
            "entity_cast" => (["name", "bone", "effect"], ["speed", "cast_remove_time", "remove_time"]),
            "sound" => (["sound"], []),
            "skill_export" => ([], ["export"]),
            _ => ([], []),
        };

    /// <summary>
    /// For required attributes. The exception ends the reading of the whole file, not just of this
    /// element.
    /// </summary>
    static string text(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new FormatException($"<{element.Name}> lacks '{name}'");

    /// <summary>
    /// Invariant, so that "0.5" reads alike whatever the machine's regional settings.
    /// </summary>
    static float number(XElement element, string name) =>
        float.Parse(text(element, name), CultureInfo.InvariantCulture);

    /// <summary>One mesh of the wearable part <paramref name="name"/>.</summary>
    /// <param name="type">Its slot.</param>
    /// <param name="pack">The template that holds it.</param>
    /// <param name="part">The skinned mesh's node in that template.</param>
    /// <param name="bone">What a rigid piece hangs on; empty for a skinned one.</param>
    public sealed record piece(string name, string type, string pack, string part, string bone);

    sealed class shelf : Service
    {
        /// <summary>
        /// A null value records a file that was looked for and not found, so its fault is reported
        /// once.
        /// </summary>
        readonly Dictionary<string, unit_config?> m_read = [];

        public unit_config? find(string name) =>
            m_read.TryGetValue(name, out var known) ? known : m_read[name] = load($"unit_config/{name}");

        unit_config? load(string path)
        {
            if (World.Content.Find(path, ".xml") is not { } file)
            {
                World.Faults.Report($"there is no {path}");
                return null;
            }
            // Created outside the try, so that the catch can still return what was read.
            var config = new unit_config();
            try
            {
                config.read(XElement.Load(new MemoryStream(file.ReadBytes())));
            }
            catch (Exception problem) when (problem is XmlException or FormatException or OverflowException)
            {
                World.Faults.Report($"{path}: {problem.Message}");
            }
            return config;
        }
    }
}
