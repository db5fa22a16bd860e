namespace VarnokLib.UI;

/// <summary>A kind of screen: its drawing layer and how its instances behave. Compared by identity.</summary>
public sealed class GuiScreenType : IComparable<GuiScreenType>
{
    /// <summary>The spacing of the orders.</summary>
    public const int Step = 100;

    public static readonly GuiScreenType Background = new(nameof(Background), 1, allowDuplicates: true);
    public static readonly GuiScreenType Screen = new(nameof(Screen), 2, stackable: true);
    public static readonly GuiScreenType InBattleScreen = new(nameof(InBattleScreen), 3, allowDuplicates: true);
    public static readonly GuiScreenType Permanent = new(nameof(Permanent), 4, allowDuplicates: true);
    public static readonly GuiScreenType Overlay = new(nameof(Overlay), 5);
    public static readonly GuiScreenType Loading = new(nameof(Loading), 6);
    public static readonly GuiScreenType Dialog = new(nameof(Dialog), 7, allowDuplicates: true);
    public static readonly GuiScreenType Achievement = new(nameof(Achievement), 8, allowDuplicates: true);

    public static readonly GuiScreenType ConnectionStatusOverlay =
        new(nameof(ConnectionStatusOverlay), 9, allowDuplicates: true);

    public static readonly GuiScreenType ServerMessageOverlay =
        new(nameof(ServerMessageOverlay), 10, allowDuplicates: true);

    public static readonly GuiScreenType Tooltip = new(nameof(Tooltip), 11);

    private GuiScreenType(string name, int layer, bool allowDuplicates = false, bool stackable = false)
    {
        Name = name;
        Order = layer * Step;
        AllowDuplicates = allowDuplicates;
        Stackable = stackable;
    }

    public string Name { get; }

    /// <summary>A higher order is drawn above a lower one.</summary>
    public int Order { get; }

    /// <summary>Whether several instances of one template may be shown at once.</summary>
    public bool AllowDuplicates { get; }

    /// <summary>Whether screens of this type enter the back-navigation stack.</summary>
    public bool Stackable { get; }

    /// <summary>Whether showing a screen of this type takes the place of the current main screen.</summary>
    internal bool IsMain => this == Screen || this == InBattleScreen;

    public int CompareTo(GuiScreenType? other) => other is null ? 1 : Order.CompareTo(other.Order);

    public override string ToString() => Name;
}
