using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Orders;
using Tavolen.Game.Tutorials.Tips;
using Tavolen.Platform;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>
/// Points at a new line's icon the first time a guest orders any dish of it: the plain dish or one with toppings,
/// since which of them a level asks for first is down to chance.
/// </summary>
public sealed class FoodTutorial : GameEvent
{
    /// <summary>The line's plain dish, whose only ingredient starts every dish of the line.</summary>
    public int foodId = 1;

    /// <summary>Whether the hint's tap pours the drink, rather than only closing the hint.</summary>
    public bool isDrink;

    public string textKey = string.Empty;

    public override void Handle(Message message)
    {
        if (!OfLine(IntAt(message, 0)) || InLesson || GameRuntime.Current.Scenes.Active is not { } scene)
        {
            return;
        }

        Complete();
        FoodTutorialPanel panel = isDrink
            ? FoodTutorialPanel.Make(scene, new WaterFoodTutorialPanel { textKey = textKey })
            : FoodTutorialPanel.Make(scene, new CommonFoodTutorialPanel { textKey = textKey });
        panel.Spawn(PointAt(message, 1));
    }

    private bool OfLine(int ordered) =>
        ordered == foodId || ProductFactory.Find()?.productPrefabs.FirstOrDefault(p => p.FoodId == ordered)
            is { foodBase.ingredientIds: [var first, ..] } && first == foodId;
}
