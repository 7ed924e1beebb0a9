namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>A place where a picture hangs on a bone; slots draw in the order of their index.</summary>
public sealed record SlotData(int Index, string Name, int Bone, string? Attachment);
