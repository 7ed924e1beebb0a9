namespace Tavolen.Platform.Services.Account;

/// <summary>Signs the player in to an account whose id keeps the cloud save. Tasks complete on any thread.</summary>
public interface ISignInService
{
    /// <summary>
    /// Signs in. Interactive asks the player when the provider needs to; silent only renews an earlier sign-in
    /// and fails when that is no longer possible.
    /// </summary>
    Task<SignInResult> SignInAsync(bool interactive, CancellationToken cancel = default);

    /// <summary>Forgets the sign-in on this machine.</summary>
    void SignOut();
}
