namespace Sixfold.Client;

// Figures, effects, and where things of the 3D scene are.
public sealed partial class sys
{
    const string fallback_hero = "qv_t01";
    const string fallback_pet = "qv_cw004";
    const float label_interval = 0.5f;
    const float ground_ray_height = 1000;
    const float ground_ray_reach = 1200;

    /// <summary>A half-body picture's sprite; none if the pack has no such picture.</summary>
    public static string? get_image_half(string name) => world.Ui.Sprites.Has($"half_{name}") ? $"half_{name}" : null;

    /// <summary>Builds a hero or a monster, in a costume and with a halo if their ids have rows.</summary>
    public unit create_class(int id, int dress = 0, int guanghuan = 0, Node? parent = null)
    {
        var row = data.get_t_class(id);
        var part = data.get_t_role_dress(dress)?.res ?? row?.dress;
        var has_part = part is not (null or "" or "0");
        var model =
            has_part && has_model(part!, part!) ? part!
            : row != null && has_model(row.show, row.show) ? row.show
            : missing_model(row?.show ?? $"class {id}", fallback_hero);

        var figure = create_unit(model, model, model, parent);
        figure.m_t_class = row;
        if (has_part)
            figure.m_default_parts.Add(part!);
        figure.load_xml();
        if (data.m_player_data.m_guanghuan == 1 && data.get_t_guanghuan(guanghuan) is { } halo)
            spawn($"effect/{halo.effect}", figure.m_model.Node)?.ResetTransform();
        return figure;
    }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(card))]
    public unit? create_class(ccard? card, int guanghuan = 0, Node? parent = null)
    {
        if (card is null)
            return null;
        var figure = create_class(card.get_template_id(), card.get_role()?.dress_on_id ?? 0, guanghuan, parent);
        figure.m_card = card;
        return figure;
    }

    /// <param name="big">0 for the form that fights, 1 for the small one that follows a hero.</param>
    public unit create_pet(int id, int big, Node? parent = null)
    {
        var row = data.get_t_pet(id);
        var ending = big == 0 ? "" : "a";
        var (folder, model) = (
            row?.show ?? $"pet {id}",
            big switch
            {
                0 => row?.show,
                1 => row?.small_show,
                _ => null,
            }
        );
        var configuration = folder + ending;
        if (model is null || !has_model(folder, model))
            (folder, model) = (missing_model(folder, fallback_pet), fallback_pet + ending);

        var figure = create_unit(folder, model, configuration, parent);
        figure.m_t_pet = row;
        figure.load_xml();
        return figure;
    }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(pet))]
    public unit? create_pet(pet? pet, int big, Node? parent = null)
    {
        if (pet is null)
            return null;
        var figure = create_pet(pet.m_t_pet.id, big, parent);
        figure.m_pet = pet;
        return figure;
    }

    /// <summary>Builds the heroine in what the player has dressed her in.</summary>
    public unit create_mm(Node? parent = null)
    {
        var heroine = create_unit(unit.heroine, unit.heroine, unit.heroine, parent);
        foreach (var id in is_logged_in ? m_self.m_t_player.dress_on_ids : [])
        {
            if (data.get_t_dress(id) is { } costume)
                heroine.m_default_parts.Add(costume.res);
            else
                World.Faults.Report($"t_dress has no row {id}");
        }
        heroine.load_xml();
        return heroine;
    }

    /// <summary>Shows an effect at a point of the world for that many game seconds.</summary>
    public Node? show_effect(Vector3 position, string path, float life)
    {
        var effect = spawn(path, prepare: copy => copy.Position = position);
        effect?.Destroy(life);
        return effect;
    }

    public void shake_cam(float strength) => post(new s_message("shake_cam") { m_floats = [strength] });

    /// <summary>Floats combat words, given by their text keys, over a point, after those that are waiting.</summary>
    public void show_skill_lable(Vector3 position, List<string> words) =>
        post(
            new s_message("skill_lable")
            {
                m_object = [words],
                m_floats = [position.X, position.Y, position.Z],
                time = label_interval * bus.get_message_num("skill_lable"),
            }
        );

    /// <summary>The battle camera while its rig is on, otherwise the scene's own.</summary>
    public Camera? get_cam() =>
        (m_buttle_cam is { Active: true, Children: [var first, ..] } ? first.Get<Camera>() : null)
        ?? World.Scenery.MainCamera;

    /// <summary>Where a point of the scene is seen, in widget units from the centre of the screen.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) =>
        get_cam() is { } camera ? new Vector3(camera.ToUnits(position), 0) : position;

    /// <summary>The point of the highest ground above or below a position, and never below 0.</summary>
    public Vector3 terrain_raycast(Vector3 position, string tag = "terrain")
    {
        var down = new Ray(position with { Y = ground_ray_height }, -Vector3.UnitY);
        var heights = World
            .Colliders.All(down, ground_ray_reach)
            .Where(hit => hit.Node.Tag == tag)
            .Select(hit => hit.Point.Y);
        return position with { Y = heights.Append(0).Max() };
    }

    bool has_model(string folder, string model) => World.Templates.Find($"unit/{folder}/{model}") != null;

    string missing_model(string wanted, string fallback)
    {
        World.Faults.Report($"not find {wanted}");
        return fallback;
    }

    unit create_unit(string folder, string model, string config, Node? parent)
    {
        var node = World.Templates.Require($"unit/{folder}/{model}").Instantiate(parent ?? m_root_unit, model);
        node.ResetTransform();
        var figure = node.GetOrAdd<unit>();
        figure.m_config = config;
        return figure;
    }
}
