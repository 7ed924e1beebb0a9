using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Settings;

/// <summary>
/// The rating dialog: five stars to pick, then a confirm that opens the store page for five stars or the
/// feedback panel for fewer. The stars chosen are remembered; closing it remembers nothing.
/// </summary>
public sealed class RateUsController : Component
{
    public const string RatingKey = "rating";
    public const int TopRating = 5;

    private static readonly Vector2 CardSize = new(10f, 6.4f);
    private static readonly Vector2 ContinueSize = new(4.2f, 1.25f);
    private const float StarSize = 1.35f;
    private const float StarStep = 1.55f;
    private const float StarsY = 0.5f;
    private const float QuestionY = 2f;
    private const float ContinueY = -1.9f;

    public required MenuPopup Popup { get; init; }

    public required Image[] stars { get; init; }

    public required Button continueBtn { get; init; }

    /// <summary>Stars picked so far; 0 until one is.</summary>
    public int currentStar { get; private set; }

    /// <summary>Opens the dialog unless a five-star rating was given, or always when forced.</summary>
    public static RateUsController? Spawn(Node parent, bool forceSpawn)
    {
        if (parent.Runtime.Preferences.GetInt(RatingKey) >= TopRating && !forceSpawn)
        {
            return null;
        }

        var parts = MenuUi.Panel(parent, "rate_title", "Rate us", CardSize);
        var popup = MenuPopup.For(parts);
        MenuUi.Text(UiKit.Child(parts.Body, "Question", 0f, QuestionY), "rate_question", "Do you enjoy the game?", 46f,
            UiKit.Ink, new Vector2(8.4f, 0.9f), outline: false);
        var images = new Image[TopRating];
        var starButtons = new Button[TopRating];
        for (var i = 0; i < TopRating; i++)
        {
            var tag = $"Star{i + 1}";
            var at = UiKit.Child(parts.Body, tag + "At", (i - 2) * StarStep, StarsY);
            starButtons[i] = MenuUi.IconButton(at, tag, MenuArt.StarOff, StarSize);
            images[i] = starButtons[i].Graphic!;
        }

        var confirm = MenuUi.MainButton(UiKit.Child(parts.Body, "ContinueAt", 0f, ContinueY), "rate_continue",
            "Rate", ContinueSize);
        confirm.Interactable = false;
        var dialog = parts.Root.AddComponent(new RateUsController
        {
            Popup = popup,
            stars = images,
            continueBtn = confirm,
        });
        for (var i = 0; i < TopRating; i++)
        {
            var star = i + 1;
            starButtons[i].OnClick += () => dialog.OnClickStar(star);
        }

        confirm.OnClick += dialog.OnClickConfirm;
        return dialog;
    }

    /// <summary>Shows the first stars up to the one picked, and lets the player confirm.</summary>
    public void OnClickStar(int star)
    {
        currentStar = star;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].ArtId = i < star ? MenuArt.StarOn : MenuArt.StarOff;
        }

        continueBtn.Interactable = true;
        continueBtn.Node.GetComponent<Animator>()?.Play(BuiltInClips.Pulse);
    }

    /// <summary>Five stars go to the store page, fewer to the feedback panel.</summary>
    public void OnClickConfirm()
    {
        if (currentStar >= TopRating)
        {
            OnClickContinue();
        }
        else
        {
            OnClick14Stars();
        }
    }

    public void OnClickContinue()
    {
        Runtime.Preferences.SetInt(RatingKey, currentStar);
        SupportLinks.OpenOrExplain(Runtime, SupportLinks.StoreLink(Runtime), "no_store_page",
            "The store page is not set up yet.");
        Node.Destroy();
    }

    public void OnClick14Stars()
    {
        FeedbackController.Spawn(Node.Parent!);
        Runtime.Preferences.SetInt(RatingKey, currentStar);
        Node.Destroy();
    }

    public void OnClickClose() => Popup.Close();

    protected override void Start()
    {
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        currentStar = 0;
    }
}
