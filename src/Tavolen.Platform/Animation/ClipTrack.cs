namespace Tavolen.Platform.Animation;

/// <summary>The keys of one property of a clip, in time order.</summary>
public sealed record ClipTrack(ClipProperty Property, Keyframe[] Keys);
