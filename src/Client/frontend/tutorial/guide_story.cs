/*
 * Shows the tutorial's dialogue one line at a time, from the values of a step. tell picks one of
 * three boxes and fades in its words; for a named speaker it also fills in the name, expression
 * and portrait. The portrait is either a picture inside the box or a view asked for by message.
 * The fade of the words is kept in m_fading, and tell replaces it without finishing it, so
 * finish_fading has to come before the next tell.
 */
namespace Sixfold.Client;

/// <summary>The tutorial's dialogue: a narrator in the middle, and speakers who take the left and the right in turn.</summary>
public sealed class guide_story : Component
{
    const string heroine = "zs";
    const string captain = "self";
    const string speech_color = "[90fbf7]";
    const float slide = 200;
    const float slide_seconds = 0.5f;

    static readonly Vector3 camera_place = new(0, 1.536f, 4.51f);

    [Bound]
    Node m_story_back = null!;

    [Bound]
    Node m_story_left = null!;

    [Bound]
    Node m_story_right = null!;

    [Bound]
    Node m_story_center = null!;

    /// <summary>How many speakers' lines have been told.</summary>
    int m_index;

    /// <summary>The fade-in of the line's words.</summary>
    Tween? m_fading;

    public void show_backdrop(bool shown) => m_story_back.Active = shown;

    /// <summary>The words of the line come in full at once, before the next step.</summary>
    public void finish_fading()
    {
        if (m_fading is { IsRunning: true })
            m_fading.Finish();
        m_fading = null;
    }

    /// <param name="delay">Seconds until the line shows.</param>
    public void tell(Blueprint line, float delay)
    {
        var speaker = line.Value("name", "");
        // Only a line with a speaker moves the count on: speaker, narrator, speaker gives left
        // (0), centre, right (1). Sides go by line, not by person, so one speaker with two lines
        // in a row changes sides.
        var box =
            speaker == "" ? m_story_center
            : m_index++ % 2 == 0 ? m_story_left
            : m_story_right;
        new[] { m_story_left, m_story_right, m_story_center }.show_only(box);

        var words = box.Child<Label>("des");
        words.Text = (speaker == "" ? "" : speech_color) + text_of(line.Value<string>("des"));
        if (speaker == "")
        {
            words.TypeOut();
            m_fading = words.Node.TweenAlpha(0, 1, 0.2f).Eased(Ease.InOut);
        }
        else
        {
            m_fading = words.Node.TweenAlpha(0, 1, 1);
            introduce(box, text_of(speaker), line["face"]);
            show_portrait(box, line, delay);
        }

        if (line["mm_action"] is { } gesture)
            post("face_name", gesture);
        // A line without "back" leaves the backdrop as it was; 0 hides it, and any other number
        // shows it.
        if (line["back"] != null)
            show_backdrop(line.Value<int>("back") != 0);
        play_sound(line.Value("sound", ""));
    }

    static void introduce(Node box, string speaker, string? face)
    {
        box.Child<Label>("name").Text = speaker switch
        {
            captain => self.m_t_player.name,
            heroine => self.m_t_player.zsname,
            _ => speaker,
        };
        var expression = box.Child("biao_qin");
        expression.Active = face != null;
        expression.Widget.Sprite = face ?? "";

        // A plate still sliding in from the line before is put in its place, and only fades in again.
        var plate = box.Child("plate");
        if (plate.FindTween(Tweened.Position) is { } sliding)
            sliding.Finish();
        else
            plate.TweenPosition(new(0, -slide, 0), Vector3.Zero, slide_seconds);
        plate.TweenAlpha(0, 1, slide_seconds);
    }

    void show_portrait(Node box, Blueprint line, float delay)
    {
        var image = line.Value("image", "");
        var picture = box.Child("image");
        // With an image but m_half at 0 or less, the picture stays hidden and the unit camera is
        // asked to show the card instead.
        picture.Active = image != "" && platform_config_common.m_half > 0;
        if (image == "")
            return;

        // The left gives -1, so the picture slides in from x = -200 and the camera view gets -168
        // as its middle angle.
        var side = box == m_story_right ? 1 : -1;
        // The heroine has no card, so her picture falls back to "half_mm". An image that is
        // neither name is read again as a number.
        var card = image switch
        {
            heroine => null,
            captain => ccard.get_new_card(data, ccard.captain_class),
            _ => ccard.get_new_card(data, line.Value<int>("image")),
        };
        if (!picture.Active)
        {
            post("hide_ui_unit_cam");
            List<object?> view = [camera_place, new Vector3(4, 168 * side, 0), card];
            post(
                new s_message("show_ui_unit_cam_guide")
                {
                    m_object = view,
                    m_bools = [false],
                    time = delay,
                }
            );
            return;
        }
        picture.Widget.Sprite = $"half_{card?.m_t_class.show ?? "mm"}";
        picture.LocalScale = new Vector3(line["mirror"] == "1" ? -1 : 1, 1, 1);
        picture.TweenPosition(new(slide * side, 0, 0), Vector3.Zero, slide_seconds);
        picture.TweenAlpha(0, 1, slide_seconds);
    }
}
