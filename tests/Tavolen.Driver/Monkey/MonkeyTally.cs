namespace Tavolen.Driver.Monkey;

/// <summary>What a random run did: inputs, restarts and kills, clock jumps and trips back to the map.</summary>
public sealed class MonkeyTally
{
    public int Inputs { get; set; }

    public int Restarts { get; set; }

    public int Kills { get; set; }

    public int Jumps { get; set; }

    public int WaysBack { get; set; }

    /// <summary>Adds another run's counts to this one.</summary>
    public void Add(MonkeyTally other)
    {
        Inputs += other.Inputs;
        Restarts += other.Restarts;
        Kills += other.Kills;
        Jumps += other.Jumps;
        WaysBack += other.WaysBack;
    }

    public override string ToString() =>
        $"{Inputs:N0} inputs, {Restarts:N0} restarts, {Kills:N0} kills, {Jumps:N0} clock jumps, "
        + $"{WaysBack:N0} ways back";
}
