using System.Collections;
using System.Numerics;
using Tavolen.Game.Core;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Settings;

/// <summary>
/// The short notice at the bottom of the window: one line that shows for 1.5 s of real time. A new notice
/// replaces the shown one at once; the toast is kept across scene switches.
/// </summary>
public sealed class NoticeUI : KeptController<NoticeUI>
{
    /// <summary>Real seconds a notice stays.</summary>
    public const double ShowSeconds = 1.5;

    private const int SortOrder = 900;
    private const float TextSize = 42f;
    private const float BottomOffset = 1.6f;
    private static readonly Vector2 ToastSize = new(11f, 1.1f);

    private Routine? hiding;

    public Label TxtContent { get; private set; } = null!;

    public Node GOContent { get; private set; } = null!;

    /// <summary>The text of the notice showing now, or null.</summary>
    public string? Shown => GOContent.ActiveSelf ? TxtContent.Text : null;

    /// <summary>Makes the toast's canvas in the scene; a second copy removes itself when a toast is kept.</summary>
    public static void AddTo(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "NoticeCanvas", SortOrder);
        var content = UiKit.Child(canvas, "Notice");
        content.AddComponent(new Anchor
        {
            Vertical = Platform.Text.VerticalAlign.Bottom,
            Offset = new Vector2(0f, BottomOffset)
        });
        content.AddComponent(new Animator { UseRealTime = true, PlayOnEnable = BuiltInClips.Appear });
        UiKit.Picture(content, MenuArt.Toast, ToastSize, sliceBorder: 48f);
        var text = UiKit.Text(content, string.Empty, TextSize, UiKit.White, ToastSize - new Vector2(0.8f, 0.2f));
        content.SetActive(false);
        canvas.AddComponent(new NoticeUI { TxtContent = text, GOContent = content });
    }

    /// <summary>Shows the text, replacing any notice, and hides it 1.5 s of real time later.</summary>
    public void ShowNotice(string text)
    {
        TxtContent.Text = text;
        GOContent.SetActive(false);
        GOContent.SetActive(true);
        StopRoutine(hiding);
        hiding = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        GOContent.SetActive(false);
    }
}
