using Tavolen.Game.Kitchen.Level;

namespace Tavolen.Driver.Autoplay;

/// <summary>Follows a level's HUD while it is played: when the objective was reached, how long play lasted.</summary>
public sealed class GoalWatch(GameController level)
{
    private const int SecondsLimit = 1;

    private double usedAtGoal = double.NaN;

    public void Watch()
    {
        if (double.IsNaN(usedAtGoal) && level.levelData is not null && level.CheckObjective())
        {
            usedAtGoal = level.levelData.LimitType() == SecondsLimit ? level.playTime : level.totalServerCustomer;
        }
    }

    public LevelOutcome Outcome(bool won, int presses)
    {
        var data = level.levelData!;
        return new LevelOutcome(won, level.ObjectiveProgress(), data.Objective(), data.LimitType(), data.Limit(),
            usedAtGoal, level.playTime, presses);
    }
}
