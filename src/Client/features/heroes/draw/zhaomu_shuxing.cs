/*
 * Opened by a message that carries a card and perhaps a follow-up message, it schedules its whole
 * animation at once, from fixed delays and the hero's colour. OnUpdate runs beside the tweens with
 * two clocks: the fading shake that each landing part starts, and the countdown that switches the
 * prompt on. The closing tap posts the follow-up, so whoever asked for the reveal can carry on.
 */
namespace Sixfold.Client;

/// <summary>Presents a recruited ("zhaomu") hero on the reward stage: its stars and then its name drop onto the screen.</summary>
public sealed class zhaomu_shuxing : panel
{
    const float reveal_time = 2.8f;
    const float star_time = 1.5f;
    const float time_a_star = 0.2f;
    const float beat = 0.3f;
    const float drop_time = 0.1f;
    const float drop_scale = 7;
    const float light_shake = 6;
    const float heavy_shake = 10;
    const float shake_decay = 10;
    const float least_shake = 0.1f;

    /// <summary>The texts of the stars, by colour from 1.</summary>
    static readonly string[] star_keys =
    [
        "zhaomu_shuxing_42_10",
        "zhaomu_shuxing_46_10",
        "zhaomu_shuxing_50_10",
        "zhaomu_shuxing_54_10",
        "zhaomu_shuxing_58_10",
        "zhaomu_shuxing_62_10",
    ];

    [Bound]
    Node m_shaken = null!;

    [Bound]
    Label m_star = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>The note that the hero was already owned.</summary>
    [Bound]
    Node m_has = null!;

    [Bound]
    Node m_back = null!;

    [Bound]
    Node m_back1 = null!;

    /// <summary>Takes the tap that dismisses the reveal, once it may.</summary>
    [Bound]
    Node m_prompt = null!;

    ccard m_card = null!;
    s_message? m_mes;
    float m_time;
    float m_shake;

    public void click()
    {
        windows.do_mask(root_gui.after_reveal);
        close();
        post("scene_show");
        post(m_mes);
    }

    protected override void OnUpdate()
    {
        if (m_shake > 0)
        {
            // At a frame of 0.02 s a shake of 6 becomes 6 * (1 - 0.2) = 4.8. Max stops a frame
            // longer than 0.1 s from turning it negative, and the small remainder is cut to 0,
            // which is still passed on below.
            m_shake = m_shake > least_shake ? MathF.Max(0, m_shake * (1 - shake_decay * Delta)) : 0;
            m_shaken.shake(m_shake);
        }
        if (m_time <= 0)
            return;
        // The guard above ends this countdown for good once it reaches zero, so the voice plays
        // once for each init.
        m_time -= Delta;
        m_prompt.Active = m_time <= 0;
        if (m_time <= 0)
            hero_voice.play(m_card);
    }

    [route("show_zhaomu_shuxing", objects = 2)]
    static void open(s_message message)
    {
        if (message.object_at<ccard>(0) is not { } card)
            return;
        var reveal = windows.panels.fresh<zhaomu_shuxing>("ui/zhaomu_shuxing");
        reveal.show();
        reveal.init(card, message.object_at<s_message>(1), was_owned: message.m_bools is [true, ..]);
    }

    static void fade_in(Node part, float at)
    {
        part.Widget.Alpha = 0;
        part.TweenAlpha(0, 1, drop_time).Delayed(at);
    }

    void init(ccard card, s_message? follow_up, bool was_owned)
    {
        (m_card, m_mes, m_time, m_has.Active) = (card, follow_up, reveal_time, was_owned);
        m_name.Text = card.get_color_name();
        set_star(card.get_color());
        post(new s_message("reward_show") { m_long = [card.get_guid()] });
    }

    void set_star(int color)
    {
        // Colour 1 reads index 0; a colour outside 1 to 6 finds no key and leaves the stars empty.
        var stars = star_keys.ElementAtOrDefault(color - 1) is { } key ? text_of(key) : "";
        m_star.Text = data.get_name_color(color) + stars;
        fade_in(m_back, star_time);
        drop(m_star.Node, star_time, light_shake);
        fade_in(m_back1, star_time + time_a_star * (stars.Length - 1));

        // For colour 3 the stars end at 1.5 + 0.2 * 3 = 2.1 s, the name drops at 2.4 s and the
        // note at 2.7 s.
        var stars_end = star_time + time_a_star * color;
        drop(m_name.Node, stars_end + beat, heavy_shake);
        // init must set this flag before it calls set_star.
        if (m_has.Active)
            drop(m_has, stars_end + 2 * beat, heavy_shake);
    }

    void drop(Node part, float at, float shake)
    {
        fade_in(part, at);
        part.TweenScale(drop_scale, 1, drop_time)
            .Delayed(at)
            .Then(() =>
            {
                m_shake = shake;
                play_sound("sound/mcx20070511");
            });
    }
}
