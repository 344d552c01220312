/*
 * Loads the game's tables and the tutorial script from the pack, then checks references both ways:
 * from each step to texts, sounds and hint positions, and from each level row to a tutorial in the
 * script.
 */
using System.Globalization;
using Sixfold.Client;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>
/// The texts and sounds that the tutorial's steps name, where each pointer puts its hint, and the sequences that the level
/// table names.
/// </summary>
sealed class TutorialCheck : ContentCheck
{
    public override IEnumerable<string> Problems()
    {
        var pack = new ContentPack(Repository.Pack);
        var data = game_data.load_from(Repository.Pack, _ => { });
        var script = new guide_script(Blueprint.Parse(pack.Require(guide_script.path, ".xml")).Children);
        foreach (var step in script.all_steps)
        {
            // For other types the name is no text key, so an empty string takes its place and the
            // loop passes over it.
            var namesText = step["type"] is "story" or "load_scene" or "load_battle_scene";
            foreach (var key in (string[])[step.Value("des", ""), namesText ? step.Value("name", "") : ""])
                if (key != "" && !data.has_text(key))
                    yield return $"{step}: there is no text '{key}'";
            if (step.Value("sound", "") is not "" and var sound && pack.Find(sound, ".wav", ".ogg") is null)
                yield return $"{step}: there is no sound '{sound}'";
            // The invariant culture reads "1.5" alike on every machine, whatever its decimal sign.
            if (step["type"] == "pointer")
                foreach (var place in (string[])["des_pos_x", "des_pos_y"])
                    if (!float.TryParse(step[place], CultureInfo.InvariantCulture, out _))
                        yield return $"{step}: a pointer needs a number '{place}' for its hint";
        }
        // A level whose tg is "0" names no tutorial and is passed over.
        foreach (var level in data.m_dbc_exp.rows.Where(level => level.tg != "0" && !script.has(level.tg)))
            yield return $"t_exp, level {level.level}: there is no tutorial '{level.tg}'";
    }
}
