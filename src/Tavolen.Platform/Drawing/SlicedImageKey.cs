namespace Tavolen.Platform.Drawing;

/// <summary>A stretched box's image: its drawing, its size to a thousandth of a unit, its border, its scale.</summary>
internal readonly record struct SlicedImageKey(string Id, int Width, int Height, float Border, int Bucket)
{
    /// <summary>Whether the other key is the same box, whatever its scale.</summary>
    public bool SameBox(SlicedImageKey other) =>
        Id == other.Id && Width == other.Width && Height == other.Height && Border == other.Border;
}
