using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>
/// A kitchen test of the Sunset Shack. Restaurant tables are read in order and stop at the first gap, so the
/// shack's table loads only once every restaurant before it is in; until then these tests are skipped.
/// </summary>
internal sealed class Restaurant9FactAttribute : FactAttribute
{
    private const int Restaurant = 9;

    private static readonly bool BeforeAreIn = Enumerable.Range(1, Restaurant - 1)
        .All(n => ContentFolder.Locate().Exists(TableNames.PathOf(TableNames.RestaurantFolder
            + TableNames.Restaurant(n))));

    public Restaurant9FactAttribute()
    {
        if (!BeforeAreIn)
        {
            Skip = "The tables of the restaurants before the Sunset Shack are not all in yet.";
        }
    }
}
