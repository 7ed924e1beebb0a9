namespace Tavolen.Platform.Services.Account;

/// <summary>How a sign-in ended.</summary>
public enum SignInOutcome
{
    SignedIn,

    /// <summary>The player closed the provider's window.</summary>
    Cancelled,

    /// <summary>The provider refused, or could not be reached.</summary>
    Failed,
}
