using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Core.Config;

/// <summary>A configuration table is missing or malformed; the message names the file and the field.</summary>
public sealed class ConfigurationException : DataStopException
{
    public ConfigurationException(string source, string field, string expected, Exception? inner = null)
        : base($"{source}: {field}: {expected}", inner)
    {
        Source = source;
        Field = field;
    }

    /// <summary>The table's file or remote key.</summary>
    public new string Source { get; }

    /// <summary>The field at fault, with its place inside the table.</summary>
    public string Field { get; }

    /// <summary>A table that the game needs and that has no text.</summary>
    public static ConfigurationException Missing(string source) => new(source, "file", "expected a table, found none");
}
