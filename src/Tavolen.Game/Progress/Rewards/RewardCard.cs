using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Rewards;

/// <summary>One card slot of the reward dialog: its picture and its amount.</summary>
public sealed record RewardCard(Node Slot, Image Icon, Label Amount);
