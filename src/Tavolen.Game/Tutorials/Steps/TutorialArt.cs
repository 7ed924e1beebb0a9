namespace Tavolen.Game.Tutorials.Steps;

/// <summary>The drawings of the lessons' overlay.</summary>
public static class TutorialArt
{
    public const string Hand = "tutorial/hand";
    public const string Ring = "tutorial/ring";
    public const string Bubble = "tutorial/bubble";
    public const string BubbleTail = "tutorial/bubble-tail";

    /// <summary>The rig and skin the chef is drawn with.</summary>
    public const string ChefRig = "person";
    public const string ChefSkin = "chef";

    public static IReadOnlyList<string> All { get; } = [Hand, Ring, Bubble, BubbleTail];
}
