namespace Tavolen.Game.Core.Save;

/// <summary>Progress of one achievement: its id, the count so far and how many of its steps were done.</summary>
public sealed class AchivementData
{
    public string id = string.Empty;
    public int CurrentValue;
    public int idDone;
}
