namespace Tavolen.Game.Core.Startup;

/// <summary>Remote keys and built-in resource names of the configuration tables.</summary>
public static class TableNames
{
    public const string Root = "tables/";
    public const string Extension = ".json";
    public const string RestaurantFolder = "RestaurantsData/";
    public const string LevelFolder = "LevelsData/";
    public const string EventFolder = "Events/";
    public const string Items = "item_config";
    public const string Devices = "deviceid_data";
    public const string ExtraJobs = "extrajob_data";
    public const string Version = "version_data";
    public const string Achievements = "achivement";
    public const string AchievementsKey = "achivement_datas";
    public const string Packs = "iap_packs";
    public const string PlayerClasses = "player_classify_data";

    /// <summary>The remote key of restaurant table N.</summary>
    public static string Restaurant(int number) => "res_config_" + number;

    /// <summary>The remote key of a level table.</summary>
    public static string Level(int chapter, int level) => $"level_{chapter}_{level}";

    /// <summary>The content path of a built-in resource.</summary>
    public static string PathOf(string resource) => Root + resource + Extension;
}
