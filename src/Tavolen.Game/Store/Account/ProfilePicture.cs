using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tavolen.Platform;
using Tavolen.Platform.Services.Account;
using Tavolen.Platform.Services.Web;

namespace Tavolen.Game.Store.Account;

/// <summary>
/// Fetches the provider's profile picture and keeps it as a small PNG in the data folder. Pictures come only from
/// an http or https address the provider gave; anything that does not decode as a picture is dropped.
/// </summary>
public static class ProfilePicture
{
    private const int Side = 100;
    private const int PngQuality = 100;
    private static readonly WebLimits Limits = new(TimeSpan.FromSeconds(10), 1024 * 1024);

    /// <summary>Fetches the picture and caches it; <paramref name="onCached"/> runs once it is on disk.</summary>
    public static void Request(GameRuntime runtime, SignedInUser user, Action onCached)
    {
        if (!WebAddress.IsAllowed(user.PictureAddress))
        {
            return; // the game draws a face from the name instead
        }

        var web = runtime.Services.Get<IWebClient>();
        runtime.MainThread.When(web.GetBytesAsync(user.PictureAddress, Limits), t =>
        {
            var task = (Task<byte[]>)t;
            if (!task.IsCompletedSuccessfully || Encode(task.Result) is not { } png)
            {
                runtime.Log.LogWarning("The profile picture could not be fetched");
                return;
            }

            runtime.Data.WriteAllBytes(DatabaseController.ProfilePictureFile, png);
            onCached();
        });
    }

    /// <summary>The picture scaled to 100 × 100 as PNG, or null when the bytes are not a picture.</summary>
    public static byte[]? Encode(byte[] bytes)
    {
        using var decoded = SKBitmap.Decode(bytes);
        if (decoded is null)
        {
            return null;
        }

        using var scaled = decoded.Resize(new SKImageInfo(Side, Side),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var image = SKImage.FromBitmap(scaled);
        using var data = image.Encode(SKEncodedImageFormat.Png, PngQuality);
        return data.ToArray();
    }

    /// <summary>
    /// The cached picture, decoded to the last row, or null when the bytes are not a whole picture: a file cut short
    /// or written over would otherwise show as a half-drawn face.
    /// </summary>
    public static SKImage? Whole(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            return null;
        }

        var info = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        return codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success ? SKImage.FromBitmap(bitmap) : null;
    }

    /// <summary>The drawn face for a name: the same name always gets the same face.</summary>
    public static int FaceOf(string name)
    {
        var sum = 0;
        foreach (var c in name.Trim().ToLowerInvariant())
        {
            sum = (sum * 31) + c;
        }

        return (int)((uint)sum % AccountArt.FaceCount);
    }

    /// <summary>The first letter of the name, in capitals, for the face's monogram.</summary>
    public static string Monogram(string name) =>
        name.Trim() is { Length: > 0 } kept ? char.ToUpperInvariant(kept[0]).ToString() : "?";
}
