using System.Numerics;

namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>A bone of a rig in its set-up pose, relative to its parent; parents come before their children.</summary>
public sealed record BoneData(int Index, string Name, int Parent, Vector2 Position, float Rotation, Vector2 Scale);
