using System.Numerics;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tutorials.Tips;

/// <summary>The hint of a new dish at its first order: the hole sits over the order's icon.</summary>
public abstract class FoodTutorialPanel : TipPanel
{
    /// <summary>The highlight's place in the world.</summary>
    public Node? mask { get; private set; }

    /// <summary>The sentence the chef says.</summary>
    public string textKey { get; init; } = string.Empty;

    /// <summary>Opens the hint round a point of the world, stopping game time.</summary>
    public virtual void Spawn(Vector3 position)
    {
        PlayPopUp();
        mask = Spot(position);
        var spot = mask;
        Show(textKey, () => StepTarget.Around(spot, SpotSize), actsInHole: ActsInHole);
    }

    /// <summary>Whether the tap must land in the hole, because it serves or loads something.</summary>
    protected abstract bool ActsInHole { get; }

    /// <summary>Makes a hint of the kind at the scene's root, not yet open.</summary>
    public static T Make<T>(Scene scene, T panel) where T : FoodTutorialPanel => Create(scene, panel);
}
