using System.Text.Json.Serialization;
using Tavolen.Game.Store.Classify;
using Tavolen.Game.Store.Purchases;

namespace Tavolen.Game.Store.Ads;

/// <summary>Reads and writes the store's tables and the advert counters without reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AdsDataCollection))]
[JsonSerializable(typeof(PlayerClassifyData))]
[JsonSerializable(typeof(Packs))]
internal sealed partial class AdsJsonContext : JsonSerializerContext;
