namespace Tavolen.Driver.Monkey;

/// <summary>One random run: its seed (which fixes every choice it makes), its save, its trouble, its length.</summary>
public sealed record MonkeyPlan(int Seed, MonkeyStart Start, ServiceTrouble Trouble, int Inputs)
{
    /// <summary>The plan of a seed when only the seed and length are given: saves and troubles take turns.</summary>
    public static MonkeyPlan ForSeed(int seed, int inputs) =>
        new(seed, (MonkeyStart)(seed % 4), (ServiceTrouble)(seed / 4 % 3), inputs);

    public override string ToString() => $"seed {Seed} ({Start} save, {Trouble} services, {Inputs} inputs)";
}
