using Microsoft.Extensions.Logging;

namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>The ice-cream machine, filled by a tap, which fills its cup by itself.</summary>
public sealed class IceCreamTutorialController(TutorialStations stations) : FillerMachineTutorial(stations)
{
    private const int IceCreamFood = 3112;

    protected override void Serve()
    {
        base.Serve();
        Runtime.Log.LogInformation("tut_food_first_time {Food}", IceCreamFood);
    }
}
