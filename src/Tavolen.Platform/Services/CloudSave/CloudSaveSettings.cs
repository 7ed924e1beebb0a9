using System.Globalization;
using Tavolen.Platform.Services.Web;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Services.CloudSave;

/// <summary>Chooses the cloud from the settings: a web root, another folder, or a folder in the data folder.</summary>
public static class CloudSaveSettings
{
    public const string UrlSetting = "cloud_save_url";
    public const string TokenSetting = "cloud_save_token";
    public const string FolderSetting = "cloud_save_folder";
    public const string TimeoutSetting = "cloud_save_timeout_seconds";

    private const double DefaultTimeoutSeconds = 10;
    private const long MaxSaveBytes = 4L * 1024 * 1024;

    public static ICloudSave Create(GameSettings settings, IDataFolder data, IWebClient web)
    {
        if (WebAddress.TryParse(settings[UrlSetting], out var root))
        {
            return new HttpCloudSave(root, settings[TokenSetting].Trim(), web, Limits(settings));
        }

        return settings.Has(FolderSetting)
            ? new FolderCloudSave(new DiskDataFolder(settings[FolderSetting].Trim()), string.Empty)
            : new FolderCloudSave(data);
    }

    /// <summary>The time limit from the settings, or ten seconds when it is missing or not a positive number.</summary>
    public static WebLimits Limits(GameSettings settings)
    {
        var seconds = double.TryParse(settings[TimeoutSetting], NumberStyles.Float, CultureInfo.InvariantCulture,
            out var parsed) && parsed > 0 ? parsed : DefaultTimeoutSeconds;
        return new WebLimits(TimeSpan.FromSeconds(seconds), MaxSaveBytes);
    }
}
