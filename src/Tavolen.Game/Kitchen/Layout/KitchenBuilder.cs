using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Layout;

/// <summary>Builds a kitchen scene from its file: every part in its order, the stations among them.</summary>
public static class KitchenBuilder
{
    /// <summary>Fills an empty scene with the kitchen; the build context is returned for tools and tests.</summary>
    /// <exception cref="KitchenFileException">The file cannot be built.</exception>
    public static KitchenBuild Build(Scene scene, KitchenFile file, string source)
    {
        var build = new KitchenBuild(scene, file, source);
        foreach (var part in KitchenParts.All())
        {
            part.Build(build);
        }

        return build;
    }
}
