using Kiv.Common;

namespace Tolvaran.Social;

/// <summary>The time after a code was sent in which no other may be asked for. It is kept across runs.</summary>
internal sealed class ResendWindow(string lengthKey, string sentKey)
{
    private TimeSpan length;
    private DateTime sentAt;

    public TimeSpan Length
    {
        get => length;
        set => Config.SetPref(lengthKey, length = value);
    }

    /// <summary>On the device's local clock; the earliest date while no code is pending.</summary>
    public DateTime SentAt
    {
        get => sentAt;
        set => Config.SetPref(sentKey, sentAt = value);
    }

    /// <summary>Negative once the window has closed.</summary>
    public TimeSpan Left => length - (Clock.LocalNow - sentAt);

    public void Load() =>
        (length, sentAt) = (Config.GetPref(lengthKey, TimeSpan.Zero), Config.GetPref(sentKey, DateTime.MinValue));
}
