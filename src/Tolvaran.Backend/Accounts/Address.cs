using System.Text.RegularExpressions;

namespace Tolvaran.Backend.Accounts;

internal enum AddressKind
{
    Email,
    Phone,
}

/// <summary>An e-mail address or a mobile number, in the one spelling under which it is stored.</summary>
internal sealed partial record Address(AddressKind Kind, string Text)
{
    private const int LongestEmail = 254;

    public static Address Parse(AddressKind kind, string typed)
    {
        typed = Plain(typed);
        if (kind == AddressKind.Email)
        {
            Refusal.If(typed.Length > LongestEmail || !EmailForm().IsMatch(typed), "This is not a valid email address");
            return new Address(kind, typed.ToLowerInvariant());
        }

        var phone = PhoneForm().Match(typed);
        Refusal.If(!phone.Success, "This is not a valid phone number");
        return new Address(kind, $"0{phone.Groups[1]}");
    }

    /// <summary>Trims, and turns the digits of Persian and Arabic keyboards into ASCII.</summary>
    public static string Plain(string typed) =>
        string.Concat(typed.Trim().Select(c => char.IsDigit(c) ? (char)('0' + (int)char.GetNumericValue(c)) : c));

    [GeneratedRegex(@"^[a-zA-Z0-9_.+-]+@[a-zA-Z0-9-]+\.[a-zA-Z0-9.-]+\z")]
    private static partial Regex EmailForm();

    [GeneratedRegex(@"^(?:0|98|\+98|\+980|0098|098|00980)?(9[0-9]{9})\z")]
    private static partial Regex PhoneForm();
}
