namespace Tavolen.Game.Tutorials.Steps;

/// <summary>The chef's animations on the person rig while it speaks in a lesson.</summary>
public static class ChefMoods
{
    public const string Greet = "greet";
    public const string Teach = "teach";
    public const string Cheer = "cheer";
}
