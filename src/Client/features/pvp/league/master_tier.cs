namespace Sixfold.Client;

/// <summary>Draws a league tier in a block of its name, badge, frame and stars, as the league's screens all show it.</summary>
public static class master_tier
{
    /// <summary>Without a row only the name changes, to the no-tier text.</summary>
    /// <param name="badge">The badge's sprite, when it is not the block itself.</param>
    public static s_t_master_duanwei? draw(Node block, int id, Widget? badge = null)
    {
        var name = block.Child<Label>("name");
        if (data.get_t_master_duanwei(id) is not { } tier)
        {
            name.Text = text_of("master_no_tier");
            return null;
        }
        paint(name, tier);
        (badge ?? block.Child("duanwei").Widget).Sprite = tier.icon;
        block.Child("kuang").Widget.Sprite = tier.kuang;
        for (var star = 1; star <= 3; star++)
        {
            var sprite = block.Child($"{star}").Widget;
            (sprite.Active, sprite.Sprite) = (tier.starcount >= star, tier.staricon);
        }
        return tier;
    }

    /// <summary>The tier's name, from its top colour to its bottom one.</summary>
    public static void paint(Label label, s_t_master_duanwei tier)
    {
        label.Text = tier.duanwei;
        label.Color = colour(tier.topcolor, Color.White);
        label.Gradient = colour(tier.bottomcolor, label.Color);
    }

    static Color colour(string text, Color otherwise)
    {
        try
        {
            return Color.Parse(text);
        }
        catch (FormatException)
        {
            return otherwise;
        }
    }
}
