namespace Tavolen.Platform.Services.Web;

/// <summary>Why a web request gave no usable answer.</summary>
public enum WebFailure
{
    /// <summary>The address is not an absolute http or https address.</summary>
    InvalidAddress,

    /// <summary>The player's settings say the machine is offline, so nothing was sent.</summary>
    Offline,

    /// <summary>The server could not be reached, or the connection broke.</summary>
    Network,

    /// <summary>No whole answer arrived within the time limit.</summary>
    Timeout,

    /// <summary>The server answered with a status outside 2xx.</summary>
    HttpStatus,

    /// <summary>The answer was longer than the size limit.</summary>
    TooLarge,

    /// <summary>The answer arrived but its content cannot be used.</summary>
    InvalidContent,
}
