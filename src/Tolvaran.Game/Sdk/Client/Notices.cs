using VeskKit.Models;

namespace VeskKit.Internal;

/// <summary>Pop-ups and news over REST.</summary>
public sealed class Notices(VeskClient client)
{
    public Task<List<NoticeMessage>?> GetPopUpsAsync() => GetAsync<NoticeMessage>("popup", VeskClient.Platform);

    public Task<List<APIConnector.News>?> GetNewsAsync() => GetAsync<APIConnector.News>("news", "Android");

    private Task<List<T>?> GetAsync<T>(string kind, string platform) =>
        client.ApiGetAsync<List<T>>($"/general/notices/{kind}?clientVersion={Device.AppVersion}&platform={platform}");
}
