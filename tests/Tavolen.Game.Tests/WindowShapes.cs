namespace Tavolen.Game.Tests;

/// <summary>The windows that screens are checked in: the usual, a squarer and a wide one, each in a language.</summary>
public static class WindowShapes
{
    public static TheoryData<int, int, string> InEachLanguage => new()
    {
        { 1280, 720, "English" },
        { 1024, 768, "Spanish" },
        { 2560, 1080, "German" },
    };
}
