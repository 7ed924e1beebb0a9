namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>The ice-cream machine, filled by a tap, which fills its cup by itself.</summary>
public sealed class IceCreamTutorialController(TutorialStations stations) : FillerMachineTutorial(stations)
{
    private const int IceCreamFood = 3112;

    protected override void Serve()
    {
        base.Serve();
        TutorialEvents.Report(Runtime, TutorialEvents.FirstDishOfLine,
            IceCreamFood.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
    }
}
