namespace Tavolen.Driver.Autoplay;

/// <summary>A tap the autoplayer chose: on which station, why, how many presses, and how much it matters.</summary>
/// <param name="Target">The station tapped.</param>
/// <param name="Reason">A few words for logs and reports.</param>
/// <param name="Priority">Higher goes first.</param>
/// <param name="Presses">1, or 2 for a double tap that throws food away.</param>
/// <param name="Seen">What the player saw of the target when choosing; the tap is dropped if it changed.</param>
public sealed record PlannedTap(KitchenStation Target, string Reason, double Priority, int Presses, string Seen);
