using SkiaSharp;

namespace Tavolen.Game.Store.Account;

/// <summary>Ids and colours of the account screens' drawings.</summary>
public static class AccountArt
{
    public const string Gold = "ui/icon-gold";
    public const string Ruby = "ui/icon-ruby";
    public const string SideCard = "ui/card";
    public const string Check = "account/check";
    public const string FaceFrame = "account/frame";

    /// <summary>How many drawn faces a generated picture chooses from.</summary>
    public const int FaceCount = 6;

    public static readonly SKColor ChosenTint = new(0xd8, 0xf5, 0xc8);
    public static readonly SKColor PlainTint = SKColors.White;

    /// <summary>The drawn face number <paramref name="index"/>.</summary>
    public static string Face(int index) => $"account/face-{index}";
}
