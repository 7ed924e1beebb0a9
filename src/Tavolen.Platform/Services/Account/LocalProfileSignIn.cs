using System.Security.Cryptography;
using System.Text;

namespace Tavolen.Platform.Services.Account;

/// <summary>
/// The built-in account: a named profile on this machine, needing no network. The name comes from the setting
/// "profile_name", or else the machine's user name; the same name always gives the same user id, so two data
/// folders signed in under one name share one cloud save.
/// </summary>
public sealed class LocalProfileSignIn(GameSettings settings) : ISignInService
{
    /// <summary>The setting that names the profile.</summary>
    public const string NameSetting = "profile_name";

    private const string IdPrefix = "local-";
    private const int IdHexDigits = 20;
    private const int LongestName = 40;
    private const string FallbackName = "Chef";

    /// <summary>The profile name that sign-in uses.</summary>
    public string ProfileName { get; } = Clean(settings.Has(NameSetting) ? settings[NameSetting] : UserName());

    public Task<SignInResult> SignInAsync(bool interactive, CancellationToken cancel = default) =>
        Task.FromResult(SignInResult.Success(new SignedInUser(IdOf(ProfileName), ProfileName)));

    public void SignOut()
    {
        // Nothing is remembered outside the game's own preferences.
    }

    /// <summary>The user id of a name: letter case and surrounding spaces do not count.</summary>
    public static string IdOf(string name)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(name.Trim().ToLowerInvariant()));
        return IdPrefix + Convert.ToHexStringLower(digest)[..IdHexDigits];
    }

    private static string UserName()
    {
        try
        {
            return Environment.UserName;
        }
        catch (InvalidOperationException)
        {
            return FallbackName;
        }
    }

    private static string Clean(string name)
    {
        var kept = new string([.. name.Trim().Where(c => !char.IsControl(c)).Take(LongestName)]);
        return kept.Length > 0 ? kept : FallbackName;
    }
}
