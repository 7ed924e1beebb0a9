using System.Numerics;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Account;

/// <summary>
/// A round profile picture: the cached picture from the provider when there is one, otherwise a drawn face with
/// the first letter of the name, and a plain chef's face for a guest.
/// </summary>
public sealed class ProfilePicController : Component, IDrawable, IDisposable
{
    private const float MonogramSize = 0.42f;
    private SKImage? cached;

    public required Image Face { get; init; }

    public required Label Monogram { get; init; }

    public float Diameter { get; init; } = 1.6f;

    public static ProfilePicController Build(Node parent, float diameter)
    {
        var node = UiKit.Child(parent, "ProfilePic");
        var face = UiKit.Picture(node, AccountArt.Face(0), new Vector2(diameter));
        var letter = UiKit.Text(UiKit.Child(node, "Monogram", 0f, -diameter * 0.2f), string.Empty,
            diameter * MonogramSize * 100f, UiKit.White, new Vector2(diameter * 0.5f, diameter * 0.36f));
        UiKit.Picture(node, AccountArt.FaceFrame, new Vector2(diameter));
        return node.AddComponent(new ProfilePicController { Face = face, Monogram = letter, Diameter = diameter });
    }

    /// <summary>
    /// Shows the picture of the account signed in now: the cached one, or the face drawn from the name while the
    /// provider's picture, if it has one, is fetched once.
    /// </summary>
    public void LoadProfilePicture()
    {
        DisposeCached();
        var accounts = DatabaseController.Find();
        var user = accounts?.User;
        if (user is not null && Runtime.Data.Exists(DatabaseController.ProfilePictureFile))
        {
            cached = ReadCached();
        }

        if (user is not null && cached is null && accounts!.PictureAskedFor != user.UserId)
        {
            accounts.PictureAskedFor = user.UserId;
            ProfilePicture.Request(Runtime, user, () =>
            {
                if (!IsDestroyed)
                {
                    LoadProfilePicture();
                }
            });
        }

        Face.ArtId = AccountArt.Face(user is null ? 0 : ProfilePicture.FaceOf(user.Name));
        Face.Node.SetActive(cached is null);
        Monogram.Text = user is null ? string.Empty : ProfilePicture.Monogram(user.Name);
        Monogram.Node.SetActive(cached is null);
    }

    public void Draw(DrawContext context)
    {
        if (cached is null)
        {
            return;
        }

        var half = Diameter / 2f;
        var rect = new SKRect(-half, -half, half, half);
        context.Canvas.Save();
        context.Canvas.ClipRoundRect(new SKRoundRect(rect, half), antialias: true);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha)) };
        // Local space is y up; the picture's rows run down.
        context.Canvas.Scale(1f, -1f);
        context.Canvas.DrawImage(cached, rect, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        context.Canvas.Restore();
    }

    public void Dispose() => DisposeCached();

    protected override void Start()
    {
        LoadProfilePicture();
        if (DatabaseController.Find() is { } accounts)
        {
            accounts.AccountChanged += LoadProfilePicture;
        }
    }

    protected override void OnDestroy()
    {
        if (DatabaseController.Find() is { } accounts)
        {
            accounts.AccountChanged -= LoadProfilePicture;
        }

        DisposeCached();
    }

    /// <summary>The cached picture; a damaged one is set aside, so that the provider's is fetched afresh.</summary>
    private SKImage? ReadCached()
    {
        const string file = DatabaseController.ProfilePictureFile;
        if (ProfilePicture.Whole(Runtime.Data.ReadAllBytes(file)) is { } picture)
        {
            return picture;
        }

        Runtime.Log.LogWarning("The cached profile picture is damaged and is kept aside; the face is drawn instead");
        Runtime.Data.Move(file, DamagedFiles.NameFor(file, Runtime.Data.Exists));
        return null;
    }

    private void DisposeCached()
    {
        cached?.Dispose();
        cached = null;
    }
}
