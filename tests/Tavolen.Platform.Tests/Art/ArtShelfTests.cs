/*
 * Checks that two art libraries built on one shelf return the same piece object, while a drawing
 * that cannot be read is logged by each library. The constructor writes one good and one broken
 * SVG into a temporary folder, the test asks both libraries for each, and Dispose deletes the
 * folder afterwards.
 */
using Tavolen.Driver;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Art;

/// <summary>Games sharing one shelf of art share its pieces, while each reports a broken drawing itself.</summary>
public sealed class ArtShelfTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("art-shelf-");
    private readonly ArtShelf shelf = new();

    public ArtShelfTests()
    {
        Directory.CreateDirectory(Path.Combine(folder.FullName, "art"));
        File.WriteAllText(Path.Combine(folder.FullName, "art", "square.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><rect width=\"40\"/></svg>");
        File.WriteAllText(Path.Combine(folder.FullName, "art", "broken.svg"), "<svg");
    }

    [Fact]
    public void Games_sharing_a_shelf_share_each_piece_but_each_reports_a_broken_drawing_itself()
    {
        var (firstLog, secondLog) = (new TestLogger(), new TestLogger());
        var first = new ArtLibrary(new ContentFolder(folder.FullName), firstLog, drawing: false, shelf: shelf);
        var second = new ArtLibrary(new ContentFolder(folder.FullName), secondLog, drawing: false, shelf: shelf);

        var piece = first.Get("square");
        Assert.Same(piece, second.Get("square"));
        Assert.Equal(40, piece!.Size.Width);

        Assert.Null(first.Get("broken"));
        Assert.Null(second.Get("broken"));
        // Each library has its own logger, so an error in both shows the second still reports the
        // failure after the first has met it.
        Assert.Single(firstLog.Errors);
        Assert.Single(secondLog.Errors);
    }

    public void Dispose() => folder.Delete(recursive: true);
}
