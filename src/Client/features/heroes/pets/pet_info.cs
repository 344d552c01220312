namespace Sixfold.Client;

/// <summary>The pop-up of a pet or its fragment, with a figure that can be turned.</summary>
public sealed class pet_info : panel
{
    [Bound]
    pet_sheet m_sheet = null!;

    [Bound]
    ui_unit_cam m_model = null!;

    public void click(Node button)
    {
        if (button.Name == "role")
            m_model.attack();
        else
            close();
    }

    [route("pet_dialog_box", ints = 1)]
    static void open(s_message message)
    {
        if ((message.object_at<pet>(0) ?? pet_sheet.specimen(message.m_ints[0])) is not { } companion)
            return;
        var info = windows.panels.fresh<pet_info>("ui/pet_info_ex");
        info.show();
        info.m_sheet.show(companion);
        info.m_model.show(companion);
    }
}
