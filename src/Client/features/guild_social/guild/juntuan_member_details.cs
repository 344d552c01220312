/*
 * Promotes, demotes or removes the one member handed to open. Each action takes two steps: click
 * asks a question that carries a message, and the confirmed message comes back to message, which
 * starts the request. The request is checked first, booked into the model on success, and followed
 * by changed, which closes the dialog and redraws the guild's pages. A smaller duty number is a
 * higher rank, so promoting subtracts one and demoting adds one.
 */
namespace Sixfold.Client;

/// <summary>What the leader or a deputy may do to a member: promote, demote, remove.</summary>
public sealed class juntuan_member_details : panel
{
    /// <summary>Set when the leadership was asked to be handed over, else 0.</summary>
    public const int handing_over = 100;

    [Bound]
    Label m_member_name = null!;

    [Bound]
    Button m_guild_shengzhi = null!;

    [Bound]
    Button m_guild_jiangzhi = null!;

    /// <summary>
    /// Kept between the question and its answer, since the message names only the action. It starts
    /// as an empty record, so it is not null before open.
    /// </summary>
    guild_member_t m_member = new();

    /// <summary>100 while a hand-over is asked for, else 0; 3 before any request.</summary>
    public int duty = 3;

    static guild_model model => juntuan_gui.model;

    public void open(guild_member_t member)
    {
        m_member = member;
        m_member_name.Text = member.player_name;
        // Only a leader can promote or demote; the remove button is left as it is, its rule being
        // checked in kick.
        m_guild_shengzhi.Enabled = m_guild_jiangzhi.Enabled = model.m_zhiwu_t == guild_duty.leader;
        show();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close_details":
                close();
                break;
            case "guild_shengzhi":
                // One step up from deputy is leader, so promoting a deputy gives the leadership
                // away and needs its own question.
                confirm(
                    text_of(
                        m_member.zhiwu == guild_duty.deputy ? "guild_hand_over_question" : "guild_promote_question",
                        Markup.Escape(m_member.player_name)
                    ),
                    new s_message("guild_shengzhi")
                );
                break;
            case "guild_jiangzhi":
                confirm(
                    text_of("guild_demote_question", Markup.Escape(m_member.player_name)),
                    new s_message("guild_jiangzhi")
                );
                break;
            case "guild_qingchu":
                confirm(
                    text_of("guild_remove_question", Markup.Escape(m_member.player_name)),
                    new s_message("guild_qingchu")
                );
                break;
        }
    }

    /// <summary>A confirmed question comes back as the message of its button's name.</summary>
    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "guild_shengzhi":
                change_duty(m_member.zhiwu - 1);
                break;
            // Must stand before the unguarded case of the same name, which would otherwise send a
            // duty one step below a plain member.
            case "guild_jiangzhi" when m_member.zhiwu == guild_duty.member:
                refuse("guild_demote_member");
                break;
            case "guild_jiangzhi":
                change_duty(m_member.zhiwu + 1);
                break;
            case "guild_qingchu":
                kick();
                break;
        }
    }

    void change_duty(int new_duty)
    {
        // A local copy for the callbacks: open may set another member before the reply comes.
        var member = m_member;
        if (!allowed(guild_management.check_duty(model.m_zhiwu_t, member.zhiwu, new_duty)))
            return;

        // Set on every request, so that a refused hand-over does not mark the next change as one.
        duty = new_duty == guild_duty.leader ? handing_over : 0;
        // Copied for the same reason, as a later request overwrites the duty field while this one
        // is still waiting.
        var hands_over = duty == handing_over;
        ask<smsg_success>(
            opclient_t.CMSG_GUILD_CHANGE_MEMBER_DUTY,
            new cmsg_guild_change_member_duty { member_guid = member.player_guid, new_duty = new_duty },
            book: reply =>
            {
                if (reply.success && hands_over)
                    guild_management.hand_over(model, member.player_name);
            },
            redraw: _ => changed()
        );
    }

    /// <summary>
    /// Sends the removal if the two duties allow it; the member leaves the model only once the
    /// reply reports success.
    /// </summary>
    void kick()
    {
        var member = m_member;
        if (!allowed(guild_management.check_kick(model.m_zhiwu_t, member.zhiwu)))
            return;
        ask<smsg_success>(
            opclient_t.CMSG_GUILD_KICK_MEMBER,
            new cmsg_guild_kick_member { member_guid = member.player_guid },
            book: reply =>
            {
                if (reply.success)
                    guild_management.kicked(model.m_guild_t, member.player_guid);
            },
            redraw: _ => changed()
        );
    }

    /// <summary>
    /// Runs after either request, whatever the success flag says. The member page, the info page
    /// and the hub each draw their own view of the model, so all are told.
    /// </summary>
    void changed()
    {
        close();
        var main = Node.GetAbove<juntuan_main>()!;
        main.m_number.view();
        main.m_info.refresh();
        juntuan_info.redraw_hub();
    }
}
