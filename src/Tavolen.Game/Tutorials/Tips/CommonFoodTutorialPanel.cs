using System.Collections;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Tutorials.Tips;

/// <summary>The hint of a new dish that the player cooks as usual; a tap anywhere closes it.</summary>
public sealed class CommonFoodTutorialPanel : FoodTutorialPanel
{
    private const double CloseDelay = 0.1;

    protected override bool ActsInHole => false;

    public override void OnClick()
    {
        LetTimeGo();
        StartRoutine(RemoveSoon());
    }

    private IEnumerator RemoveSoon()
    {
        yield return Wait.RealSeconds(CloseDelay);
        Node.Destroy();
    }
}
