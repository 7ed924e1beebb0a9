using System.Text.Json.Serialization;

namespace Tavolen.Platform.Services.Notifications;

/// <summary>The reminder plan's JSON, made at build time.</summary>
[JsonSerializable(typeof(List<LocalNotification>))]
internal sealed partial class NotificationJsonContext : JsonSerializerContext;
