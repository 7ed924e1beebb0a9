/*
 * Finds packs by exact id, first match winning; an unknown id gives null, or 0 for price and
 * lifetime.
 */
namespace Tavolen.Game.Store.Purchases;

/// <summary>The pack catalogue.</summary>
public sealed class Packs
{
    public Pack[] packs = [];

    public Pack? GetPackById(string id) => Array.Find(packs, p => p.id == id);

    public float GetPackPrice(string id) => GetPackById(id)?.price ?? 0f;

    public float GetPackLifeTime(string id) => GetPackById(id)?.lifeTime ?? 0f;
}
