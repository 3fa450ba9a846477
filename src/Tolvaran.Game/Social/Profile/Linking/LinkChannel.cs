/*
 * Describes linking by phone and linking by e-mail in one shape, so that LinkController can run a
 * single flow for both. Phone and Email build a new object at each read, which is why
 * LinkController tells them apart by Kind and not by reference. Linked and Pending are functions,
 * so a channel kept by an open box's callbacks still reads the account as it stands when they are
 * called.
 */
using APIConnector;
using Tolvaran.Foundation;
using VeskKit.Models;
using static Tolvaran.App.AnalyticsHandler;

namespace Tolvaran.Social;

/// <summary>
/// All that differs between linking a phone number and linking an e-mail address. Texts are in the player's language.
/// </summary>
internal sealed class LinkChannel
{
    /// <summary>
    /// Localize.Get runs at each read of this property. A channel that a callback already holds
    /// keeps the texts it was made with.
    /// </summary>
    public static LinkChannel Phone => new()
    {
        Kind = RegistrationChannel.phone,
        Filter = TextFilter.Integer,
        Linked = () => OwnAccount.Phone,
        Pending = () => UserProfile.instance.duvProfile?.pendingPhone,
        IsValid = ApiConnector.IsPhoneNumberValid,
        RequestCode = (number, done) =>
            ApiConnector.Instance.EditPhoneNumber(number, (error, reply) => done(error, reply?.resendLimitExpiresInMS ?? 0)),
        Verify = (code, done) => ApiConnector.Instance.VerifyPhoneNumber(code, (error, _) => done(error)),
        Prompt = Localize.Get("Please enter your phone number below"),
        Placeholder = "09xxxxxxxxx",
        Malformed = Localize.Get("Phone number is not entered correctly"),
        AlreadyLinked = Localize.Get("This phone number is already linked to your account"),
        NoCodeHint = Localize.Get("If there is no code yet please check your phone number again"),
        Change = Localize.Get("Change phone"),
        Success = Localize.Get("Your phone number successfully added"),
    };

    /// <summary>
    /// Takes the same steps as Phone through the e-mail calls. In both, a null reply counts as a
    /// window of 0 milliseconds. A VerifyCodeDialogueBox given the resulting 0 seconds starts its
    /// loop at -1, so it waits for nothing and calls its finishing action at once.
    /// </summary>
    public static LinkChannel Email => new()
    {
        Kind = RegistrationChannel.email,
        Filter = TextFilter.Email,
        Linked = () => OwnAccount.Email,
        Pending = () => UserProfile.instance.duvProfile?.pendingEmail,
        IsValid = ApiConnector.IsEmailValid,
        RequestCode = (email, done) =>
            ApiConnector.Instance.EditEmail(email, (error, reply) => done(error, reply?.resendLimitExpiresInMS ?? 0)),
        Verify = (code, done) => ApiConnector.Instance.VerifyEmail(code, (error, _) => done(error)),
        Prompt = Localize.Get("Please enter your email below"),
        Placeholder = Localize.Get("Enter email here"),
        Malformed = Localize.Get("Email is not entered correctly"),
        AlreadyLinked = Localize.Get("This email is already linked to your account"),
        NoCodeHint = Localize.Get("If there is no code yet please check your email address again"),
        Change = Localize.Get("Change email"),
        Success = Localize.Get("Your email address successfully added"),
    };

    public required RegistrationChannel Kind { get; init; }
    public required TextFilter Filter { get; init; }
    public required Func<string?> Linked { get; init; }
    /// <summary>
    /// Null when duvProfile is null as well as when no address is pending; Address then falls back
    /// to Linked. Only null falls through: an empty string would be taken as the address.
    /// </summary>
    public required Func<string?> Pending { get; init; }
    public required Func<string, bool> IsValid { get; init; }

    /// <summary>Reports the length of the resend window, in milliseconds.</summary>
    public required Action<string, Action<ApiException?, long>> RequestCode { get; init; }

    /// <summary>
    /// A null error means that the code was accepted. The server's reply is dropped, so callers
    /// must read the new address through Linked.
    /// </summary>
    public required Action<string, Action<ApiException?>> Verify { get; init; }
    public required string Prompt { get; init; }
    public required string Placeholder { get; init; }
    public required string Malformed { get; init; }
    public required string AlreadyLinked { get; init; }
    public required string NoCodeHint { get; init; }
    public required string Change { get; init; }
    public required string Success { get; init; }

    /// <summary>Where the last code went.</summary>
    public string Address => Pending() ?? Linked() ?? "";
}
