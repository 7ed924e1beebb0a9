namespace Tavolen.Driver.Autoplay;

/// <summary>The campaign could not go on: a screen without a way on, a level lost too often, lost progress.</summary>
public sealed class CampaignStuckException(string message, Exception? inner = null)
    : Exception(message, inner);
