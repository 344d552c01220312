/*
 * Turns one line of a table into an object of its row class, going by the columns that a
 * row_layout gathered. The read method walks the fields and, through entry, calls itself for a
 * class nested in the row, with the column where that class begins as the new origin. A number
 * that cannot be read throws FormatException, which table.build reports and turns into null.
 */
using System.Collections;
using System.Globalization;

namespace Sixfold.Rules;

/// <summary>Builds the row object of one line of a table.</summary>
readonly struct row_reader(dbc table, int y, Func<string, string> text_of)
{
    /// <exception cref="FormatException">A number cell holds something else.</exception>
    public object read(row_layout layout, int origin = 0)
    {
        var row = Activator.CreateInstance(layout.type)!;
        foreach (var field in layout.fields)
        {
            // A list is filled in place, so the row class must create it itself.
            if (field.is_list)
                fill((IList)field.info.GetValue(row)!, field, layout, origin);
            else
                field.info.SetValue(row, entry(field, origin + field.column.First));
        }
        return row;
    }

    void fill(IList list, field_layout field, row_layout layout, int origin)
    {
        var leader = field.column.KeptWith is { } name ? layout.field(name) : field;
        var rule = leader.column.Keep;
        foreach (var offset in field.offsets(table.m_x_num))
        {
            var x = origin + offset;
            // An entry is judged by the leader's cell at the same distance: with this list at
            // column 10 and its leader at 4, column 12 goes by column 6. Under keep.all no cell is
            // parsed, so lists of text can use it.
            var lead = rule == keep.all ? 1 : whole_number(x - field.column.First + leader.column.First);
            if (lead == 0 && rule == keep.until_zero)
                return;
            if (lead > 0 || (lead < 0 && rule != keep.positive))
                list.Add(entry(field, x));
        }
    }

    object entry(field_layout field, int x)
    {
        if (field.block != null)
            return read(field.block, x);
        if (field.entry_type == typeof(int))
            return whole_number(x);
        if (field.entry_type == typeof(float))
            return (float)real_number(x);
        if (field.entry_type == typeof(double))
            return real_number(x);

        // Cells are numbered straight through the table, so get would return a cell of the next
        // row for a column past the last.
        var content = x < table.m_x_num ? table.get(x, y) : dbc.empty_cell;
        return field.column is TextAttribute ? text_of(content) : content;
    }

    int whole_number(int x) =>
        int.TryParse(table.cell(x, y), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw bad_cell(x, "a whole number");

    /// <summary>
    /// The value must fit a float even when the field is a double, so 1e39 is refused.
    /// </summary>
    double real_number(int x) =>
        double.TryParse(table.cell(x, y), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && float.IsFinite((float)number)
            ? number
            : throw bad_cell(x, "a number");

    FormatException bad_cell(int x, string expected) =>
        new($"{table.headers[x]} is \"{table.get(x, y)}\", which is not {expected}");
}
