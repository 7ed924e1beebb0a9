namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>A press or fryer filled by a tap, which fills its glasses or trays by itself.</summary>
public sealed class OrangeMachineTutorial(TutorialStations stations) : FillerMachineTutorial(stations);
