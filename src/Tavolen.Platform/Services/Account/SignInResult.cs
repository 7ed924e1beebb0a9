namespace Tavolen.Platform.Services.Account;

/// <summary>The answer of a sign-in: the user when it succeeded, and a reason for the log when it did not.</summary>
public sealed record SignInResult(SignInOutcome Outcome, SignedInUser? User = null, string Reason = "")
{
    public static SignInResult Success(SignedInUser user) => new(SignInOutcome.SignedIn, user);

    public static SignInResult Failure(string reason) => new(SignInOutcome.Failed, Reason: reason);
}
