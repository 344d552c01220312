/*
 * Edits the least fighting power for joining, starting from the guild's present value. click
 * parses the box anew at each tap and either steps the number or hands it to save, which changes
 * the local guild only once the server accepts.
 */
using System.Globalization;

namespace Sixfold.Client;

/// <summary>The join condition: the least fighting power that an applicant must have.</summary>
public sealed class juntuan_edit_jiarutiaojian : panel
{
    [Bound]
    TextInput m_edit_input = null!;

    public void open()
    {
        m_edit_input.Text = juntuan_gui.model.m_guild_t.bftj.ToString(CultureInfo.InvariantCulture);
        show();
    }

    public void click(Node button)
    {
        // NumberStyles.None takes digits alone, so an empty box, a sign, a space or a number above
        // int.MaxValue leaves typed false.
        var typed = int.TryParse(m_edit_input.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var power);
        switch (button.Name)
        {
            case "add" when typed:
                // Added as a long, so a step near int.MaxValue stops at that limit instead of
                // wrapping to a negative number.
                m_edit_input.Text = Math.Min((long)power + guild_management.condition_step, int.MaxValue)
                    .ToString(CultureInfo.InvariantCulture);
                break;
            // A step that would pass below zero is ignored, not cut to 0.
            case "sub" when typed && power - guild_management.condition_step >= 0:
                m_edit_input.Text = (power - guild_management.condition_step).ToString(CultureInfo.InvariantCulture);
                break;
            // A failed parse leaves power at 0, so this case must catch it before save could send
            // that 0.
            case "queding" when !typed:
                refuse("guild_not_a_number");
                break;
            case "queding":
                save(power);
                break;
            case "quxiao":
                Node.Active = false;
                break;
            case "hide":
                close();
                break;
        }
    }

    void save(int power)
    {
        ask<smsg_success>(
            opclient_t.CMSG_GUILD_SET_JOIN_CONDITION,
            new cmsg_guild_set_join_condition { min_bf = power },
            book: reply =>
            {
                if (reply.success)
                    juntuan_gui.model.m_guild_t.bftj = power;
            },
            // A condition not taken leaves the editor open on what was typed.
            redraw: reply =>
            {
                if (!reply.success)
                    return;
                close();
                juntuan_info.redraw_hub();
            }
        );
    }
}
