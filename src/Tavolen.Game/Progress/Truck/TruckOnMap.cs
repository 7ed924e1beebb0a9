using System.Collections;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Progress.Truck;

/// <summary>The truck standing on the island: its look by level, its vendor, and the badge of a due batch.</summary>
public sealed class TruckOnMap
{
    private const double MinPause = 4;
    private const double MaxPause = 7;

    public required Node iceCreamCar { get; init; }

    public required SpriteRenderer CarPicture { get; init; }

    public required TruckMotion iceCreamHuman { get; init; }

    /// <summary>The badge that says a batch is waiting.</summary>
    public required Node notification { get; init; }

    /// <summary>Shows look 1 to 5.</summary>
    public void SetLook(int look) => CarPicture.ArtId = TruckArt.Look(look);

    /// <summary>The vendor rests, then waves or hops for a while, for as long as the menu lives.</summary>
    public IEnumerator Vendor()
    {
        var random = iceCreamCar.Runtime.Random;
        while (true)
        {
            yield return Wait.RealSeconds(MinPause + (random.NextDouble() * (MaxPause - MinPause)));
            iceCreamHuman.Play(random.Next(2) == 0 ? TruckMotion.Idle3 : TruckMotion.Idle2);
            yield return Wait.RealSeconds(MinPause + (random.NextDouble() * (MaxPause - MinPause)));
            iceCreamHuman.Play(TruckMotion.Idle);
        }
    }
}
