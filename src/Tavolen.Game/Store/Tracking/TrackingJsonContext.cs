using System.Text.Json.Serialization;

namespace Tavolen.Game.Store.Tracking;

/// <summary>The tracking records' compact JSON, made at build time.</summary>
[JsonSerializable(typeof(ScreenDataTracking))]
[JsonSerializable(typeof(WinLoseTracking))]
internal sealed partial class TrackingJsonContext : JsonSerializerContext;
