using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Platform;
using Tavolen.Platform.Animation.Loading;

namespace Tavolen.Game.Kitchen.Layout;

/// <summary>Reads every kitchen file under content/kitchens and registers the scenes built from each.</summary>
public static class KitchenLibrary
{
    /// <summary>The folder of the kitchen files in the content.</summary>
    public const string Folder = "kitchens";

    /// <summary>Reads one kitchen file; a malformed one is reported by file and field.</summary>
    /// <exception cref="KitchenFileException">The file is not a kitchen.</exception>
    public static KitchenFile Read(string source, string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, KitchenJsonContext.Default.KitchenFile)
                ?? throw new KitchenFileException(source, "(file)", "the file is empty");
        }
        catch (JsonException e)
        {
            throw new KitchenFileException(source, e.Path ?? "(file)", e.Message);
        }
    }

    /// <summary>Every kitchen file of the content by path; broken ones are logged and left out.</summary>
    public static IReadOnlyList<(string Source, KitchenFile File)> LoadAll(GameRuntime runtime)
    {
        var kitchens = new List<(string, KitchenFile)>();
        foreach (var path in runtime.Content.List(Folder, ".json"))
        {
            try
            {
                kitchens.Add((path, Read(path, runtime.Content.ReadText(path) ?? string.Empty)));
            }
            catch (KitchenFileException e)
            {
                runtime.Log.LogError("{Message}", e.Message);
            }
        }

        return kitchens;
    }

    /// <summary>
    /// Folders of the drawings that any kitchen can show in play, whatever its file names: the HUD, the boosters,
    /// the seat boards and patience bars, and the effects.
    /// </summary>
    private static readonly string[] SharedArtFolders = ["kitchen", "kitchen/hud", "kitchen/items", "kitchen/props"];

    private const string ArtFolder = "art/";
    private const string ArtExtension = ".svg";

    /// <summary>Registers each kitchen's scenes, each drawing what its file names and what all kitchens show.</summary>
    public static void RegisterScenes(GameRuntime runtime)
    {
        var shared = SharedArt(runtime);
        foreach (var (source, file) in LoadAll(runtime))
        {
            IReadOnlyList<string> art = [.. ArtOf(file, RigArt(runtime)), .. shared];
            foreach (var scene in file.scenes)
            {
                runtime.Scenes.Catalog.Register(scene, s => KitchenBuilder.Build(s, file, source), () => art);
            }
        }
    }

    /// <summary>
    /// Every drawing a kitchen shows, so its scene can prepare them before it is built: the art its file names and
    /// the drawings hung on the rigs it names (art roles ending in "Rigs" or "rigs" name rigs, not drawings).
    /// </summary>
    public static IReadOnlyList<string> ArtOf(KitchenFile file, Func<string, IEnumerable<string>> rigArt) =>
    [
        .. new[] { file.room.backdrop, file.room.counter }.Where(a => a.Length > 0),
        .. file.ingredients.SelectMany(i => i.art),
        .. file.stations.SelectMany(s => s.art.Where(r => !IsRigRole(r.Key)).SelectMany(r => r.Value)),
        .. RigsOf(file).Distinct(StringComparer.Ordinal).SelectMany(rigArt),
    ];

    /// <summary>The drawings of the shared folders and of the customers' rig, every look of it.</summary>
    public static IReadOnlyList<string> SharedArt(GameRuntime runtime) =>
    [
        .. SharedArtFolders.SelectMany(folder => runtime.Content.List(ArtFolder + folder, ArtExtension))
            .Select(path => path[ArtFolder.Length..^ArtExtension.Length]),
        .. RigArt(runtime)(Customers.CustomersPart.Rig),
    ];

    /// <summary>Every rig a kitchen file names.</summary>
    public static IEnumerable<string> RigsOf(KitchenFile file) => file.stations.SelectMany(s =>
        s.art.Where(r => IsRigRole(r.Key)).SelectMany(r => r.Value).Concat(s.rig is { } rig ? [rig] : []));

    private static bool IsRigRole(string role) => role.EndsWith("igs", StringComparison.Ordinal);

    private static Func<string, IEnumerable<string>> RigArt(GameRuntime runtime) => id =>
        RigLibrary.Of(runtime).Rig(id)?.Attachments.Values.Select(a => a.Art) ?? [];
}
