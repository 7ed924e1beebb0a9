using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Services.RemoteConfig;

namespace Tavolen.Game.Core.Startup;

/// <summary>
/// The remote configuration: installs the built-in tables as the service's defaults, fetches, and from then on
/// answers every table from the service, or from the built-in table when the remote one is empty or malformed.
/// </summary>
public sealed class VaultixServiceController : KeptController<VaultixServiceController>
{
    private const int ShortestRestaurantText = 11;

    /// <summary>True makes every table come from the built-in resources.</summary>
    public bool isTestMode;

    /// <summary>Whether a fetch has completed; until then every table is the built-in one.</summary>
    public bool hasCompleteInitVaultix;

    /// <summary>Whether the login scene offers the social login.</summary>
    public bool enableLoginSociavo;

    private IRemoteConfigService? service;

    /// <summary>Parses the tables; level tables are kept by their text.</summary>
    public TableParser Tables { get; } = new();

    private bool IsReady => hasCompleteInitVaultix && !isTestMode;

    protected override bool DestroysDuplicate => false;

    protected override void OnRegistered()
    {
        hasCompleteInitVaultix = false;
        service = Runtime.Services.Find<IRemoteConfigService>();
        if (service is null)
        {
            // Without a provider the game runs on its built-in tables, as after a failed check.
            Runtime.MainThread.Post(() => DependenciesFailed(RemoteConfigStatus.UnavailableMissing.ToString()));
            return;
        }

        Runtime.MainThread.When(service.CheckAndFixDependenciesAsync(),
            t => OnDependencies((Task<RemoteConfigStatus>)t));
    }

    public string? GetRestaurantData(string key) =>
        Table(key, RestaurantResource(key), Check(TableParser.Restaurant)).Text;

    public string GetLevelData(string key) => Required(Table(key, LevelResource(key), Check(Tables.Level)));

    public string? GetItemsData(string key) => Table(key, key, Check(TableParser.Items)).Text;

    public string GetDeviceId() => Required(Table(TableNames.Devices, TableNames.Devices, Check(TableParser.Devices)));

    public string GetExtraJobData() =>
        Required(Table(TableNames.ExtraJobs, TableNames.ExtraJobs, Check(TableParser.ExtraJobs)));

    public string GetVersionApp() =>
        Required(Table(TableNames.Version, TableNames.Version, Check(TableParser.Version)));

    public string? GetEventRestaurantData(string key) =>
        Table(key, TableNames.EventFolder + RestaurantResource(key), Check(TableParser.Restaurant)).Text;

    public string GetEventLevelData(string key) =>
        Required(Table(key, TableNames.EventFolder + LevelResource(key), Check(Tables.Level)));

    public string GetAchievementData() =>
        Required(Table(TableNames.AchievementsKey, TableNames.Achievements, (_, text) => text.Contains("Achivement")));

    /// <summary>A plain JSON table by name: the remote text when it is a JSON object, else the built-in one.</summary>
    public string? GetTable(string name) => Table(name, name, IsJsonObject).Text;

    /// <summary>The login scene always offers the social login.</summary>
    public static bool GetEnableSociavo() => true;

    /// <summary>Restaurant table number N, or null past the last restaurant.</summary>
    public RestaurantData? RestaurantTable(int number)
    {
        var found = Table(TableNames.Restaurant(number), RestaurantResource(TableNames.Restaurant(number)),
            Check(TableParser.Restaurant));
        return found.Text is { Length: >= ShortestRestaurantText } text
            ? TableParser.Restaurant(found.Source, text)
            : null;
    }

    public LevelData LevelTable(string key) =>
        ParseRequired(Table(key, LevelResource(key), Check(Tables.Level)), Tables.Level);

    public LevelData EventLevelTable(string key) =>
        ParseRequired(Table(key, TableNames.EventFolder + LevelResource(key), Check(Tables.Level)), Tables.Level);

    public ItemsData ItemsTable() =>
        ParseRequired(Table(TableNames.Items, TableNames.Items, Check(TableParser.Items)), TableParser.Items);

    public DeviceIdData DevicesTable() =>
        ParseRequired(Table(TableNames.Devices, TableNames.Devices, Check(TableParser.Devices)), TableParser.Devices);

    public VersionApp VersionTable() =>
        ParseRequired(Table(TableNames.Version, TableNames.Version, Check(TableParser.Version)), TableParser.Version);

    public ExtraJobData ExtraJobsTable() =>
        ParseRequired(Table(TableNames.ExtraJobs, TableNames.ExtraJobs, Check(TableParser.ExtraJobs)),
            TableParser.ExtraJobs);

