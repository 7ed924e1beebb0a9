namespace Tavolen.Platform.Services.RemoteConfig;

/// <summary>The values of one successful fetch and when it happened.</summary>
internal sealed record RemoteConfigSnapshot(IReadOnlyDictionary<string, string> Values, DateTimeOffset FetchedAt)
{
    /// <summary>No values, fetched never.</summary>
    public static RemoteConfigSnapshot None { get; } =
        new(new Dictionary<string, string>(StringComparer.Ordinal), DateTimeOffset.MinValue);

    /// <summary>Whether both hold the same texts under the same keys.</summary>
    public bool SameValues(RemoteConfigSnapshot other) =>
        Values.Count == other.Values.Count
        && Values.All(p => other.Values.TryGetValue(p.Key, out var text) && text == p.Value);
}
