using Tavolen.Game.Kitchen.Combo;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>
/// Turns a kitchen scene into its lesson scene when the kitchen file has an entry for it: the level loop and the
/// combo window wait for the lesson, and the lesson is put on the kitchen.
/// </summary>
public sealed class TutorialScenePart : IKitchenPart
{
    public int Order => 300;

    public void Build(KitchenBuild build)
    {
        var entry = build.File.tutorials.FirstOrDefault(t => t.scene == build.Scene.Name);
        if (entry is null)
        {
            return;
        }

        var field = $"tutorials.{entry.scene}.controller";
        var lesson = TutorialControllers.Make(entry.controller, new TutorialStations(build, entry))
            ?? throw build.Fault(field, $"there is no lesson named \"{entry.controller}\"");
        lesson.Entry = entry;
        foreach (var name in entry.plates.Keys)
        {
            lesson.PlateStations[name] = build.Station<ServePlateController>(name, $"tutorials.{entry.scene}.plates");
        }

        if (build.Root.Find(nameof(GameController))?.GetComponent<GameController>() is { } level)
        {
            level.isTut = true;
        }

        if (build.Hud.GetComponentInChildren<ComboBarController>(includeInactive: true) is { } combo)
        {
            combo.isTut = true;
        }

        build.Root.CreateChild(entry.controller).AddComponent(lesson);
    }
}
