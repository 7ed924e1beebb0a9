/*
 * Shows the level's state in the HUD widgets and animates the objective's progress. SetUpHud
 * writes the starting values once; RefreshProgress records where the count and bar start and end
 * and stamps the time; Update then plays that change over the next 0.2 seconds. Widgets that are
 * not assigned are skipped, so a scene may carry only part of the HUD.
 */
using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Levels;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Level;

/// <summary>The level's HUD: the three codes' icons, the objective's bar and what is left of the limit.</summary>
public sealed partial class GameController
{
    private const double PopSeconds = 0.1;
    private const double SettleSeconds = 0.2;
    private const float PopScale = 1.25f;
    /// <summary>
    /// The blend is this rate times the square root of the elapsed seconds: about 0.53 at 0.025 s,
    /// and 1 at about 0.09 s, just inside the 0.1 s pop.
    /// </summary>
    private const float PopRate = 3.34f;
    private const float PulsePeak = 1.2f;

    /// <summary>The count and goal the progress text shows, once the animation has set it.</summary>
    private (int Shown, int Goal)? shownProgress;

    public Node? objectiveIcon { get; set; }

    public Image? objectiveIconImage { get; set; }

    public Image? limitIcon { get; set; }

    public Image? conditionIcon { get; set; }

    public Image? objectiveProgress { get; set; }

    public Label? objectiveProgressText { get; set; }

    public Label? limitText { get; set; }

    public Button? btnCheat { get; set; }

    /// <summary>The display that bounces when the objective's progress changes.</summary>
    public Node? objectiveDisplay { get; set; }

    /// <summary>
    /// Art ids indexed by the level's type code minus one, as are the two arrays below.
    /// </summary>
    public string[] objectiveSprites { get; set; } = [];

    public string[] limitSprites { get; set; } = [];

    public string[] conditionSprites { get; set; } = [];

    public List<BoosterItem> boosterItems { get; } = [];

    public int objectiveGain { get; private set; }

    /// <summary>
    /// The count before the latest change, from which the shown number climbs to objectiveGain.
    /// </summary>
    public int tmpGain { get; private set; }

    public float currentFillAmount { get; private set; }

    /// <summary>
    /// Not clamped here: 12 of 10 gives 1.2, and Update caps it at 1 when drawing.
    /// </summary>
    public float targetFillAmount { get; private set; }

    public float currentScale { get; private set; } = 1f;

    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so Update stays idle until the first
    /// RefreshProgress.
    /// </summary>
    public double timeStamp { get; private set; } = double.NegativeInfinity;

    /// <summary>Shows the badge of every equipped booster; it never hides one.</summary>
    public void DisplayActiveIcon()
    {
        var hand = LevelDataController.Find();
        // Without a data controller the check yields null, which is not true, so no badge is
        // turned on.
        foreach (var item in boosterItems.Where(b => hand?.CheckItemActive(b.id) == true))
        {
            item.booster?.SetActive(true);
        }
    }

    private void SetUpHud()
    {
        if (levelData is not { } level)
        {
            return;
        }

        SetArt(objectiveIconImage, objectiveSprites, level.ObjectiveType());
        if (objectiveProgress is not null)
        {
            objectiveProgress.FillAmount = 0f;
        }

        // Written past SetProgressText, so shownProgress stays null and the first animated count
        // is sure to be written.
        SetText(objectiveProgressText, "0/" + level.Objective());
        SetArt(limitIcon, limitSprites, level.LimitType());
        SetText(limitText, level.Limit().ToString());
        // A level without a condition has a code of 0 or less, and the icon's parent is then left
        // as the scene set it.
        if (level.ConditionType() > 0 && conditionIcon is not null)
        {
            conditionIcon.Node.Parent?.SetActive(true);
            SetArt(conditionIcon, conditionSprites, level.ConditionType());
        }

        DisplayActiveIcon();
        btnCheat?.Node.SetActive(Menus.Hub.DeveloperAids.IsTester(Runtime));
    }

    /// <summary>Starts the bar's animation when the level's own objective counter changed.</summary>
    private void RefreshProgress(int objectiveType)
    {
        // A null level also differs from the number, so levelData is known to exist below.
        if (levelData?.ObjectiveType() != objectiveType)
        {
            return;
        }

        tmpGain = objectiveGain;
        objectiveGain = ObjectiveProgress();
        // Read from the bar itself, so a change in the middle of an animation goes on from the
        // fill now on screen.
        currentFillAmount = objectiveProgress?.FillAmount ?? 0f;
        // The floor of 1 avoids dividing by zero when the goal is 0.
        targetFillAmount = objectiveGain / (float)Math.Max(1, levelData.Objective());
        timeStamp = Time.Time;
        KitchenSfx.Play(Runtime, objectiveUpdateAudio);
    }

    protected override void Update()
    {
        var t = Time.Time - timeStamp;
        if (levelData is null || t >= SettleSeconds || t < 0)
        {
            return;
        }

        var goal = levelData.Objective();
        if (t < PopSeconds)
        {
            var k = Math.Min(1f, PopRate * MathF.Sqrt((float)t));
            SetFill(float.Lerp(currentFillAmount, Math.Min(targetFillAmount, 1f), k));
            // The cast drops the fraction: going from 3 to 5 at a blend of 0.53 gives 4.06, shown
            // as 4.
            SetProgressText((int)float.Lerp(tmpGain, objectiveGain, k), goal);
            currentScale = float.Lerp(PopScale, 1f, k);
        }
        else
        {
            // From 0.1 to 0.2 s the exact end values are written, free of blending and rounding.
            SetFill(Math.Min(targetFillAmount, 1f));
            SetProgressText(objectiveGain, goal);
            currentScale = 1f;
        }

        if (objectiveDisplay is not null)
        {
            objectiveDisplay.LocalScale = new Vector2(currentScale);
        }
    }

    /// <summary>The objective icon swells to 1.2 and back, on game time.</summary>
    private IEnumerator IScaleObjectiveIcon()
    {
        if (objectiveIcon is not { } icon)
        {
            yield break;
        }

        var s = 1f;
        icon.LocalScale = Vector2.One;
        while (s < PulsePeak)
        {
            icon.LocalScale = new Vector2(s);
            // The scale moves by one unit per second, so the swell and the return take about 0.2 s
            // each.
            s += Time.DeltaTime;
            yield return null;
        }

        while (s > 1f)
        {
            icon.LocalScale = new Vector2(s);
            s -= Time.DeltaTime;
            yield return null;
        }

        // The loop above stops once s is at or below 1 without drawing that value, so the exact
        // size is set here.
        icon.LocalScale = Vector2.One;
    }

    private void SetFill(float fill)
    {
        if (objectiveProgress is not null)
        {
            objectiveProgress.FillAmount = fill;
        }
    }

    private static void SetArt(Image? image, string[] sprites, int code)
    {
        // Codes count from 1: code 2 picks sprites[1], while 0 or a code past the end keeps the
        // current art.
        if (image is not null && code >= 1 && code <= sprites.Length)
        {
            image.ArtId = sprites[code - 1];
        }
    }

    /// <summary>
    /// The bar's count animates for a few frames after every change; its text is made only when the count shown
    /// moves, not in each of those frames.
    /// </summary>
    private void SetProgressText(int shown, int goal)
    {
        if (shownProgress == (shown, goal))
        {
            return;
        }

        shownProgress = (shown, goal);
        SetText(objectiveProgressText, shown + "/" + goal);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
