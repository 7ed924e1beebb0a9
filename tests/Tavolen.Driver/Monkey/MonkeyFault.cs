namespace Tavolen.Driver.Monkey;

/// <summary>A random run broke the game: what broke, on which seed, and the inputs that led there.</summary>
public sealed class MonkeyFault(string message) : Exception(message);
