namespace Tavolen.Game.Core.Save;

/// <summary>How often one level of one restaurant was won (0 to 3, shown as stars).</summary>
public sealed class LevelState
{
    public int chapterId;
    public int id;
    public int level;

    public LevelState()
    {
    }

    public LevelState(int chapterId, int id, int level)
    {
        this.chapterId = chapterId;
        this.id = id;
        this.level = level;
    }
}
