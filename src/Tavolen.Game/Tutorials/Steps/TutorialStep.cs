namespace Tavolen.Game.Tutorials.Steps;

/// <summary>
/// One step of a lesson: how long the kitchen runs before it, what it points at, what the chef says, and what a
/// tap on the hole does. A step without an action goes on at a tap anywhere.
/// </summary>
/// <param name="Wait">Seconds of game time before the step shows, read when the wait begins.</param>
/// <param name="Target">The box to point at, found when the step shows; none dims the screen without a hole.</param>
/// <param name="TextKey">The chef's sentence in the text tables.</param>
/// <param name="Act">The station's own operation that the tap performs; none for a step that only explains.</param>
/// <param name="Mood">The chef's animation.</param>
public sealed record TutorialStep(
    Func<double> Wait, Func<StepTarget?> Target, string TextKey, Action? Act = null, string Mood = ChefMoods.Teach);
