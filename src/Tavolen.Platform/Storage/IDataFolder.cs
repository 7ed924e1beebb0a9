namespace Tavolen.Platform.Storage;

/// <summary>The player's persistent data folder; every write replaces a file whole or not at all.</summary>
public interface IDataFolder
{
    /// <summary>Where the folder lives, for messages to the player; tests may use a name of their own.</summary>
    string Description { get; }

    /// <summary>Whether a file exists at the relative path.</summary>
    bool Exists(string path);

    /// <summary>Reads a whole file; throws <see cref="FileNotFoundException"/> or <see cref="IOException"/>.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Writes a whole file through a temporary file that is flushed and renamed over the old one.</summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Deletes a file if it exists.</summary>
    void Delete(string path);

    /// <summary>Renames a file; an existing target is replaced.</summary>
    void Move(string from, string to);

    /// <summary>Relative paths of the files directly inside a folder, or none when it does not exist.</summary>
    IReadOnlyList<string> List(string folder, string extension);
}
