namespace Tolvaran.Host;

/// <summary>A button that is on or off.</summary>
public sealed class Toggle : Button
{
    public Toggle(bool isOn = false)
    {
        IsOn = isOn;
        Tapped = () => IsOn = !IsOn;
    }

    /// <summary>Raised for every change, by a tap or by code.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }
}
