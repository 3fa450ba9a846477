namespace Tolvaran.App;

/// <summary>Asks for the player's country when the gateway cannot tell.</summary>
public sealed class RegionSelectionView : Component
{
    /// <summary>In the order of the dropdown's options.</summary>
    private static readonly string[] CountryCodes = ["IR", "SA", "TR"];

    internal Button _button = null!;
    internal Dropdown _dropdown = null!;

    public void Init(Action<string> selectionAction) => _button.Tapped = () =>
    {
        selectionAction(CountryCodes[_dropdown.Selected]);
        Node.Active = false;
    };
}
