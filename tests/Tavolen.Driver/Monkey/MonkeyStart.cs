namespace Tavolen.Driver.Monkey;

/// <summary>How far the save that a random run starts from has come.</summary>
public enum MonkeyStart
{
    /// <summary>An empty data folder: the title screen and the first lesson.</summary>
    Fresh,

    /// <summary>A few levels of the first restaurant won.</summary>
    Early,

    /// <summary>The first island done and the second restaurant of the second begun.</summary>
    Middle,

    /// <summary>Every restaurant but the last done, the last half played.</summary>
    Late,
}
