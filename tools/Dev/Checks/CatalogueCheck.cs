/*
 * Looks through the equipment, treasure and item tables for rows that point at something missing
 * or of the wrong kind. One load of the tables serves three passes, whose findings are joined into
 * one list.
 */
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>What the bag and the growth pages take for granted about items, equipment and treasures.</summary>
sealed class CatalogueCheck : ContentCheck
{
    const int ForgeableColour = 4;
    /// <summary>
    /// A treasure of the forgeable colour with id 12 needs a treasure 1012 as its forged form.
    /// </summary>
    const int ForgedIdOffset = 1000;
    const int EquipmentFragment = 7001;
    const int TreasureFragment = 6001;

    public override IEnumerable<string> Problems()
    {
        // A row that cannot be read is the table check's to report.
        var data = game_data.load_from(Repository.Pack, fault: _ => { });
        return [.. EquipmentProblems(data), .. TreasureProblems(data), .. ItemProblems(data)];
    }

    static IEnumerable<string> EquipmentProblems(game_data data)
    {
        foreach (var piece in data.m_dbc_equip.rows)
        {
            if (data.get_t_equip_tz(piece.id) == null)
                yield return $"equipment {piece.id} is in no set";
            // Star 0 is where growth begins, so a colour without that row stops at once.
            if (data.get_t_equip_sx(piece.font_color, 0) == null)
                yield return $"equipment {piece.id} would not grow: its colour has no row for star 0";
        }
    }

    static IEnumerable<string> TreasureProblems(game_data data)
    {
        foreach (var treasure in data.m_dbc_baowu.rows)
        {
            if (treasure.font_color == ForgeableColour && data.get_t_baowu(treasure.id + ForgedIdOffset) == null)
                yield return $"treasure {treasure.id} has no forged form {treasure.id + ForgedIdOffset}";
            // The link must hold both ways: the treasure lists the item, and the item exists, is
            // of the fragment type and names this treasure in def_1.
            foreach (var id in treasure.fragments)
                if (data.get_item(id) is not { type: TreasureFragment } fragment || fragment.def_1 != treasure.id)
                    yield return $"item {id} is no fragment of treasure {treasure.id}";
        }
    }

    static IEnumerable<string> ItemProblems(game_data data)
    {
        foreach (var item in data.m_dbc_item.rows)
        {
            // An item of another type may use def_1 for something else, but its number must not
            // match the id of a piece of equipment.
            if (item.type != EquipmentFragment && data.get_t_equip(item.def_1) != null)
                yield return $"item {item.id} would be taken for the fragment of equipment {item.def_1}";
            // A pack that is missing and a pack with no rewards are reported alike.
            if (item.use != 0 && data.get_t_itemstore(item.def_1) is not { rewards.Count: > 0 })
                yield return $"item {item.id} can be used, but pack {item.def_1} holds nothing";
        }

        // Reads the constants by reflection, so a new one is checked without a change here. Each
        // public field of item_id must be an int constant, or this throws.
        foreach (var known in typeof(item_id).GetFields())
            if (data.get_item((int)known.GetRawConstantValue()!) == null)
                yield return $"item_id.{known.Name} has no row in t_item";
    }
}
