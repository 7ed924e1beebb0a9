using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// One step of a menu hint: how long it waits before it shows, the button it points at, what the chef says, and
/// the button's own handler that a tap in the hole runs.
/// </summary>
/// <param name="Target">The button to point at; none, or a button gone from the screen, ends the hint.</param>
/// <param name="TextKey">The chef's sentence in the text tables.</param>
/// <param name="Act">The handler of the button pointed at.</param>
/// <param name="Wait">Seconds before the step shows.</param>
/// <param name="RealTime">Whether the wait runs on real time rather than game time.</param>
/// <param name="Mood">The chef's animation.</param>
/// <param name="Opening">What the screen does as the step shows, before its target is looked up.</param>
public sealed record MenuTutorialStep(
    Func<StepTarget?> Target, string TextKey, Action Act, double Wait = 0, bool RealTime = false,
    string Mood = ChefMoods.Teach, Action? Opening = null);
