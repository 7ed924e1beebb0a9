/*
 * Runs the island carousel, from choosing an island to loading the map scene. Taps reach
 * SelectCell through the shared Context: the first selects and scrolls, and a tap on the selected
 * island starts Leave, which stores the zone and loads the scene. Selections made by the scroller
 * itself arrive through SelectedChanged, so both routes end in UpdateSelection.
 */
using System.Collections;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Hub;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Zones;

/// <summary>
/// The "Zones" carousel: a tap on an island brings it to the middle, a tap on the middle one sails there, unless
/// it is the second island and no more than 204 keys are earned.
/// </summary>
public sealed class IslandPanelController : Component
{
    private const float ScrollSeconds = 0.35f;
    private const double LeaveDelay = 0.2;

    /// <summary>
    /// Set when the player is on the way out and not reset here; from then on taps and Back are
    /// ignored.
    /// </summary>
    private bool leaving;

    public Context Context { get; } = new();

    public required SnapScroller Scroller { get; init; }

    public required Animator Root { get; init; }

    /// <summary>
    /// Must hold at least one island before Start runs, since Math.Clamp throws when its upper
    /// bound is −1.
    /// </summary>
    public List<IslandElement> pool { get; } = [];

    public void SelectCell(int index)
    {
        if (index < 0 || index >= pool.Count || leaving)
        {
            return;
        }

        if (index != Context.SelectedIndex)
        {
            UpdateSelection(index);
            Scroller.ScrollTo(index, ScrollSeconds, Ease.OutCubic);
            return;
        }

        // MainMenuController's limit, not IslandElement's constant of the same name. Holding
        // exactly the limit still refuses.
        if (index == 1 && DataController.Instance.GetTotalKeyGranted() <= MainMenuController.SecondZoneKeys)
        {
            return;
        }

        StartRoutine(Leave(index));
    }

    /// <summary>Back to the map without changing the zone.</summary>
    public void OnClickBack()
    {
        if (!leaving)
        {
            leaving = true;
            SceneController.Instance.LoadScene(MainMenuController.SceneName, true);
        }
    }

    public void UpdateSelection(int index) => Context.SelectedIndex = index;

    protected override void Awake() => Context.OnCellClicked = SelectCell;

    protected override void Start()
    {
        Root.Play(BuiltInClips.Appear);
        Scroller.SelectedChanged += UpdateSelection;
        Scroller.CellCount = pool.Count;
        var saved = Math.Clamp(Runtime.Preferences.GetInt(MainMenuController.ZoneIndexKey, 0), 0, pool.Count - 1);
        Scroller.ScrollTo(saved, 0f);
        // Set directly too, so the selection is right even if the instant scroll raises no event.
        UpdateSelection(saved);
    }

    private IEnumerator Leave(int index)
    {
        leaving = true;
        Root.Play(BuiltInClips.Disappear);
        yield return Wait.Seconds(LeaveDelay);
        // The zone is stored before the map scene loads; OnClickBack leaves this step out and so
        // keeps the old zone.
        MainMenuController.ChooseZone(Runtime, index);
        SceneController.Instance.LoadScene(MainMenuController.SceneName, true);
    }
}
