namespace Tavolen.Game.Menus.Levels;

/// <summary>The levels whose first play, until their first win, runs in a scene with a guided lesson.</summary>
public static class FirstPlayScenes
{
    private static readonly Dictionary<(int Chapter, int Level), string> Scenes = new()
    {
        [(1, 8)] = "Restaurant1_3",
        [(2, 1)] = "Restaurant2_1",
        [(2, 5)] = "Restaurant2_2",
        [(2, 15)] = "Restaurant2_4",
        [(3, 1)] = "Restaurant3_1",
        [(3, 8)] = "Restaurant3_2",
        [(3, 30)] = "Restaurant3_3",
        [(4, 1)] = "Restaurant4_11",
        [(4, 5)] = "Restaurant4_12",
        [(5, 1)] = "Restaurant5_1",
        [(5, 8)] = "Restaurant5_2",
        [(6, 1)] = "Restaurant6_1",
        [(6, 5)] = "Restaurant6_2",
        [(6, 15)] = "Restaurant6_3",
        [(7, 1)] = "Restaurant7_1",
        [(7, 3)] = "Restaurant7_2",
        [(7, 18)] = "Restaurant7_3",
        [(8, 1)] = "Restaurant8",
        [(8, 3)] = "Restaurant8",
        [(8, 10)] = "Restaurant8",
        [(8, 18)] = "Restaurant8",
        [(9, 1)] = "Restaurant9_1",
        [(9, 5)] = "Restaurant9_2",
        [(9, 11)] = "Restaurant9_3",
    };

    /// <summary>The lesson scene of a level's first play; null when it plays in the restaurant's scene.</summary>
    public static string? Of(int chapter, int level) => Scenes.GetValueOrDefault((chapter, level));
}
