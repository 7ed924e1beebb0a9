using System.Text.Json.Serialization;

namespace Tavolen.Game.Store.Account;

/// <summary>The cloud copy's compact JSON, fields in declared order, without reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DatabaseClient))]
internal sealed partial class AccountJsonContext : JsonSerializerContext;
