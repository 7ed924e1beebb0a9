namespace Tavolen.Platform.Services.Account;

/// <summary>
/// A player signed in to an account: the id the cloud save is kept under, the name to show, and where the
/// provider keeps the profile picture (null when the game draws one from the name).
/// </summary>
public sealed record SignedInUser(string UserId, string Name, Uri? PictureAddress = null);
