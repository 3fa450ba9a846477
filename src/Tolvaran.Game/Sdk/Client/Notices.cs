using VeskKit.Models;

namespace VeskKit.Internal;

/// <summary>Pop-ups and news over REST.</summary>
public sealed class Notices(VeskClient client)
{
    public Task<List<NoticeMessage>?> GetPopUpsAsync() =>
        GetAsync<NoticeMessage>("/general/notices/popup?clientVersion={0}&platform={1}", VeskClient.Platform);

    public Task<List<APIConnector.News>?> GetNewsAsync() =>
        GetAsync<APIConnector.News>("/general/notices/news?clientVersion={0}&platform={1}", "Android");

    private Task<List<T>?> GetAsync<T>(string path, string platform) =>
        client.ApiGetAsync<List<T>>(string.Format(path, Device.AppVersion, platform));
}
