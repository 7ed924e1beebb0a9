/*
 * Drives sign-in, cloud saves, log-out and the cached profile picture against HTTP servers on the
 * loopback address. Start points a game at a cloud address with a token and a short timeout,
 * SignIn taps past the title screen, and SpinUntil steps frames in real time until answers from
 * other threads have arrived. MemoryCloud keeps and counts uploads, so tests can wait on its
 * counters, while FixedSignIn supplies the user for the picture tests. The controllers' instances
 * are used inside Runtime.Enter, and handing one MemoryDataFolder to a later game stands for the
 * same computer started again.
 */
using System.Collections.Concurrent;
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Store.Account;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.Account;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Store;

/// <summary>Signing in on two data folders against a real web cloud on this machine, whatever the cloud does.</summary>
public sealed class AccountCloudTests
{
    private const string Token = "cloud-secret-7";
    /// <summary>
    /// The guest's gold before sign-in; the bad-cloud test adds 1 to it, so 501 after the restart
    /// proves that the later save survived.
    /// </summary>
    private const int LocalGold = 500;
    /// <summary>
    /// The longest real time that one SpinUntil may wait. A wait that succeeds ends at once, so
    /// only a failing test spends the whole limit.
    /// </summary>
    private static readonly TimeSpan RealTimeLimit = TimeSpan.FromSeconds(30);

    [Fact]
    public void Two_data_folders_exchange_progress_through_the_cloud_and_the_conflict_dialog()
    {
        using var cloud = new MemoryCloud();
        var clock = new HeldClock(); // one calendar for both computers, so that later saves are newer
        var firstData = new MemoryDataFolder();
        using (var first = Start(firstData, cloud.Address, clock))
        {
            SignIn(first);
            using (first.Runtime.Enter())
            {
                DataController.Instance.Gold = 777;
                DataController.Instance.SaveData(true);
            }

            // The upload has to arrive before the first game is disposed, or the second computer
            // would find no copy to conflict with.
            Assert.True(SpinUntil(first, () => cloud.Puts > 0), "nothing was uploaded");
            Assert.DoesNotContain(first.Log.Lines, l => l.Contains(Token, StringComparison.Ordinal));
        }

        using (var second = Start(new MemoryDataFolder(), cloud.Address, clock))
        {
            // The SignIn helper can't be used here: it waits for the title scene to end, and the
            // conflict dialog holds the game there until it is answered.
            second.Tap("Sign in");
            second.Tap("Sign in");
            Assert.True(SpinUntil(second, () => second.AllOf<AccountAlert>().Count > 0), "no conflict dialog");
            var dialog = second.AllOf<AccountAlert>()[0];
            // Continue stays locked until one of the two copies has been picked, so no copy can be
            // replaced by a stray tap.
            Assert.False(dialog.continueBtn.Interactable);
            second.Tap("Cloud");
            second.Tap("Continue");

            Assert.True(SpinUntil(second, () => second.Scene != LoginChoice.LoginScene));
            // The first computer's uploads are already in the counter, so the second one's is
            // recognised only by a rise above this value.
            var puts = cloud.Puts;
            using (second.Runtime.Enter())
            {
                Assert.Equal(777, DataController.Instance.Gold);
                // Taking the cloud's copy brings its gold over, and the user id must still be one
                // with the local prefix.
                Assert.StartsWith("local-", DataController.Instance.gameData.userID, StringComparison.Ordinal);
                DataController.Instance.Gold = 900;
                DataController.Instance.SaveData(true);
            }

            Assert.True(SpinUntil(second, () => cloud.Puts > puts), "the second computer uploaded nothing");
        }

        // Back on the first computer the renewed sign-in takes the newer copy of the same player without asking.
        using var again = Start(firstData, cloud.Address, clock);
        // Nothing is tapped here: the sign-in kept in the first folder is renewed at start, and
        // the wait also covers the loading overlay.
        Assert.True(SpinUntil(again, () => again.Scene != LoginChoice.LoginScene
            && !LoadingOverlay.IsShown(again.Runtime)));
        Assert.Empty(again.AllOf<AccountAlert>());
        Assert.Equal(900, StoreGame.Read(again, d => d.Gold));
        // Checks all requests of the three games, downloads as well as uploads, for the token.
        Assert.All(cloud.Server.Requests, r => Assert.Equal("Bearer " + Token, r.Headers["Authorization"]));
    }

    /// <summary>
    /// One name for each way a cloud can fail: no listener, no answer in time, two error statuses,
    /// and a success status with broken JSON.
    /// </summary>
    public static TheoryData<string> BadClouds => ["refusing", "hanging", "401", "500", "garbage"];

