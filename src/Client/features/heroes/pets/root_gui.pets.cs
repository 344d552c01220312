namespace Sixfold.Client;

public sealed partial class root_gui
{
    /// <summary>Lets the player pick a pet, whose guid is posted in <paramref name="out_message"/>.</summary>
    /// <param name="next">The panel to bring back afterwards.</param>
    /// <param name="show">1 shows each pet's power.</param>
    public void show_common_pet_panel(
        string des,
        bool show_remove,
        int min_color,
        List<ulong> hide_guids,
        string out_message,
        bool see_ok,
        Node? next,
        int show
    )
    {
        var window = panels.fresh<common_pet_page_gui>("ui/common_pet_page_gui");
        var page = window.m_pet_page_gui;
        page.init();
        page.m_show_remove = show_remove;
        page.set_text(des);
        (page.m_show, page.m_min_color) = (show, min_color);
        (page.m_hide_guids, page.m_out_message) = (hide_guids, out_message);
        page.pet_reset();
        window.m_remove.Active = show_remove;
        window.open(see_ok, next);
    }

    /// <param name="type">0 when the lineup is open, so that the growth panels lead back to it.</param>
    public void show_pet_detail(pet_t record, int type)
    {
        if (self.get_pet_guid(record.guid) is not { } guard)
            return;
        var detail = panels.fresh<pet_detail>("ui/pet_detail");
        detail.reset(guard, type);
        detail.show();
    }
}
