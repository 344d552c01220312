namespace Sixfold.Engine;

/// <summary>
/// A button that is on or off. Of neighbouring toggles that share a group, one is on at a time.
/// A tap flips it first and then goes its way like any button's.
/// </summary>
public sealed class Toggle : Button
{
    bool isOn;

    /// <summary>Until its template is whole, its neighbours may be missing and another group be taken for its own.</summary>
    bool isBuilt;

    /// <summary>Only for what the player does, not for what code sets.</summary>
    public event Action<bool>? Changed;

    public bool On
    {
        get => isOn;
        set
        {
            if (!Restyle(ref isOn, value))
                return;
            ShowState();
            if (value && isBuilt)
                foreach (var other in OthersInGroup())
                    other.On = false;
        }
    }

    public string Group { get; set; } = "";

    /// <summary>The plate while on.</summary>
    public string OnSprite { get; set; } = "";

    /// <summary>The text's colour while on.</summary>
    public Color? OnColor { get; set; }

    /// <summary>A node that is active only while the toggle is on: a tick, or a tab's page.</summary>
    public Node? Shows
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    private protected override bool NeedsTapHandler => false;
    private protected override string Plate => On && OnSprite != "" ? OnSprite : Sprite;
    private protected override Ink Ink =>
        On && Enabled && OnColor is { } color ? base.Ink with { Color = color } : base.Ink;

    internal override void Tap()
    {
        if (!On || Group == "")
        {
            On = !On;
            Changed?.Invoke(On);
        }
        base.Tap();
    }

    protected override void OnCreated() => isBuilt = true;

    void ShowState()
    {
        if (Shows)
            Shows.Active = On;
    }

    /// <summary>The group lies below the nearest ancestor that holds another of its toggles, up to a panel.</summary>
    List<Toggle> OthersInGroup()
    {
        for (var above = Node.Parent; Group != "" && above != null && above != Ui.Root; above = above.Parent)
        {
            var others = above.GetAllInTree<Toggle>(includeInactive: true);
            others.RemoveAll(other => other == this || other.Group != Group);
            if (others.Count > 0 || above.KnownWidget is Panel)
                return others;
        }
        return [];
    }
}
