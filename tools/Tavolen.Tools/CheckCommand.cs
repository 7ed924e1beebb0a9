/*
 * Runs five checks over the content, each of which adds its faults to one shared list and returns
 * a count for the summary line. Nothing is printed until the last check is done, and the exit code
 * is 1 when the list holds anything. Loaders that log their errors are given a log, or run in a
 * game with one, and the check copies those errors out afterwards. Game data is reached only
 * between entering a game's runtime and leaving it, so each check that needs it starts a game of
 * its own.
 */
using System.CommandLine;
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Animation.Loading;
using Tavolen.Platform.Audio;
using Tavolen.Platform.Storage;

namespace Tavolen.Tools;

/// <summary>Loads all of the content and reports every fault: tables, texts, sounds and the art scenes use.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Load all of content/ and report what is broken.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var faults = new List<string>();
        var content = ContentFolder.Locate();
        var tables = CheckTables(faults);
        var texts = CheckTexts(content, faults);
        var sounds = CheckSounds(content, faults);
        var drawings = CheckSceneArt(faults);
        var kitchens = CheckKitchens(faults);
        foreach (var fault in faults)
        {
            Console.WriteLine(fault);
        }

        var summary = $"{tables} tables, {kitchens} kitchens, {texts} texts, {sounds} sounds, {drawings} drawings";
        Console.WriteLine(faults.Count == 0 ? $"check: {summary}: ok" : $"check: {faults.Count} faults in {summary}");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The data load reads every table; a broken one stops the game with its file and field.</summary>
    private static int CheckTables(List<string> faults)
    {
        using var game = GameDriver.Start();
        using (game.Runtime.Enter())
        {
            DataController.Instance.LoadLocalData();
        }

        if (game.Runtime.StopMessage is { } stop)
        {
            faults.Add($"tables: {stop}");
        }

        faults.AddRange(game.Log.Errors.Select(e => $"tables: {e}"));
        var content = game.Runtime.Content;
        // The count comes from listing the files in the three folders, not from the load, so it
        // stays the same when a table is broken.
        return content.List("tables", ".json").Count + content.List("tables/RestaurantsData", ".json").Count
            + content.List("tables/LevelsData", ".json").Count;
    }

    /// <summary>Every language has exactly the keys of English, and no text is empty.</summary>
    private static int CheckTexts(ContentFolder content, List<string> faults)
    {
        var log = new TestLogger();
        var text = new Platform.Text.Localization(content, log);
        // The log is read straight after construction, so these are the faults met while the texts
        // were being loaded.
        faults.AddRange(log.Errors.Select(e => $"texts: {e}"));
        var english = text.KeysOf(Platform.Text.Localization.FallbackLanguage).ToHashSet(StringComparer.Ordinal);
        foreach (var language in text.Languages)
        {
            var keys = text.KeysOf(language).ToHashSet(StringComparer.Ordinal);
            // The keys are compared in both directions. If English has a and b and another
            // language has a and c, that language lacks b and has c in excess; English against
            // itself gives nothing.
            faults.AddRange(english.Except(keys).Order().Select(k => $"texts: {language} lacks \"{k}\""));
            faults.AddRange(keys.Except(english).Order()
                .Select(k => $"texts: {language} has \"{k}\", English has not"));
        }

        return english.Count;
    }

    /// <summary>Every score reads and checks, field by field.</summary>
    private static int CheckSounds(ContentFolder content, List<string> faults)
    {
        var log = new TestLogger();
        var bank = new SoundBank(content, log, rendering: false);
        foreach (var id in bank.Ids)
        {
            // The returned sound is dropped; the call is made for the errors it leaves in the log,
            // which is why the log is read only after the loop.
            bank.Get(id);
        }

        faults.AddRange(log.Errors.Select(e => $"sounds: {e}"));
        return bank.Ids.Count;
    }

    /// <summary>Every kitchen file reads and builds, and every restaurant's scene is one of them.</summary>
    private static int CheckKitchens(List<string> faults)
    {
        using var probe = GameDriver.Start();
        var kitchens = KitchenLibrary.LoadAll(probe.Runtime);
        // This takes what was logged up to here, by the start and by reading the kitchen files.
        // The tables loaded below are covered by CheckTables, which makes the same load in its own
        // game.
        faults.AddRange(probe.Log.Errors.Select(e => $"kitchens: {e}"));
        using (probe.Runtime.Enter())
        {
            DataController.Instance.LoadLocalData();
            foreach (var restaurant in DataController.Instance.restaurantDatas)
            {
                if (probe.Runtime.Scenes.Catalog.Find(restaurant.sceneName) is null)
                {
                    faults.Add($"tables: restaurant {restaurant.id} plays the scene {restaurant.sceneName}, " +
                        "which no kitchen file builds");
                }

                faults.AddRange(UnnamedStations(probe.Runtime.Text, restaurant).Select(k => $"texts: no text \"{k}\""));

                // Event kitchens are passed over. When no kitchen matches, the default value has a
                // null File, and only the level check is skipped: the scene and the names of that
                // restaurant have been checked by then.
                var kitchen = kitchens.FirstOrDefault(k => k.File.restaurant == restaurant.id && !k.File.isEvent);
                if (kitchen.File is null)
                {
                    continue;
                }

                // A level belongs to the restaurant whose id equals its chapter, and it is judged
                // against both that restaurant's table and its kitchen file.
                var levels = Game.Core.Levels.LevelDataController.Instance.LoadAllLevels()
                    .Where(l => l.chapter == restaurant.id);
                faults.AddRange(levels.SelectMany(l => LevelPlayability.Faults(l, restaurant, kitchen.File))
                    .Select(f => $"levels: {f}"));
            }
        }

        // A rig shared by several kitchens is looked up once, so a missing one gives one fault and
        // not one for each kitchen.
        foreach (var rig in kitchens.SelectMany(k => KitchenLibrary.RigsOf(k.File)).Distinct(StringComparer.Ordinal))
        {
            if (RigLibrary.Of(probe.Runtime).Rig(rig) is null)
            {
                faults.Add($"kitchens: the rig {rig} does not exist or cannot be read");
            }
        }

        // Each scene is built in a fresh game, so nothing carries over from the scene before. The
        // catch sits inside the loop, so a kitchen file that cannot be built costs one fault and
        // the remaining scenes are still checked.
        foreach (var (file, scene) in kitchens.SelectMany(k => k.File.scenes.Select(s => (k.File, s))))
        {
            using var game = GameDriver.Start();
            try
            {
                using (game.Runtime.Enter())
                {
                    game.Runtime.Scenes.LoadImmediately(scene);
                    faults.AddRange(UnknownIds(probe, file, game.Runtime.Scenes.Active!.Roots)
                        .Select(f => $"kitchens: {scene}: {f}"));
                }
            }
            catch (KitchenFileException e)
            {
                faults.Add($"kitchens: {e.Message}");
            }
        }

        // Kitchen files are counted, not scenes: a kitchen with two scenes is built twice above
        // but adds one here.
        return kitchens.Count;
    }

    /// <summary>The name keys of the restaurant's machines and ingredients that no language has.</summary>
    private static IEnumerable<string> UnnamedStations(Platform.Text.Localization text, RestaurantData restaurant) =>
        restaurant.machines.Select(m => restaurant.MachineNameKey(m.id))
            .Concat(restaurant.ingredients.Select(i => restaurant.IngredientNameKey(i.id)))
            .Where(key => text.Find(key) is null);

    /// <summary>The ids of the built kitchen that its restaurant's table lacks; without a table, none.</summary>
    private static IEnumerable<string> UnknownIds(GameDriver probe, KitchenFile file,
        IEnumerable<Platform.Scenes.Node> roots)
    {
        // The caller is inside the game that built the scene, but the tables were loaded with the
        // probe entered, so the probe is entered again for the lookup.
        using (probe.Runtime.Enter())
        {
            var table = DataController.Instance.GetRestaurantById(file.restaurant);
            // ToList runs the comparison while the probe is still entered; a lazy sequence would
            // be read only after the scope had closed.
            return table is null ? [] : KitchenTableIds.Faults(roots, table).ToList();
        }
    }

    /// <summary>Every drawing that a scene prepares exists.</summary>
    private static int CheckSceneArt(List<string> faults)
    {
        using var game = GameDriver.Start();
        var count = 0;
        foreach (var name in game.Runtime.Scenes.Catalog.Names)
        {
            foreach (var id in game.Runtime.Scenes.Catalog.Find(name)!.Art())
            {
                // Uses are counted, not different drawings. A drawing that two scenes prepare adds
                // two, and if it is missing it gives two faults, each naming its scene.
                count++;
                if (!game.Runtime.Art.Exists(id))
                {
                    faults.Add($"art: scene {name} draws {id}, which does not exist");
                }
            }
        }

        return count;
    }
}
