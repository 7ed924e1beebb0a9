namespace Tavolen.Tools;

/// <summary>How the damage tool spoils a file: cut off halfway, or with garbage written over its middle.</summary>
public enum DamageKind
{
    Truncated,
    Corrupted,
}
