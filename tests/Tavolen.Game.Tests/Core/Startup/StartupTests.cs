/*
 * Starts a CoreGame on a prepared memory folder, remote configuration or content copy, then looks
 * at what start-up left: the scene, the files, the log and the accessor's state. Two outcomes are
 * kept apart. A save whose bytes make no sense is moved aside and play goes on with a fresh one,
 * while a save that cannot be read, or a broken built-in table, stops start-up and leaves the save
 * as it was. Remote trouble does neither, since the built-in tables take over.
 */
using System.Text;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Save;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Services.RemoteConfig;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Core.Startup;

/// <summary>Start-up on every kind of save and table: new guests, damaged or unreadable saves, remote tables.</summary>
public sealed class StartupTests
{
    /// <summary>
    /// The name under which a damaged save is kept. If it is taken, the next copy gets a 2 after
    /// it.
    /// </summary>
    private const string Aside = CoreGame.SaveFile + ".damaged";

    /// <summary>
    /// Each row breaks a different step of reading. The huge prefix claims 2147483647 bytes, the
    /// largest int, with a single byte of text behind it. The array in "not a record" has a sound
    /// frame and sound JSON of the wrong shape, and "another kind of record" keeps the first 17
    /// bytes but changes the one that follows.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedSaves => new()
    {
        { "empty file", [] },
        { "truncated", Valid()[..40] },
        { "huge length prefix", [.. Valid()[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, (byte)'{', 0x0B] },
        { "null bytes in the json", SaveContainer.Encode("{\"xp\":1,\0\0\0\"gold\":2}") },
        { "not a record", SaveContainer.Encode("[1,2,3]") },
        { "another kind of record", [.. Valid()[..17], 0x07, 0x01, 0, 0, 0, 0x0B] },
        { "not a container", Encoding.UTF8.GetBytes("{\"xp\":5}") },
    };

    [Fact]
    public void A_new_guest_gets_a_fresh_save_and_plays_the_first_level()
    {
        using var game = new CoreGame().Start();

        Assert.Equal(DataController.FirstLevelScene, game.Scene);
        // The saved bytes are read back, rather than the state in memory, to prove that start-up
        // wrote the new save itself.
        var saved = SaveFile.Read(game.Data.Files[CoreGame.SaveFile]);
        Assert.Equal(5, saved.energy);
        // A fresh save already has one entry for each built-in level, so the count is taken from
        // the content and holds when levels are added.
        Assert.Equal(BuiltIn("LevelsData").Length, saved.levelStates.Length);
        Assert.Equal(9, saved.itemStates.Length);
        // The two times differ in kind: energyTimeStamp is UTC in whole seconds, SaveTime is local
        // time in ticks. Both are compared exactly, so the clock must not move between the save
        // and these checks.
        Assert.Equal(game.Clock.GetUtcNow().ToUnixTimeSeconds(), saved.energyTimeStamp);
        Assert.Equal(game.Clock.GetLocalNow().DateTime.Ticks, saved.SaveTime);
        Assert.Equal(DeviceIdentity.Of(game.Runtime), saved.userID);
        Assert.Equal(2, game.Runtime.Preferences.GetInt(LoginChoice.LoginTypeKey));
        Assert.Equal(1, game.Accessor.currentChapter);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Nulls_in_the_lists_of_a_save_keep_the_rest_of_the_progress()
    {
        var data = new MemoryDataFolder();
        // Covers a null inside a list and a null in place of a list. Both are repaired on loading
        // and do not count as damage, or the 123 gold would be lost with the save set aside.
        data.WriteAllBytes(CoreGame.SaveFile, SaveContainer.Encode(
            "{\"gold\":123,\"itemStates\":[null],\"levelStates\":null,\"completedTutorials\":null}"));
        using var game = new CoreGame(data).Start();

        Assert.False(data.Exists(Aside));
        Assert.Equal(123, game.Accessor.Gold);
        Assert.Equal(BuiltIn("LevelsData").Length, game.Accessor.GetGameData().levelStates.Length);
        Assert.Empty(game.Accessor.GetTutorialData());
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void Without_a_guest_login_the_login_scene_opens_and_nothing_is_saved(int? loginType)
    {
        using var game = new CoreGame(loginType: loginType).Start();

        Assert.Equal("Login", game.Scene);
        Assert.False(game.Data.Exists(CoreGame.SaveFile));
    }

    [Fact]
    public void A_player_who_won_the_first_level_goes_to_the_menu()
    {
        // The save knows a single level, won, which is enough to skip the first level's scene.
        // Start-up then fills the list up to the built-in count, as the last check shows.
        var data = SaveWith(new GameData { levelStates = [new LevelState(1, 1, 1)], gold = 77 });

        using var game = new CoreGame(data).Start();

        Assert.Equal(DataController.MainMenuScene, game.Scene);
        Assert.Equal(77, game.Accessor.Gold);
        Assert.Equal(BuiltIn("LevelsData").Length, game.Accessor.gameData.levelStates.Length);
    }

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_kept_aside_and_a_fresh_one_made(string damage, byte[] bytes)
    {
        var data = new MemoryDataFolder();
        data.WriteAllBytes(CoreGame.SaveFile, bytes);

        using var game = new CoreGame(data).Start();

        // The copy must match the damaged bytes exactly, so that nothing of the player's save is
        // lost. The row's name is passed as the message because the bytes alone would not tell
        // which case failed.
        Assert.True(bytes.SequenceEqual(data.Files[Aside]), damage);
        Assert.Equal(5, SaveFile.Read(data.Files[CoreGame.SaveFile]).energy);
        Assert.Equal(DataController.FirstLevelScene, game.Scene);
        // One damaged save is logged as one error, even though start-up goes on to the first
        // level.
        Assert.Single(game.Log.Errors);
    }

    [Fact]
    public void A_second_damaged_save_does_not_replace_the_first_one_kept()
    {
        var data = new MemoryDataFolder();
        // The earlier copy is put in place first, so the name for the new one is already taken.
        // One-byte files keep the two easy to tell apart.
        data.WriteAllBytes(Aside, [1]);
        data.WriteAllBytes(CoreGame.SaveFile, [2]);

        using var game = new CoreGame(data).Start();

        Assert.Equal([1], data.Files[Aside]);
        Assert.Equal([2], data.Files[Aside + "2"]);
    }

    [Fact]
    public void An_unreadable_save_stops_start_up_and_is_left_alone()
    {
        var data = SaveWith(new GameData { gold = 500 });
        var before = data.Files.ToDictionary(f => f.Key, f => f.Value);
        // The save itself is sound and only reading it fails. Treating that as damage would
        // replace good progress with a fresh save, so start-up has to stop here.
        data.FailReads = true;

        using var game = new CoreGame(data).Start();

        var reason = Assert.IsType<SaveUnreadableException>(game.Accessor.StopReason);
        Assert.Equal("The saved game in memory/data.dat could not be read (Reading data.dat failed), so it was left "
            + "untouched.", reason.Message);
        // Comparing all the names also rules out a copy set aside. The preferences file is left
        // out because start-up may write it and the earlier snapshot does not hold it.
        Assert.Equal(before.Keys.Order(), data.Files.Keys.Where(k => k != Preferences.FileName).Order());
        Assert.Equal(before[CoreGame.SaveFile], data.Files[CoreGame.SaveFile]);
        Assert.Equal("Boot", game.Scene);
        Assert.Contains(game.Log.Lines, l => l.StartsWith("Critical: The saved game", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_built_in_table_stops_start_up_naming_file_and_field_and_keeps_the_save()
    {
        // Declared before the game and so disposed after it, which keeps the edited tables in
        // place for as long as the game runs.
        using var content = new ContentCopy();
        // The searched text must match the table to the space, as Replace changes nothing when it
        // finds no match and start-up would then succeed.
        content.Edit("tables/LevelsData/level_1_3.json", t => t.Replace("\"objective\": [70, 110, 150]",
            "\"objective\": [70, 110]", StringComparison.Ordinal));
        var data = SaveWith(new GameData { gold = 500 });
        var before = data.Files[CoreGame.SaveFile];

        using var game = new CoreGame(data, new FakeRemoteConfig(), content: content.Folder).Start();

        Assert.Equal("tables/LevelsData/level_1_3.json: objective: expected an array of 3 integers",
            Assert.IsType<ConfigurationException>(game.Accessor.StopReason).Message);
        // The same array, not just equal bytes, shows that the save was not written again.
        Assert.Same(before, data.Files[CoreGame.SaveFile]);
        Assert.DoesNotContain(Aside, data.Files.Keys);
    }

    [Fact]
    public void Empty_or_malformed_remote_tables_fall_back_on_the_built_in_ones()
    {
        var remote = new FakeRemoteConfig();
        // Each table is judged by itself: one is empty, one has text where numbers belong, one is
        // no JSON at all, and version_data is good. The good one must be used even though the
        // other three fall back.
        remote.Server["res_config_1"] = "";
        remote.Server["level_1_1"] = "{\"objective\": \"many\"}";
        remote.Server["item_config"] = "garbage";
        remote.Server["version_data"] = "{\"androidVersion\":\"9.9.9\",\"iosVersion\":\"\"}";

        using var game = new CoreGame(remote: remote).Start();

        var data = game.Accessor;
        Assert.True(VaultixServiceController.Instance.hasCompleteInitVaultix);
        Assert.Equal("Breakfast Cafe", data.restaurantDatas[0].restaurantName);
        Assert.Equal(BuiltIn("RestaurantsData").Length, data.restaurantDatas.Length);
        Assert.Equal(9, data.itemsData.items.Count);
        Assert.Equal("9.9.9", data.version.androidVersion);
        // The level read here is the one with the malformed remote table, so 50 can only be the
        // built-in objective.
        Assert.Equal(50, Tavolen.Game.Core.Levels.LevelDataController.Instance.GetLevelData(1, 1).Objective());
        Assert.Contains(game.Log.Lines, l => l.Contains("level_1_1 is malformed", StringComparison.Ordinal)
            && l.Contains("objective", StringComparison.Ordinal));
        Assert.Contains(game.Log.Lines, l => l.Contains("item_config is malformed", StringComparison.Ordinal));
        // Malformed tables are reported in the log, but not as errors, since the game has values
        // to go on with.
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_built_in_tables_are_installed_as_remote_defaults()
    {
        var remote = new FakeRemoteConfig();

        using var game = new CoreGame(remote: remote).Start();

        // Seven tables have fixed names, and each level and restaurant adds one named after its
        // file. A new single table must be added to this list.
        string[] expected = ["achivement_datas", "deviceid_data", "extrajob_data", "iap_packs", "item_config",
            "player_classify_data", "version_data", .. BuiltIn("LevelsData"), .. BuiltIn("RestaurantsData")];
        Assert.Equal(expected.Order(StringComparer.Ordinal), remote.Defaults.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(RemoteConfigStatus.UnavailableOther, false,
        "Could not resolve all Vaultix dependencies: UnavailableOther")]
    [InlineData(RemoteConfigStatus.Available, true, "cant fetch remote config")]
    public void Without_the_remote_service_the_game_starts_on_its_built_in_tables(RemoteConfigStatus status,
        bool fetchFails, string logged)
    {
        var remote = new FakeRemoteConfig { Status = status, FetchFails = fetchFails };
        // The server offers a newer version in both cases, so finding 0.1.0 below proves that
        // nothing was taken from it.
        remote.Server["version_data"] = "{\"androidVersion\":\"9.9.9\",\"iosVersion\":\"\"}";

        using var game = new CoreGame(remote: remote).Start();

        Assert.Equal(DataController.FirstLevelScene, game.Scene);
        Assert.Equal("0.1.0", game.Accessor.version.androidVersion);
        Assert.False(VaultixServiceController.Instance.hasCompleteInitVaultix);
        Assert.Contains(game.Log.Errors, l => l.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>The names of the built-in tables in one folder of the shipped content.</summary>
    private static string[] BuiltIn(string folder) =>
        [.. Directory.GetFiles(Path.Combine(ContentFolder.Locate().Root, "tables", folder), "*.json")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>()];

    private static byte[] Valid() => SaveFile.Write(new GameData());

    /// <summary>
    /// Writes the record through the game's own SaveFile, so these tests start from a sound save
    /// and any trouble is added afterwards.
    /// </summary>
    private static MemoryDataFolder SaveWith(GameData record)
    {
        var data = new MemoryDataFolder();
        data.WriteAllBytes(CoreGame.SaveFile, SaveFile.Write(record));
        return data;
    }
}
