using System.Collections;
using System.Globalization;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>
/// One level of a restaurant's list: its number on a played, current or locked disc, its stars, the key it has
/// still to give, and the frame that marks it as the level chosen in the detail.
/// </summary>
public sealed class LevelBtnController : Component
{
    private const double KeyDelay = 0.1;

    public int chapter { get; private set; }

    public int index { get; private set; }

    /// <summary>Whether a tap opens the level's detail.</summary>
    public bool canInteract { get; private set; }

    public required Button Button { get; init; }

    public required Image Background { get; init; }

    public required Platform.Widgets.Label Number { get; init; }

    /// <summary>The frame shown while this level fills the detail.</summary>
    public required Node Selected { get; init; }

    /// <summary>The key this level gives once its key star is won.</summary>
    public required Node key { get; init; }

    public required IReadOnlyList<Image> stars { get; init; }

    /// <summary>The mark of a finished level that offers an extra job.</summary>
    public required Node ExtraJob { get; init; }

    public LevelSelectController List { get; set; } = null!;

    /// <summary>Shows the button for a level and sets it up from the save.</summary>
    public void Init(int chapterId, int level)
    {
        Node.SetActive(true);
        chapter = chapterId;
        index = level;
        Selected.SetActive(false);
        key.SetActive(false);
        Node.Tag = "Level" + level;
        Number.Text = level.ToString("00", CultureInfo.InvariantCulture);
        var progress = new RestaurantProgress(chapterId);
        ShowLook(progress, level);
        ShowStars(progress.Stars(level), level <= progress.Current);
        StartRoutine(ShowKeyLater(progress));
    }

    /// <summary>The tap: the button bounces, and a playable level fills the detail.</summary>
    public void OnSelectLevel()
    {
        LevelButtonBounce.Play(this, "levelbtn" + index);
        if (canInteract)
        {
            List.OnSelectLevel(this, chapter, index);
        }
    }

    protected override void Awake() => Button.OnClick += OnSelectLevel;

    protected override void OnDestroy() => Button.OnClick -= OnSelectLevel;

    private void ShowLook(RestaurantProgress progress, int level)
    {
        var current = progress.Current;
        Background.ArtId = level < current ? LevelArt.ButtonPlayed
            : level == current ? LevelArt.ButtonCurrent : LevelArt.ButtonLocked;
        canInteract = progress.IsPlayable(level);
        Number.Node.SetActive(level <= current);
    }

    private void ShowStars(int earned, bool open)
    {
        var extraJob = earned == RestaurantProgress.MaxStars
            && DataController.Instance.ExtraJobData.IsExtraJob(chapter, index);
        ExtraJob.SetActive(extraJob);
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].Node.SetActive(open);
            stars[i].ArtId = i < earned ? LevelArt.SmallStarOn : LevelArt.SmallStarOff;
        }
    }

    private IEnumerator ShowKeyLater(RestaurantProgress progress)
    {
        yield return Wait.Seconds(KeyDelay);
        key.SetActive(canInteract && !progress.IsKeyGranted(index));
    }
}
