using System.Net;
using Tavolen.Platform.Services.Web;

namespace Tavolen.Platform.Services.CloudSave;

/// <summary>
/// A cloud kept by a web server: GET and PUT of the root followed by the escaped user id and ".json". The bearer
/// token travels only over https or to this machine; with a token and any other address nothing is sent at all.
/// An answer of 404 or a JSON null means there is no copy.
/// </summary>
public sealed class HttpCloudSave : ICloudSave
{
    private const string AbsentCopy = "null";

    private readonly Uri root;
    private readonly string token;
    private readonly IWebClient web;
    private readonly WebLimits limits;

    public HttpCloudSave(Uri root, string token, IWebClient web, WebLimits limits)
    {
        // A root without a closing slash would lose its last segment when the file name is added.
        this.root = root.AbsoluteUri.EndsWith('/') ? root : new Uri(root.AbsoluteUri + "/");
        this.token = token;
        this.web = web;
        this.limits = limits;
    }

    /// <summary>Whether a token may be sent to the address: https, or a server on this machine.</summary>
    public static bool MayCarryToken(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    public async Task<string?> ReadAsync(string userId, CancellationToken cancel = default)
    {
        try
        {
            var text = await web.SendAsync(Request(HttpMethod.Get, userId), cancel).ConfigureAwait(false);
            return text.Trim() is AbsentCopy or "" ? null : text;
        }
        catch (WebRequestException e) when (e.StatusCode == (int)HttpStatusCode.NotFound)
        {
            return null;
        }
        catch (WebRequestException e)
        {
            throw new CloudSaveException(e.Message, e);
        }
    }

    public async Task WriteAsync(string userId, string json, CancellationToken cancel = default)
    {
        try
        {
            await web.SendAsync(Request(HttpMethod.Put, userId) with { Json = json }, cancel).ConfigureAwait(false);
        }
        catch (WebRequestException e)
        {
            throw new CloudSaveException(e.Message, e);
        }
    }

    private WebSend Request(HttpMethod method, string userId)
    {
        var address = new Uri(root, CloudSaveNames.FileName(userId));
        if (token.Length > 0 && !MayCarryToken(address))
        {
            throw new CloudSaveException($"{root} is neither https nor on this machine; the token is not sent.");
        }

        return new WebSend(method, address) { BearerToken = token.Length > 0 ? token : null, Limits = limits };
    }
}
