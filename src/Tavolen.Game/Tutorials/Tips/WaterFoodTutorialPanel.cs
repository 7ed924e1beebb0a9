using System.Collections;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Tutorials.Tips;

/// <summary>
/// The drink hint, whose tap pours the first drink from the drink machine, and the bread basket's hint of level
/// 1-2, whose tap loads the basket. Either goes on even when nothing is left to pour or load.
/// </summary>
public sealed class WaterFoodTutorialPanel : FoodTutorialPanel
{
    /// <summary>Recorded once the basket's hint was shown.</summary>
    public const int HolderTutorial = 11002;

    public const string HolderText = "tut_holder";
    private const double ActDelay = 0.1;

    private IngredientHolder? holder;

    protected override bool ActsInHole => true;

    /// <summary>Opens the basket's hint over the holder, stopping game time.</summary>
    public static WaterFoodTutorialPanel SpawnHolder(IngredientHolder holder)
    {
        var panel = Make(holder.Node.Scene, new WaterFoodTutorialPanel { textKey = HolderText });
        panel.holder = holder;
        panel.PlayPopUp();
        panel.Show(HolderText, () => holder.Node.IsDestroyed ? null : StepTarget.Station(holder.Node), true);
        return panel;
    }

    public override void OnClick()
    {
        if (holder is null)
        {
            PourDrink();
        }
        else
        {
            OnClick2();
        }
    }

    /// <summary>The basket's hint: recorded and saved at once, then the basket loads a toaster.</summary>
    public void OnClick2()
    {
        // Saved now rather than at the next save, so that a restart before the level ends never shows it again.
        if (DataController.Find() is { } data && data.AddCompletedTutorial(HolderTutorial))
        {
            data.SaveData(false);
        }

        LetTimeGo();
        if (holder is { IsDestroyed: false })
        {
            holder.AddIngredient();
        }

        StartRoutine(After(ActDelay, () => { }));
    }

    private void PourDrink()
    {
        LetTimeGo();
        StartRoutine(After(ActDelay, () => FindDrinks()?.ServeFood()));
    }

    private IEnumerator After(double seconds, Action act)
    {
        yield return Wait.Seconds(seconds);
        act();
        Node.Destroy();
    }

    private MultiWaterMachine? FindDrinks()
    {
        foreach (var root in Node.Scene.Roots)
        {
            if (root.GetComponentInChildren<MultiWaterMachine>() is { IsActiveAndEnabled: true } drinks)
            {
                return drinks;
            }
        }

        return null;
    }
}
