/*
 * Fills one entry of the hero catalogue from a class record and keeps the hero's id, which a later
 * tap posts to ask for the details.
 */
namespace Sixfold.Client;

/// <summary>A hero in the catalogue of the draws. A tap opens its details.</summary>
public sealed class catch_card_item : Component
{
    int id;

    public void reset(s_t_class hero)
    {
        id = hero.id;
        var job_color = hero.job switch
        {
            hero_job.guard => "[0BBBF5]",
            hero_job.fighter => "[F98C20]",
            hero_job.mage => "[E928B8]",
            _ => null,
        };
        Node.Child("icon").set_icon(icon_manager.create_card_icon(id), tappable: false);
        Node.Child<Label>("name").Text = hero.name;
        // A job without a colour above gives an empty label, not an uncoloured profession.
        Node.Child<Label>("zy").Text = job_color is null ? "" : job_color + hero_text.get_profession(hero);
        Node.Child<Label>("pz").Text = $"{hero.pz}";
    }

    public void click() => post("card_info_class", id);
}
