/*
 * Carries the data of the account service's requests and replies in plain public fields. No
 * attribute maps the names, so renaming a field changes what is sent or read. Strings are nullable
 * because a reply may lack them, and the code that uses a reply checks the ones it cannot do
 * without.
 */
namespace VeskKit.Internal;

public partial class QuorbexGameCenter
{
    /// <summary>
    /// Recovery sends a member's name as it stands and the browser sign-in sends it in lower case,
    /// Telegram becoming telegram, so renaming a member changes the requests.
    /// </summary>
    public enum RecoveryMethod
    {
        Telegram,
        Email,
        UUID,
        Phone,
        Unverified,
    }

    /// <summary>The player's account as the account service knows it.</summary>
    public class DUVProfile
    {
        public DateTime createdAt;
        public DateTime updatedAt;
        public string? userId;
        public string? email;
        /// <summary>
        /// Recovery also writes this on the client once a code has gone out by email, as it does
        /// pendingPhone for a phone.
        /// </summary>
        public string? pendingEmail;
        public string? uuid;
        public string? telegramUsername;
        public bool telegramLinked;
        public bool guest;
        public string? game;
        public string? phone;
        public string? pendingPhone;
    }

    public class LoginRequest
    {
        /// <summary>
        /// The hash of the profile's uuidPrefix and the device id, so it changes if either does.
        /// </summary>
        public string? uuid;
        /// <summary>
        /// Null when no login is stored on the device.
        /// </summary>
        public string? userId;
        public string? region;
        public int appid;
    }

    public class LoginResponse
    {
        public string? userId;
        /// <summary>
        /// Stored even when null; while it is empty, RenewToken logs in as the device's guest
        /// instead of using it.
        /// </summary>
        public string? loginToken;
    }

    public class LoginWithTempPassRequest
    {
        public string? address;
        public string? uuid;
        public string? method;
        public string? tempPass;
        public int appid;
    }

    public class LoginWithTempPassResponse
    {
        public string? userId;
        public string? loginToken;
    }

    public class RecoveryRequest
    {
        public string? method;
        public string? address;
        public int appid;
    }

    public class RecoveryResponde
    {
        public string? method;
        public DateTime tempPassExpiration;
    }

    public class LoginTokenResponse
    {
        /// <summary>
        /// LoginWithPasswordAsync passes this straight to Login_Core without storing it.
        /// </summary>
        public string? loginToken;
        public string? newPassword;
    }

    public class OldRecoveryRsponse
    {
        public string? userId;
        public string? tempPass;
        public DateTime tempPassExpiration;
    }

    public class SignUpResponse
    {
        public string? userId;
        public string? password;
        public string? loginToken;
        public bool newUser;
    }

    public class RecoveryUser
    {
        public string? userId;
        public List<RecoveryOption>? options;
        public List<RecoveryMethod>? matched;
    }

    public class RecoveryOption
    {
        public RecoveryMethod method;
        public bool matched;
        public string? displayData;
        public string? displayField;
    }

    public class LinkEmailResponse
    {
        public long resendLimitExpiresInMS;
        public long tokenExpiresInMS;
    }

    public class LinkPhoneResponse
    {
        public long resendLimitExpiresInMS;
        public long tokenExpiresInMS;
    }
}
