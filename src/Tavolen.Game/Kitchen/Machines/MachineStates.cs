namespace Tavolen.Game.Kitchen.Machines;

/// <summary>Where a machine is in its cycle.</summary>
public enum MachineStates
{
    /// <summary>Empty; it can be loaded.</summary>
    Standby = 0,

    /// <summary>Counting down the working time.</summary>
    Working = 1,

    /// <summary>The product is ready and the burn window runs.</summary>
    Completed = 2,

    /// <summary>The product burned and waits to be thrown away.</summary>
    Burned = 3,
}
