using System.Text;
using System.Text.Json;
using SkiaSharp;
using Tavolen.Desktop.Logging;
using Tavolen.Driver;
using Tavolen.Game.Store.Account;
using Tavolen.Game.Store.Ads;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.CloudSave;
using Tavolen.Platform.Services.RemoteConfig;
using Tavolen.Platform.Storage;

namespace Tavolen.Tools;

/// <summary>
/// Adds to a played data folder the files that only some of the game's features write: the advert counters, the
/// kept remote tables, the cloud copy of a signed-in account, its profile picture and the older log. Each is
/// written by the game itself where it can be.
/// </summary>
public static class FullFolder
{
    /// <summary>A table that the remote answer carries, with its built-in text, so that play stays the same.</summary>
    private const string RemoteTable = "item_config";
    private const int PictureSide = 64;
    private const int LoggedLines = 12;
    private const string FillerLine = "0000-00-00 00:00:00.000 info Tools: an older line of play, kept to fill the log";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Signs the played guest in to the local account, counts an advert and fetches the remote tables from a
    /// server of its own, then leaves the profile picture and a full log for the real game to roll over.
    /// </summary>
    public static void Complete(string folder)
    {
        using var server = new LoopbackServer(LoopbackServer.Answer(200, RemoteAnswer()));
        var settings = GameSettings.From(new Dictionary<string, string>
        {
            [RemoteConfigService.AddressSetting] = server.Address.ToString(),
        });
        var options = new DriverOptions { Data = new DiskDataFolder(folder), Settings = settings };
        using (var game = GameDriver.Start(options))
        {
            game.Settle();
            using (game.Runtime.Enter())
            {
                AdsController.Instance.OnWatchAdsCompleted(AdsSetting.DefaultName);
                DatabaseController.Instance.LoginWithSociavo();
            }

            Await(game, "the remote tables", () => File.Exists(Path.Combine(folder, RemoteConfigService.FileName)));
            Await(game, "the sign-in", () => DatabaseController.Instance is { IsSignedIn: true, IsBusy: false });

            // The first save after the sign-in uploads the copy.
            using (game.Runtime.Enter())
            {
                Game.Core.Data.DataController.Instance.SaveData(postData: true);
            }

            var cloud = Path.Combine(folder, FolderCloudSave.DefaultSubfolder);
            Await(game, "the cloud copy", () => Directory.Exists(cloud) && Directory.EnumerateFiles(cloud).Any());
        }

        // The local account has no picture of its own; a provider that has one leaves it cached like this.
        File.WriteAllBytes(Path.Combine(folder, DatabaseController.ProfilePictureFile), Picture());
        FillLog(Path.Combine(folder, BoundedLogFile.FileName));
    }

    private static void Await(GameDriver game, string what, Func<bool> done)
    {
        if (!game.SpinUntil(() =>
        {
            using var scope = game.Runtime.Enter();
            return done();
        }, Patience))
        {
            throw new InvalidOperationException($"The played folder never got {what}; the game logged:\n"
                + string.Join('\n', game.Log.Lines.TakeLast(LoggedLines)));
        }
    }

    private static string RemoteAnswer()
    {
        var text = File.ReadAllText(ContentFolder.Locate().Resolve($"tables/{RemoteTable}.json"));
        return JsonSerializer.Serialize(new Dictionary<string, string> { [RemoteTable] = text });
    }

    private static byte[] Picture()
    {
        using var bitmap = new SKBitmap(PictureSide, PictureSide);
        bitmap.Erase(SKColors.Goldenrod);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return ProfilePicture.Encode(data.ToArray())
            ?? throw new InvalidOperationException("The profile picture did not encode.");
    }

    /// <summary>Grows the log to its limit, so that the game's next start rolls it over to the older file.</summary>
    private static void FillLog(string log)
    {
        var line = Encoding.UTF8.GetBytes(FillerLine + "\n");
        using var stream = new FileStream(log, FileMode.Append, FileAccess.Write);
        while (stream.Length < BoundedLogFile.DefaultLimitBytes)
        {
            stream.Write(line);
        }
    }
}