    [Theory]
    [MemberData(nameof(BadClouds))]
    public void A_bad_cloud_lets_play_go_on_and_loses_neither_copy(string kind)
    {
        // The garbage kind takes the default arm, a 200 with JSON cut off after its first key. The
        // refusing kind lands there too, but its game never gets this server's address. The
        // hanging answer takes 20 seconds against a client timeout of half a second, so the client
        // gives up first.
        using var server = new LoopbackServer(kind switch
        {
            "hanging" => LoopbackServer.Slow(TimeSpan.FromSeconds(20), "{}"),
            "401" => LoopbackServer.Answer(401, "no"),
            "500" => LoopbackServer.Answer(500, "down"),
            _ => LoopbackServer.Answer(200, "{\"ClientID\":"),
        });
        // A free port with nothing listening on it makes the connection itself fail.
        var address = kind == "refusing" ? new Uri($"http://127.0.0.1:{LoopbackServer.FreePort()}/") : server.Address;
        var data = GuestWithProgress(address);
        // Not a using declaration, because the restart below replaces the variable; the finally
        // block disposes whichever game is current.
        var game = Start(data, address);
        try
        {
            SignIn(game);
            using (game.Runtime.Enter())
            {
                // Unread records that the cloud's copy was never seen. While that holds, a save
                // must stay on this computer, as an upload could overwrite progress nobody has
                // looked at.
                Assert.Equal(CloudSync.Unread, DatabaseController.Instance.Sync);
                Assert.Equal(LocalGold, DataController.Instance.Gold);
                DataController.Instance.Gold += 1;
                DataController.Instance.SaveData(true);
            }

            // The next start renews the sign-in, meets the same cloud, and plays on from this computer's save.
            game = game.Restart();
            Assert.True(SpinUntil(game, () => game.Scene != LoginChoice.LoginScene && !LoadingOverlay.IsShown(
                game.Runtime)), "the second start did not go on");
            Assert.Equal(LocalGold + 1, StoreGame.Read(game, d => d.Gold));
            // Another second of play gives a wrongly started upload the time to show up among the
            // requests.
            game.RunFor(1);
            Assert.DoesNotContain(server.Requests, r => r.Method == "PUT");
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>A folder where a guest has played, then back at the title screen, as after a lapsed sign-in.</summary>
    private static MemoryDataFolder GuestWithProgress(Uri cloud)
    {
        var data = new MemoryDataFolder();
        // Disposed when the method returns, so the folder is handed over with no game still
        // running on it.
        using var guest = Start(data, cloud);
        guest.Tap("Play");
        Assert.True(SpinUntil(guest, () => guest.Scene != LoginChoice.LoginScene));
        using (guest.Runtime.Enter())
        {
            DataController.Instance.Gold = LocalGold;
            DataController.Instance.SaveData(false);
            // Without the stored login type the next start stops at the title screen, which SignIn
            // requires.
            guest.Runtime.Preferences.DeleteKey(LoginChoice.LoginTypeKey);
        }

        guest.Step(2);
        return data;
    }

    [Fact]
    public void Log_out_uploads_first_and_stays_signed_in_when_the_upload_fails()
    {
        using var cloud = new MemoryCloud();
        var data = new MemoryDataFolder();
        using var game = Start(data, cloud.Address);
        SignIn(game);
        var failed = false;
        using (game.Runtime.Enter())
        {
            DataController.Instance.Gold = 321;
            // Set before logging out, so that the upload made by the log-out is the one that meets
            // the refusal.
            cloud.Refuse = true;
            DatabaseController.Instance.LogOutFailed += () => failed = true;
            DatabaseController.Instance.LogOutSociavo();
        }

        // The refusal reaches the server before the client has given up on it, so wait for the game's own verdict.
        Assert.True(SpinUntil(game, () => failed));
        Assert.True(cloud.Refusals > 0);
        using (game.Runtime.Enter())
        {
            // A failed upload must leave both the login type and the unsaved gold in place, or the
            // player would lose the 321 with no copy anywhere.
            Assert.Equal(LoginChoice.SocialLogin, game.Runtime.Preferences.GetInt(LoginChoice.LoginTypeKey));
            Assert.Equal(321, DataController.Instance.Gold);
            // The same log-out is tried again with the cloud accepting, which shows that the
            // failure left nothing locked.
            cloud.Refuse = false;
            DatabaseController.Instance.LogOutSociavo();
        }

        Assert.True(SpinUntil(game,
            () => game.Scene == LoginChoice.LoginScene && !LoadingOverlay.IsShown(game.Runtime)));
        // The gold was never saved by hand, so finding 321 in the last upload shows that logging
        // out sent the current state.
        Assert.Contains("321", cloud.Last, StringComparison.Ordinal);
        Assert.False(game.Runtime.Preferences.HasKey(LoginChoice.LoginTypeKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_providers_picture_is_fetched_once_and_kept_only_when_it_is_a_picture(bool isPicture)
    {
        // The three bytes are no image format, yet they come with status 200, so only decoding can
        // turn them down.
        using var server = new LoopbackServer(LoopbackServer.Answer(200, isPicture ? Png() : [1, 2, 3]));
        var user = new SignedInUser("pic-7", "Bo", new Uri(server.Address, "face.png"));
        using var game = GameDriver.Start(new DriverOptions
        {
            Data = new MemoryDataFolder(),
            Services = () => new ServiceSet().Set<ISignInService>(new FixedSignIn(user)),
        });
        SignIn(game);
        Assert.True(SpinUntil(game, () => !LoadingOverlay.IsShown(game.Runtime)));
        game.OpenMap();
        // The account panel is opened twice, so that the single request expected below also covers
        // the second opening.
        foreach (var tap in (string[])["Menu", "Settings", "Account", "Close", "Account"])
        {
            game.Tap(tap);
            game.RunFor(0.6);
        }

        Assert.True(SpinUntil(game, () => server.Requests.Count > 0));

        // The answer is read on another thread and kept on the main one: a kept picture is waited for.
        Assert.Equal(isPicture, isPicture
            ? SpinUntil(game, () => game.Data.Exists(DatabaseController.ProfilePictureFile))
            : AfterAMoment(game, () => game.Data.Exists(DatabaseController.ProfilePictureFile)));
        Assert.Single(server.Requests);
        if (isPicture)
        {
            using var kept = SkiaSharp.SKBitmap.Decode(game.Data.ReadAllBytes(DatabaseController.ProfilePictureFile));
            // The source is 40 by 30, so a kept size of 100 by 100 shows that the picture was
            // scaled before it was stored.
            Assert.Equal((100, 100), (kept.Width, kept.Height));
        }
    }

    [Fact]
    public void A_damaged_cached_picture_is_set_aside_and_the_providers_picture_is_fetched_again()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer(200, Png()));
        var user = new SignedInUser("pic-8", "Cy", new Uri(server.Address, "face.png"));
        var data = new MemoryDataFolder();
        var whole = ProfilePicture.Encode(Png())!;
        // Half of a properly encoded picture: the file exists and starts correctly but can't be
        // decoded whole.
        data.WriteAllBytes(DatabaseController.ProfilePictureFile, whole[..(whole.Length / 2)]);
        using var game = GameDriver.Start(new DriverOptions
        {
            Data = data,
            Services = () => new ServiceSet().Set<ISignInService>(new FixedSignIn(user)),
        });
        SignIn(game);
        Assert.True(SpinUntil(game, () => !LoadingOverlay.IsShown(game.Runtime)));
        game.OpenMap();
        foreach (var tap in (string[])["Menu", "Settings", "Account"])
        {
            game.Tap(tap);
            game.RunFor(0.6);
        }

        Assert.True(SpinUntil(game, () => server.Requests.Count > 0));
        // The request alone is not enough, since the file is written later, after the answer has
        // been read and handed to the main thread.
        Assert.True(SpinUntil(game, () => HoldsWholePicture(data)));
        // The broken bytes are kept under a second name instead of being overwritten by the new
        // picture.
        Assert.True(data.Exists(DatabaseController.ProfilePictureFile + ".damaged"));
        using var fetched = ProfilePicture.Whole(data.ReadAllBytes(DatabaseController.ProfilePictureFile));
        Assert.NotNull(fetched);
    }

    /// <summary>
    /// Polled by SpinUntil, so a missing file and a damaged one both count as not yet, and the
    /// decoded picture is disposed of on each call.
    /// </summary>
    private static bool HoldsWholePicture(MemoryDataFolder data)
    {
        if (!data.Exists(DatabaseController.ProfilePictureFile))
        {
            return false;
        }

        using var picture = ProfilePicture.Whole(data.ReadAllBytes(DatabaseController.ProfilePictureFile));
        return picture is not null;
    }

    /// <summary>What the check says once the game has stepped for half a second of real time.</summary>
    private static bool AfterAMoment(GameDriver game, Func<bool> check)
    {
        // Checks once at the end, for cases where nothing should happen. SpinUntil would need its
        // full 30 seconds to report that a file never came.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(0.5);
        while (DateTime.UtcNow < until)
        {
            game.Step();
        }

        return check();
    }

    /// <summary>
    /// Deliberately not square and not 100 by 100, so that scaling shows in the result.
    /// </summary>
    private static byte[] Png()
    {
        using var bitmap = new SkiaSharp.SKBitmap(40, 30);
        bitmap.Erase(SkiaSharp.SKColors.Teal);
        using var image = SkiaSharp.SKImage.FromBitmap(bitmap);
        return image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// The half-second timeout keeps the tests with a failing cloud short. Games that must agree on
    /// which save is newer have to share one clock.
    /// </summary>
    private static GameDriver Start(MemoryDataFolder data, Uri cloud, HeldClock? clock = null) =>
        GameDriver.Start(new DriverOptions
        {
            Data = data,
            Clock = clock,
            Settings = GameSettings.From(new Dictionary<string, string>
            {
                ["profile_name"] = "Ada",
                ["cloud_save_url"] = cloud.ToString(),
                ["cloud_save_token"] = Token,
                ["cloud_save_timeout_seconds"] = "0.5",
            }),
        });

    /// <summary>Taps through the title screen's sign-in and waits until the game has gone on.</summary>
    private static void SignIn(GameDriver game)
    {
        // Fails early if the folder holds a login that would have skipped the title screen.
        Assert.Equal(LoginChoice.LoginScene, game.Scene);
        game.Tap("Sign in");
        game.Tap("Sign in");
        Assert.True(SpinUntil(game, () => game.Scene != LoginChoice.LoginScene), "the game did not go on");
    }

    /// <summary>Steps frames in real time, as the cloud answers on other threads.</summary>
    private static bool SpinUntil(GameDriver game, Func<bool> done) => game.SpinUntil(done, RealTimeLimit);

    /// <summary>A provider that signs everyone in as one user, whose picture lies at a web address.</summary>
    private sealed class FixedSignIn(SignedInUser user) : ISignInService
    {
        /// <summary>
        /// Ignores whether the call is interactive, so a silent renewal at start succeeds just like
        /// a tapped sign-in.
        /// </summary>
        public Task<SignInResult> SignInAsync(bool interactive, CancellationToken cancel = default) =>
            Task.FromResult(SignInResult.Success(user));

        public void SignOut()
        {
        }
    }

    /// <summary>A web cloud that keeps what is put and answers it back, and can refuse uploads.</summary>
    private sealed class MemoryCloud : IDisposable
    {
        /// <summary>
        /// Keyed by request path, each upload replacing the one before. It is concurrent because
        /// requests are handled away from the test's thread.
        /// </summary>
        private readonly ConcurrentDictionary<string, string> stored = new();
        private int puts;
        private int refusals;

        /// <summary>
        /// Anything but a PUT is answered as a download. The handler may use Server because it runs
        /// only on a request, after the assignment is complete.
        /// </summary>
        public MemoryCloud() => Server = new LoopbackServer(async (context, cancel) =>
        {
            var path = context.Request.Url!.AbsolutePath;
            if (context.Request.HttpMethod == "PUT")
            {
                if (Refuse)
                {
                    // Counted before the answer goes out, so a test can see the refusal while the
                    // game still waits for it.
                    Interlocked.Increment(ref refusals);
                    await LoopbackServer.Answer(500, "full")(context, cancel);
                    return;
                }

                // The server has read the body already, into its list of requests.
                stored[path] = Last = Server!.Requests.Last(r => r.Method == "PUT" && r.Path == path).Body;
                // Raised only after the body is stored, so whoever sees the count move can already
                // download that copy and read Last.
                Interlocked.Increment(ref puts);
                await LoopbackServer.Answer(200, "{}")(context, cancel);
                return;
            }

            // A path never written to gives 404, which is how a player without a cloud save looks.
            await (stored.TryGetValue(path, out var body) ? LoopbackServer.Answer(200, body)
                : LoopbackServer.Answer(404, "null"))(context, cancel);
        });

        public LoopbackServer Server { get; }

        public Uri Address => Server.Address;

        /// <summary>
        /// Volatile because the test flips it while the handler reads it on another thread.
        /// </summary>
        public volatile bool Refuse;

        public string Last { get; private set; } = string.Empty;

        public int Puts => Volatile.Read(ref puts);

        public int Refusals => Volatile.Read(ref refusals);

        public void Dispose() => Server.Dispose();
    }
}
