namespace Tavolen.Game.Core.Config;

/// <summary>Checks one parsed table field by field and reports the first fault with its file and field.</summary>
internal sealed class TableCheck(string source, IReadOnlyDictionary<string, string> expected)
{
    private const string Unknown = "expected a value of another kind";

    public string Source => source;

    public void That(bool holds, string field)
    {
        if (!holds)
        {
            throw Fault(field);
        }
    }

    /// <summary>A list of exactly the count, each entry within the bounds.</summary>
    public void Numbers<T>(IReadOnlyList<T>? values, string field, int count, T min, T max) where T : IComparable<T> =>
        That(values is not null && values.Count == count
            && values.All(v => v.CompareTo(min) >= 0 && v.CompareTo(max) <= 0), field);

    /// <summary>A list whose entries are all present.</summary>
    public void Entries<T>(IReadOnlyList<T>? values, string field) where T : class =>
        That(values is not null && values.All(v => v is not null), field);

    public ConfigurationException Fault(string field, Exception? inner = null) =>
        new(source, field, ExpectedOf(field), inner);

    private string ExpectedOf(string field)
    {
        var name = field[(field.LastIndexOf('.') + 1)..];
        var bracket = name.IndexOf('[', StringComparison.Ordinal);
        name = bracket >= 0 ? name[..bracket] : name;
        return expected.GetValueOrDefault(name, Unknown);
    }
}
