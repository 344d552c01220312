namespace Sixfold.Client;

/// <summary>A row of the exchange ("duihuan"): what a recipe makes, of what, and the button that makes it.</summary>
public abstract class exchange_row : Component
{
    /// <summary>How many materials the row has room for.</summary>
    protected abstract int holders { get; }

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>The ready badge.</summary>
    [Bound]
    Node m_effect = null!;

    public s_t_itemhecheng t_itemhecheng = null!;

    public virtual void reset(s_t_itemhecheng recipe)
    {
        t_itemhecheng = recipe;
        m_icon.set_icon(icon_manager.create_reward_icon(recipe.type, recipe.item_id, recipe.item_num, 0));
        m_name.Text = self.get_name(recipe.type, recipe.item_id, 1, 0);
        for (var k = 0; k < holders; k++)
        {
            var (slot, name) = (Node.Child($"cl_icon_{k}"), Node.Child<Label>($"cl_name_{k}"));
            var has_material = k < recipe.cl_id.Count;
            slot.Parent!.Active = has_material;
            name.Text = has_material ? self.get_name(material_type(recipe, k), recipe.cl_id[k], 1, 0) : "";
            if (has_material)
                slot.show_material(recipe.cl_id[k], recipe.cl_num[k]);
        }
        m_effect.Active = effect();
    }

    static int material_type(s_t_itemhecheng recipe, int k) =>
        recipe.cl_type.ElementAtOrDefault(k) is > 0 and var type ? type : reward_type.item;

    public virtual bool effect() => bag_contents.has_materials(self, t_itemhecheng);

    /// <summary>A short material leads to where it is found; otherwise the recipe is made.</summary>
    public void click(Node button)
    {
        if (button.Name != "duihuan")
            return;
        if (bag_contents.first_missing(self, t_itemhecheng) is { } missing)
            post("show_cl_gui", missing);
        else if (t_itemhecheng.type == reward_type.aura && this is dui_huan_sub)
            post(new s_message("buy_guanghuan_gui") { m_object = [t_itemhecheng] });
        else
            post(
                new s_message("buy_num_gui") { m_object = [t_itemhecheng], m_ints = [0, (int)purchase_kind.exchange] }
            );
    }
}

/// <summary>A recipe of one or two materials.</summary>
public sealed class dui_huan_sub : exchange_row
{
    /// <summary>The plus between two materials.</summary>
    [Bound]
    Node m_add = null!;

    [Bound]
    Button m_duihuan = null!;

    protected override int holders => 2;

    public override void reset(s_t_itemhecheng recipe)
    {
        base.reset(recipe);
        var is_owned = bag_contents.is_owned_aura(self, recipe);
        m_duihuan.TextKey = is_owned ? "dui_huan_sub_29_26" : "dui_huan_sub_24_25";
        m_duihuan.Enabled = !is_owned;
        m_add.Active = recipe.cl_id.Count >= 2;
    }

    public override bool effect() => !bag_contents.is_owned_aura(self, t_itemhecheng) && base.effect();
}

/// <summary>A pet's recipe of three materials.</summary>
public sealed class dui_huan_pet_sub : exchange_row
{
    protected override int holders => 3;
}
