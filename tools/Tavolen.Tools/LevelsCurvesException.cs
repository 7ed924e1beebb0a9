namespace Tavolen.Tools;

/// <summary>A curves file that cannot make levels: a missing curve, an unknown name or a broken table rule.</summary>
public sealed class LevelsCurvesException(string message) : Exception(message);
