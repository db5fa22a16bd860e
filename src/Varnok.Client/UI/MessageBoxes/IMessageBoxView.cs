namespace VarnokLib.UI;

/// <summary>The visible side of a message box, a component on the same object as the box.</summary>
public interface IMessageBoxView
{
    string? Caption { set; }

    string? Description { set; }

    /// <summary>The name of the icon's sprite.</summary>
    string? Icon { set; }

    /// <summary>The first button's label.</summary>
    string? ButtonA { set; }

    /// <summary>The second button's label.</summary>
    string? ButtonB { set; }

    /// <summary>Whether destroying the view quits the application.</summary>
    bool CantClose { get; set; }

    /// <summary>Shows the icon and the buttons that the values set so far call for, and hides the others.</summary>
    void UpdateView();

    void ShowDescription(bool show);
}
