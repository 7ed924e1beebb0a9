/*
 * Assembles the title screen in code and wires it to a LoginController. The controller is created
 * first so that the buttons can subscribe its handlers; it is then handed the buttons and the
 * overlay canvas it works on. Its Start skips showing or hiding the sign-in button when none has
 * been assigned, so the wiring belongs in Build.
 */
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Ui;
using Tavolen.Game.Menus;
using Tavolen.Game.Menus.Settings;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Account;

/// <summary>Builds the title screen: the town street, the signboard with the game's name, the chef and Play.</summary>
public static class LoginScene
{
    public const string Name = "Login";

    private static readonly Vector2 PlaqueSize = new(11f, 3f);
    private static readonly Vector2 PlaqueAt = new(0f, 3.3f);
    private static readonly Vector2 TitleBox = new(8.4f, 1.3f);
    private static readonly Vector2 ChefSize = new(3.78f, 5.58f);
    private static readonly Vector2 ChefAt = new(4.62f, -0.97f);
    private static readonly Vector2 PlaySize = new(3.8f, 1.2f);
    private static readonly Vector2 PlayAt = new(0f, -3.35f);
    private static readonly Vector2 SignInSize = new(3.4f, 0.95f);
    /// <summary>
    /// Play's lower edge is at -3.35 - 0.6 = -3.95 and this button's upper edge at -4.6 + 0.475 =
    /// -4.125, leaving a gap of 0.175.
    /// </summary>
    private static readonly Vector2 SignInAt = new(0f, -4.6f);
    private const float TitleTextSize = 96f;
    private const string PlayText = "Play";
    /// <summary>
    /// Sorts the sign-in panel's canvas on its own; the loading overlay, at 950, still outranks it.
    /// </summary>
    private const int OverlayOrder = 10;

    /// <summary>Fills an empty scene with the title screen.</summary>
    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "LoginCanvas");
        var controller = canvas.AddComponent<LoginController>();
        UiKit.Picture(canvas, Art.TitleBackdrop, Art.BackdropSize);

        var plaque = UiKit.Child(canvas, "Plaque", PlaqueAt.X, PlaqueAt.Y);
        UiKit.Picture(plaque, Art.TitlePlaque, PlaqueSize);
        var title = UiKit.Text(UiKit.Child(plaque, "Title", 0f, -0.2f), "Tavolen Wendmoor", TitleTextSize,
            UiKit.Cream, TitleBox);
        title.TextKey = "game_title";
        plaque.AddComponent(new Animator { PlayOnEnable = BuiltInClips.Appear });

        var chef = UiKit.Child(canvas, "Chef", ChefAt.X, ChefAt.Y);
        UiKit.Picture(chef, Art.TitleChef, ChefSize);
        chef.AddComponent(new Animator { PlayOnEnable = Art.BobState }).AddState(Art.Bob());

        var play = UiKit.MainButton(UiKit.Child(canvas, "PlayAt", PlayAt.X, PlayAt.Y), PlayText, PlaySize);
        // The button must contain a Label, active or not; a missing one would throw here.
        play.Node.GetComponentInChildren<Label>(includeInactive: true)!.TextKey = "login_play";
        var click = play.Node.AddComponent<ButtonClickAudio>();
        var pulse = play.Node.AddComponent<ButtonScaler>();
        play.OnClick += click.OnClick;
        play.OnClick += pulse.OnClick;
        // C# delegates run in the order added, so this handler, which disables the button and
        // starts the guest game, follows the two helper components' handlers.
        play.OnClick += controller.OnBtnPlayClick;
        controller.PlayButton = play;

        var signIn = MenuUi.SecondaryButton(UiKit.Child(canvas, "SignInAt", SignInAt.X, SignInAt.Y), "login_sign_in",
            "Sign in", SignInSize);
        signIn.OnClick += controller.OnBtnSociavoClick;
        // LoginController.Start switches this button's parent node, not the button itself, so
        // anything sharing that parent appears and disappears with it.
        controller.SignInButton = signIn;
        controller.Overlay = UiKit.Canvas(scene, "LoginOverlay", OverlayOrder);
        // The controller looks this up to report a missing network; without it that message is
        // silently skipped.
        NoticeUI.AddTo(scene);
    }
}
