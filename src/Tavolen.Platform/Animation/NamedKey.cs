namespace Tavolen.Platform.Animation;

/// <summary>A switch to a name (an art id or an attachment) at a moment; a null name shows nothing.</summary>
public readonly record struct NamedKey(float Time, string? Name);
