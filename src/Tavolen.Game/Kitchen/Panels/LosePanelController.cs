/*
 * Shows the result of a lost level on a card that Create builds once and Init fills and opens.
 * Init picks the art for the objective and the broken condition, then starts Sulk, which reveals
 * the frame a moment later and moves the chef from the start clip to the loop. Replay and Upgrade
 * run through the base class's Answer, so one tap per opening counts, except that a replay refused
 * for lack of energy frees the buttons again.
 */
using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Scenes;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>The lost level's panel: how far the objective got, the broken condition, Replay or Upgrade.</summary>
public sealed class LosePanelController : KitchenPanel
{
    public const string StartClip = "lose_start";
    public const string LoopClip = "lose_loop";

    /// <summary>The start clip's slump lasts this long before the sulk loops.</summary>
    private const double SlumpSeconds = 1.333;

    /// <summary>
    /// Gap between starting the chef's clip and showing the frame, which Init leaves hidden.
    /// </summary>
    private const double FrameDelay = 0.05;

    public string[] objectiveSprites { get; set; } = [];

    public string[] conditionSprites { get; set; } = [];

    public Label? objectiveProgressText { get; set; }

    public Image? objectiveIcon { get; set; }

    public Image? conditionIcon { get; set; }

    public Node? endPanelFrame { get; set; }

    public SkeletonRenderer? skeletonAnimation { get; set; }

    public void Create(string[] objectives, string[] conditions)
    {
        objectiveSprites = objectives;
        conditionSprites = conditions;
        // Build sets View, which AddButton needs for its parent, so it must come before the
        // buttons.
        var view = Build(Runtime.Text.Get("lose_title", "Level Failed"), new Vector2(8f, 6f));
        view.Close.Node.SetActive(false);
        var frame = UiKit.Child(view.Body, "Frame", 0f, 0.8f);
        endPanelFrame = frame;
        objectiveIcon = UiKit.Picture(UiKit.Child(frame, "Objective"), objectives[0], new Vector2(1.4f));
        objectiveProgressText = UiKit.Text(UiKit.Child(objectiveIcon.Node, "Progress", 0f, -1.05f), "", 54f,
            UiKit.Ink, new Vector2(3f, 0.8f), outline: false);
        conditionIcon = UiKit.Picture(UiKit.Child(frame, "Condition", 1.6f, 0f), conditions[0], new Vector2(1.4f));
        AddButton(Runtime.Text.Get("lose_replay", "Replay"), -1.9f, -1.7f, OnClickReplay).Node.Tag = "Replay";
        AddButton(Runtime.Text.Get("lose_upgrade", "Upgrade"), 1.9f, -1.7f, OnClickUpgrade, main: false)
            .Node.Tag = "Upgrade";
        skeletonAnimation = PanelChef.Add(view.Card);
    }

    public void Init(int objectiveType, string objectiveProgress, bool isConditionViolate, int conditionIndex)
    {
        // The objective type counts from 1 while the array counts from 0: type 1 takes
        // objectiveSprites[0]. A type out of range keeps the icon's previous art and place.
        if (objectiveIcon is not null && objectiveType >= 1 && objectiveType <= objectiveSprites.Length)
        {
            objectiveIcon.ArtId = objectiveSprites[objectiveType - 1];
            // Moves left to make room for the condition icon at x 1.6; without a broken condition
            // the objective stands in the middle.
            objectiveIcon.Node.LocalPosition = new Vector3(isConditionViolate ? -1.6f : 0f, 0f, 0f);
        }

        if (objectiveProgressText is not null)
        {
            objectiveProgressText.Text = objectiveProgress;
        }

        if (conditionIcon is not null)
        {
            // Unlike the objective type, this index counts from 0 and is used as it is.
            if (conditionIndex >= 0 && conditionIndex < conditionSprites.Length)
            {
                conditionIcon.ArtId = conditionSprites[conditionIndex];
            }

            conditionIcon.Node.SetActive(isConditionViolate);
        }

        endPanelFrame?.SetActive(false);
        Open();
        StartRoutine(Sulk());
    }

    private IEnumerator Sulk()
    {
        skeletonAnimation?.Play(StartClip, loop: false);
        yield return Wait.Seconds(FrameDelay);
        endPanelFrame?.SetActive(true);
        // Counted after FrameDelay, so the loop starts about 1.38 seconds after the start clip.
        yield return Wait.Seconds(SlumpSeconds);
        skeletonAnimation?.Play(LoopClip, loop: true);
    }

    /// <summary>Plays the level again for one energy; with none left, the refill panel opens and nothing is paid.
    /// </summary>
    private void OnClickReplay()
    {
        if (!PayReplayEnergy())
        {
            return;
        }

        var scene = Runtime.Scenes.Active?.Name;
        if (scene is not null)
        {
            SceneController.Find()?.LoadScene(scene, true);
        }
    }

    private void OnClickUpgrade()
    {
        // Taken before the scene load is asked for, so the ad request gets the level that was lost
        // whatever the load does to KitchenState.
        var level = KitchenState.Level;
        SceneController.Find()?.LoadScene(WinPanelController.MainMenu, true);
        Store.Ads.AdsController.RequestInterstitial(level, Store.Ads.AdsController.LoseTrigger);
    }
}
