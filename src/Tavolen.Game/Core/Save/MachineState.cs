namespace Tavolen.Game.Core.Save;

/// <summary>The upgrade level of one machine.</summary>
public sealed class MachineState
{
    public int id;
    public int level;

    public MachineState()
    {
    }

    public MachineState(int id, int level)
    {
        this.id = id;
        this.level = level;
    }
}
