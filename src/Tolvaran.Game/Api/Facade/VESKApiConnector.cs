using APIConnector;
using VeskKit;
using VeskKit.Models;

namespace VESKAPIConnector;

/// <summary>The live facade: every operation goes to the backend through the SDK.</summary>
public partial class VESKApiConnector : ApiConnector
{
    private readonly PushReader generalReader;
    private readonly PushReader coFriendlyReader;

    public VESKApiConnector()
    {
        generalReader = new PushReader(GeneralEventHandler);
        coFriendlyReader = new PushReader(CoFriendlyInvitationListener);
    }

    /// <summary>Sends one request, given what to do with its answer and with the server's refusal.</summary>
    private delegate void Sender<out T>(Action<T> ok, Action<string?> fail);

    private delegate void Sender(Action ok, Action<string?> fail);

    public static new VESKApiConnector Instance => (VESKApiConnector)ApiConnector.Instance;

    public PlatformEnum CurrentPlatform { get; } = PlatformEnum.googleplay;

    public VeskClient Client => VeskClient.Instance;

    internal static ServerServices Server { get; set; } = ServerServices.Instance;

    /// <summary>
    /// Sends a request. A refusal becomes an error named <paramref name="label"/>; a failure to send goes to
    /// <paramref name="onSendFailure"/> when that is given, else with the refusals.
    /// </summary>
    private static void Send<T>(
        string label, Sender<T> send, Action<T> onAnswer, Action<ApiException> onError,
        Action<ApiException>? onSendFailure = null)
    {
        try
        {
            send(onAnswer, text => onError(new ApiException(label, text ?? ApiException.UnknownError.Message)));
        }
        catch (ApiException error)
        {
            (onSendFailure ?? onError)(error);
        }
    }

    private static void Send(
        string label, Sender send, Action onAnswer, Action<ApiException> onError, Action<ApiException>? onSendFailure = null) =>
        Send<bool>(label, (ok, fail) => send(() => ok(true), fail), _ => onAnswer(), onError, onSendFailure);

    /// <summary>Sends a request whose answer goes to the caller as it came.</summary>
    private static void Ask<T>(string label, Action<ApiException?, T?>? onResult, Sender<T?> send, T? onErrorResult = default) =>
        Send(label, send, answer => onResult?.Invoke(null, answer), error => onResult?.Invoke(error, onErrorResult));

    /// <summary>An error handler that writes the error to the log and passes it on to the caller, if it wants to know.</summary>
    private static Action<ApiException> Logged(string prefix, Action<ApiException>? then = null) => error =>
    {
        Log.Error(prefix + error.Message);
        then?.Invoke(error);
    };
}
