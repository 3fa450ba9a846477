using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Core;

namespace Tolvaran.Stress;

/// <summary>
/// Makes up payloads for any request. Each holds every member that some request reads, with values believable enough to get past
/// the first checks, and then has a few of them spoilt.
/// </summary>
internal sealed class Payloads(Random random, string[] userIds, Func<long> clanId)
{
    private static readonly string[] Junk =
    [
        "null", "true", "-1", "2147483647", "-2147483648", "9223372036854775807", "99999999999999999999999", "1e400",
        "0.5", "NaN",
        "\"\"", "\" \"", "\"\\u0000\"", "\"\\ud800\"", "\"'; DROP TABLE players; --\"", "\"%_\\\\\"", "\"{0}{9}\"", "\"../../x\"",
        "\"0001-01-01T00:00:00+14:00\"", "[]", "[null]", "[[]]", "{}", """{"$type":"System.Object"}""",
        $"\"{new string('W', 9000)}\"",
    ];

    private static readonly string[] Numbers =
    [
        "id", "diceId", "step", "page", "pageSize", "count", "offset", "sideCount", "badgeId", "clanBadge", "catalogVersion",
        "leagueId",
    ];

    private static readonly string[] Choices = ["type", "status", "clanRole", "clanType", "method"];
    private static readonly string[] Players = ["userId", "friendId", "requestedId", "reportedUserId"];

    private static readonly string[] Texts =
    [
        "newName", "keyword", "clanName", "description", "text", "name", "address", "email", "phone", "code", "tempPass", "uuid",
        "version", "password", "token", "ssoToken", "region", "invitationId",
    ];

    private static readonly string[] Words =
        ["WELCOME", "global", "Night Owls", "Omid", "a@example.invalid", "09121234567", "1.0.0"];

    /// <summary>The latest few of each, since an invitation's id is soon followed by the ids of other things.</summary>
    private readonly Dictionary<string, List<JToken>> learnt = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Keeps the ids in an answer, for later requests to name.</summary>
    public void Learn(JToken answer)
    {
        foreach (var member in (answer as JContainer)?.Descendants().OfType<JProperty>() ?? [])
        {
            if (member.Name is "id" or "Id" or "invitationId" && member.Value.Type == JTokenType.String)
                Keep("invitationId", member.Value);
            else if (member.Name.ToLowerInvariant() is "leagueid" or "referralcode")
                Keep(member.Name, member.Value);
        }
    }

    public string Spoilt() => Any(Junk);

    public string Next(params (string Name, string Value)[] credentials)
    {
        switch (random.Next(8))
        {
            case 0:
                return Spoilt();
            case 1 or 2:
                var ids = learnt.Values.Select(values => Any([.. values]));
                return Wire.Write(Any<object>([random.Next(4), "WELCOME", Any(userIds), clanId(), clanId(), .. ids]));
        }

        var members = new Dictionary<string, object>(StringComparer.OrdinalIgnoreCase)
        {
            ["matchId"] = Any([0, 1, 3, 101, 1001, 1002, 1010, 1011, 1012, 7070]),
            ["participants"] = userIds.Where(_ => random.Next(3) == 0).ToArray(),
            ["clanId"] = clanId(),
            ["add"] = random.Next(5) > 0,
            ["accept"] = random.Next(3) > 0,
        };
        Array.ForEach(Numbers, name => members[name] = random.Next(Any([3, 45])));
        Array.ForEach(Choices, name => members[name] = random.Next(Any([2, 6])));
        Array.ForEach(Players, name => members[name] = Any(userIds));
        Array.ForEach(Texts, name => members[name] = Any(Words));
        foreach (var (name, values) in learnt.Where(_ => random.Next(4) > 0))
            members[name] = Any([.. values]);
        foreach (var (name, value) in credentials)
            members[name] = value;

        var spoiling = Any([0, 0.05, 0.2]);
        var kept = members.Where(_ => random.NextDouble() >= spoiling / 2)
            .Select(member => $"\"{member.Key}\":{(random.NextDouble() < spoiling ? Spoilt() : Wire.Write(member.Value))}");
        return $"{{{string.Join(',', kept)}}}";
    }

    private void Keep(string name, JToken value)
    {
        var values = learnt.TryGetValue(name, out var kept) ? kept : learnt[name] = [];
        values.Add(value);
        if (values.Count > 4)
            values.RemoveAt(0);
    }

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
}
