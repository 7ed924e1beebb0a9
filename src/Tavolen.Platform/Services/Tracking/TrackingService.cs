using Microsoft.Extensions.Logging;
using Tavolen.Platform.Services.Web;

namespace Tavolen.Platform.Services.Tracking;

/// <summary>
/// The built-in tracking: nothing is sent until the setting "tracking_host" names an http or https host; then
/// every record is posted there within the web client's limits. Bodies never reach the log, as they carry the
/// application's token.
/// </summary>
public sealed class TrackingService : ITrackingService
{
    public const string HostSetting = "tracking_host";

    private static readonly WebLimits Limits = new(TimeSpan.FromSeconds(10), 64 * 1024);

    private readonly Uri? host;
    private readonly IWebClient web;
    private readonly INetworkStatus network;
    private readonly ILogger log;

    public TrackingService(GameSettings settings, IWebClient web, INetworkStatus network, ILogger log)
    {
        host = WebAddress.TryParse(settings[HostSetting].TrimEnd('/'), out var parsed) ? parsed : null;
        this.web = web;
        this.network = network;
        this.log = log;
    }

    public bool IsEnabled => host is not null && network.IsReachable;

    public async Task PostAsync(string path, string json)
    {
        if (!IsEnabled)
        {
            return;
        }

        var address = new Uri(host!.AbsoluteUri.TrimEnd('/') + path);
        try
        {
            await web.PostJsonAsync(new WebPost(address, json) { Limits = Limits }).ConfigureAwait(false);
            log.LogDebug("Form upload complete!");
        }
        catch (WebRequestException e)
        {
            log.LogWarning("Error : {Message}", e.Message);
        }
    }
}
