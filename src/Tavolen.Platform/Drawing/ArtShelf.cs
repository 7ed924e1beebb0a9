using System.Collections.Concurrent;

namespace Tavolen.Platform.Drawing;

/// <summary>
/// Drawings read once and lent to every game of a process that shares the shelf: a tool that starts hundreds of
/// games on the same content then parses each file once instead of once a game. A piece is never changed after it
/// is read, so games on several threads may hold it at once.
/// </summary>
public sealed class ArtShelf
{
    private readonly ConcurrentDictionary<string, Lazy<ArtPiece?>> pieces = new(StringComparer.Ordinal);

    /// <summary>The piece read from the file, reading it now when no game has yet.</summary>
    /// <param name="file">The drawing's full path, so that games on different content never share a piece.</param>
    /// <param name="read">Reads the file; a null result is not kept, so each game reports the fault itself.</param>
    public ArtPiece? Get(string file, Func<ArtPiece?> read)
    {
        var piece = pieces.GetOrAdd(file, _ => new Lazy<ArtPiece?>(read, LazyThreadSafetyMode.ExecutionAndPublication))
            .Value;
        if (piece is null)
        {
            pieces.TryRemove(file, out _);
        }

        return piece;
    }
}
