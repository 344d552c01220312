/*
 * Draws a bag item by looking its row up from m_item_id in reset, which picks the picture, frame,
 * count and marks by the item's type. The row is kept in m_t_item and a tap builds its message
 * from it, so reset has to run first. The placeholder id takes a path of its own, with a fixed
 * picture, and opens no dialog. Another id without a row changes the node's name but leaves the
 * drawing as it was.
 */
namespace Sixfold.Client;

/// <summary>A bag item with its count. A fragment borrows the picture of what it makes.</summary>
public sealed class item_icon : icon_widget
{
    /// <summary>The id that stands for "something or other".</summary>
    public const int placeholder = 1;

    public int m_item_id;
    public int m_item_num;

    /// <summary>The amount needed; 0 for none, -1 for "--".</summary>
    public int m_max;

    /// <summary>Whether the kind mark shows. For a memory it is the other way round.</summary>
    public bool type;
    public s_t_item? m_t_item;

    [Bound]
    Label m_count = null!;

    [Bound]
    Label m_mark = null!;

    /// <summary>Outlines which piece of its treasure a fragment is.</summary>
    [Bound]
    Widget m_piece = null!;

    /// <summary>
    /// A fragment's def_1 is the id of the whole thing, looked up in the table that its type
    /// selects; a missing row there falls back to the item's own picture.
    /// </summary>
    public static string art_of(s_t_item item) =>
        item switch
        {
            { type: item_type.hero_fragment or item_type.memory_piece } => data.get_t_class(item.def_1)?.icon,
            { type: item_type.treasure_fragment } => data.get_t_baowu(item.def_1)?.icon,
            { type: item_type.equip_fragment } => data.get_t_equip(item.def_1)?.icon,
            { type: item_type.pet_fragment } => data.get_t_pet(item.def_1)?.icon,
            // Out of a festival the item keeps its own picture.
            { id: item_id.first_festival_item } when self.m_jieri_icon_name != "" => self.m_jieri_icon_name,
            { id: item_id.second_festival_item } when self.m_jieri_icon_name1 != "" => self.m_jieri_icon_name1,
            _ => null,
        } ?? item.icon;

    public override void reset()
    {
        Node.Name = $"item_{m_item_id}";
        m_t_item = data.get_item(m_item_id);
        // Tested before the row, so the placeholder draws the same whether or not the table holds
        // its id; m_max is ignored here.
        if (m_item_id == placeholder)
        {
            (m_art.Sprite, frame_sprite) = ("small_xytz", icon_frame.plain(quality.orange));
            (m_mark.Active, m_piece.Active) = (false, false);
            show_count(m_count, m_item_num, 0);
        }
        else if (m_t_item is { } item)
        {
            (m_art.Sprite, frame_sprite) = (art_of(item), frame_of(item));
            // The margin is written in both cases, so an icon reset from a face picture to another
            // item loses the inset of 5.
            m_art.Margin = new Edges(m_art.Sprite.StartsWith("face_") ? 5 : 0);
            show_count(m_count, m_item_num, m_max);
            mark(m_piece, piece_of(item));
            // With type false a memory piece shows its mark and other items hide theirs; with type
            // true it is reversed.
            m_mark.Active = type != (item.type == item_type.memory_piece);
            if (item.type == item_type.memory_piece)
                xuyao();
        }
    }

    protected override s_message? report() =>
        m_t_item is null
            ? null
            : new s_message(m_out_message)
            {
                m_ints = [m_item_id],
                m_object = [Node],
                m_string = [m_t_item.name],
            };

    protected override s_message? details()
    {
        if (m_item_id == placeholder || m_t_item is not { } item)
            return null;
        var name = ccard.get_color_name(item.name, item.font_color);
        return item.type switch
        {
            item_type.hero_fragment => whole("card_dialog_box"),
            item_type.treasure_fragment => whole("treasure_dialog_box"),
            item_type.equip_fragment => whole("equip_dialog_box"),
            item_type.pet_fragment => whole("pet_dialog_box"),
            item_type.memory_piece => new s_message("huiyi_dialog_box") { m_string = [name], m_ints = [item.id] },
            _ => item_dialog.message(item_dialog.item, item.id),
        };

        // The id sent is the fragment's own, not def_1, and a 0 follows it where equip_icon sends
        // a 1 after the id of a whole piece.
        s_message whole(string dialog) =>
            new(dialog)
            {
                m_string = [name],
                m_ints = [item.id, 0],
                m_object = [null],
            };
    }

    /// <summary>Says whether the memory album has a use ("xuyao") for this piece.</summary>
    void xuyao() =>
        m_mark.Text = self.get_huiyi_xuyao(m_item_id) switch
        {
            1 => text_of("item_icon_432_68"),
            2 => text_of("item_icon_428_68"),
            _ => "",
        };

    static string frame_of(s_t_item item) =>
        item.type switch
        {
            item_type.memory_piece => icon_frame.memory(item.font_color),
            item_type.hero_fragment or item_type.equip_fragment or item_type.pet_fragment => icon_frame.fragment(
                item.font_color
            ),
            _ => icon_frame.plain(item.font_color),
        };

    /// <summary>
    /// The treasure's count picks the letters and the item id's last digit the piece: an id ending
    /// in 3, for a treasure with count 4, gives bwspzz_zs003.
    /// </summary>
    static string? piece_of(s_t_item item)
    {
        if (item.type != item_type.treasure_fragment)
            return null;
        var cut = data.get_t_baowu(item.def_1)?.count switch
        {
            3 => "ls",
            4 => "zs",
            5 => "js",
            6 => "hs",
            _ => null,
        };
        return $"bwspzz_{cut}00{item.id % 10}";
    }
}
