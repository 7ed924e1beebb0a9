namespace Tavolen.Driver.Monkey;

/// <summary>How the outside services behave during a random run.</summary>
public enum ServiceTrouble
{
    /// <summary>The built-in providers, which work with no network.</summary>
    None,

    /// <summary>Adverts and purchases fail at once; cloud, tracking and remote settings meet a closed port.</summary>
    Failing,

    /// <summary>Adverts and purchases answer only much later; the web services never answer.</summary>
    Hanging,
}