    /// <summary>Every built-in level table of a folder, never the remote ones, in file-name order.</summary>
    public LevelData[] BuiltInLevels(string folder) =>
        [.. Runtime.Content.List(TableNames.Root + folder, TableNames.Extension)
            .Select(path => Tables.Level(path, Runtime.Content.ReadText(path) ?? string.Empty))];

    private static string RestaurantResource(string key) => TableNames.RestaurantFolder + key;

    private static string LevelResource(string key) => TableNames.LevelFolder + key;

    private static Func<string, string, bool> Check<T>(Func<string, string, T> parse) => (source, text) =>
    {
        parse(source, text);
        return true;
    };

    private static bool IsJsonObject(string source, string text)
    {
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(text);
            return document.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object
                ? true
                : throw new ConfigurationException(source, "table", "a JSON object");
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new ConfigurationException(source, "table", "a JSON object", e);
        }
    }

    private static string Required(FoundTable found) =>
        found.Text ?? throw ConfigurationException.Missing(found.Source);

    private static T ParseRequired<T>(FoundTable found, Func<string, string, T> parse) =>
        parse(found.Source, Required(found));

    /// <summary>The remote text when the configuration is ready and it is usable, else the built-in one.</summary>
    private FoundTable Table(string key, string resource, Func<string, string, bool> check)
    {
        if (IsReady && RemoteText(key, check) is { } remote)
        {
            return new FoundTable(remote, "remote table " + key);
        }

        var path = TableNames.PathOf(resource);
        return new FoundTable(Runtime.Content.ReadText(path), path);
    }

    private string? RemoteText(string key, Func<string, string, bool> check)
    {
        var text = service!.GetString(key);
        if (string.IsNullOrWhiteSpace(text))
        {
            Runtime.Log.LogDebug("Remote table {Key} is empty; the built-in table is used", key);
            return null;
        }

        try
        {
            check("remote table " + key, text);
            return text;
        }
        catch (ConfigurationException e)
        {
            Runtime.Log.LogWarning("Remote table {Key} is malformed, the built-in table is used: {Message}", key,
                e.Message);
            return null;
        }
    }

    private void OnDependencies(Task<RemoteConfigStatus> check)
    {
        if (check.IsCompletedSuccessfully && check.Result == RemoteConfigStatus.Available)
        {
            Guarded(InitVaultix);
            return;
        }

        DependenciesFailed(check.IsCompletedSuccessfully
            ? check.Result.ToString()
            : RemoteConfigStatus.UnavailableOther.ToString());
    }

    private void DependenciesFailed(string status)
    {
        Runtime.Log.LogError("Could not resolve all Vaultix dependencies: " + status);
        Guarded(ContinueAfterFetch);
    }

    private void InitVaultix()
    {
        Runtime.Log.LogInformation("InitVaultix");
        var defaults = RemoteDefaults.Collect(Runtime.Content, Tables);
        Runtime.MainThread.When(service!.SetDefaultsAsync(defaults), LogIfFailed);
        Runtime.MainThread.When(service.FetchAsync(TimeSpan.Zero), OnFetchCompleted);
    }

    private void OnFetchCompleted(Task fetch)
    {
        if (fetch.IsFaulted)
        {
            Runtime.Log.LogError("cant fetch remote config");
            Runtime.Log.LogError(fetch.Exception, "{Message}", fetch.Exception?.GetBaseException().Message);
        }
        else if (fetch.IsCompletedSuccessfully)
        {
            // Not awaited: this run reads what an earlier run activated until the new values are active.
            Runtime.MainThread.When(service!.FetchAndActivateAsync(), LogIfFailed);
            hasCompleteInitVaultix = true;
        }

        Guarded(ContinueAfterFetch);
    }

    private void ContinueAfterFetch()
    {
        enableLoginSociavo = true;
        Runtime.Log.LogInformation("enableLoginSociavo: {Enabled}", enableLoginSociavo);
        LoginChoice.Continue(Runtime);
    }

    private void LogIfFailed(Task task)
    {
        if (task.IsFaulted)
        {
            Runtime.Log.LogWarning("The remote configuration failed: {Message}",
                task.Exception?.GetBaseException().Message);
        }
    }

    private static void Guarded(Action step) => DataController.Instance.Guarded(step);

    /// <summary>A table's text, or none, and where it came from: the remote values or the built-in ones.</summary>
    private readonly record struct FoundTable(string? Text, string Source);
}
