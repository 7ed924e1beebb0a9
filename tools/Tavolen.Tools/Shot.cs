using Tavolen.Driver;

namespace Tavolen.Tools;

/// <summary>One picture of the game: its file name and how a player gets there from a new game.</summary>
/// <param name="Name">The picture's file name without ".png".</param>
/// <param name="Reach">Plays the driven game up to the moment of the picture.</param>
public sealed record Shot(string Name, Action<GameDriver> Reach);
