using Tavolen.Game.Core.Messages;
using Tavolen.Game.Tutorials.Tips;
using Tavolen.Platform;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>Points at a new dish's icon the first time a guest orders it.</summary>
public sealed class FoodTutorial : GameEvent
{
    public int foodId = 1;

    /// <summary>Whether the hint's tap pours the drink, rather than only closing the hint.</summary>
    public bool isDrink;

    public string textKey = string.Empty;

    public override void Handle(Message message)
    {
        if (IntAt(message, 0) != foodId || InLesson || GameRuntime.Current.Scenes.Active is not { } scene)
        {
            return;
        }

        Complete();
        FoodTutorialPanel panel = isDrink
            ? FoodTutorialPanel.Make(scene, new WaterFoodTutorialPanel { textKey = textKey })
            : FoodTutorialPanel.Make(scene, new CommonFoodTutorialPanel { textKey = textKey });
        panel.Spawn(PointAt(message, 1));
    }
}
