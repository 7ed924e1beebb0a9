using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Map;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Zones;

/// <summary>
/// The zone picker over the map: each zone's island with its keys, and the switch between the zones' pages,
/// which the map hides behind a passing cloud when made from the picker.
/// </summary>
public sealed class ZoneMainMenuController : Component
{
    public const int starTotal = 165;
    public const int starTotalZone2 = 150;

    public const string TutorialTextKey = "tut_zone_unlock";

    private const double CloudSeconds = 1.2;
    private const int SecondZone = 1;
    private const double TutorialDelay = 1;
    private const double RewardDelay = 2;

    /// <summary>The hole keeps to the island's picture, clear of its name above and its keys below.</summary>
    private static readonly Vector2 IslandHoleInset = new(0.2f, 0.55f);

    public required MenuPopup Picker { get; init; }

    public required IReadOnlyList<RestaurantCollection> zones { get; init; }

    public required IReadOnlyList<ProgressBar> KeyBars { get; init; }

    public required Node Cloud { get; init; }

    public required Node FocusMarker { get; init; }

    public required ZoomResController Zoomer { get; init; }

    public List<ZoneBtnController> Buttons { get; } = [];

    public MainMenuController Menu { get; set; } = null!;

    /// <summary>Whether the picker is open.</summary>
    public bool opening { get; private set; }

    public void OnOpen()
    {
        opening = true;
        Zoomer.PanAllowed = false;
        Picker.Open();
        var data = DataController.Instance;
        KeyBars[0].Show(data.GetTotalKeyGrantedByZone(0), starTotal);
        KeyBars[1].Show(data.GetTotalKeyGrantedByZone(1), starTotalZone2);
        StartRoutine(ShowButtonStates());
    }

    public void OnClose()
    {
        opening = false;

        // The restaurant panel keeps the map still while it is open.
        Zoomer.PanAllowed = !Menu.LevelSelect.isOpenSelect;
        Picker.Close();
    }

    /// <summary>
    /// Shows a zone's page; from the open picker the switch passes behind a cloud. The menu runs it, since the
    /// picker is switched off while it runs.
    /// </summary>
    public void ChangeZone(int zoneIndex) => Menu.StartRoutine(SwitchZone(zoneIndex));

    /// <summary>
    /// The first island is done: the picker opens, the second island's button plays its unlocking, and a moment
    /// later the hand points at it. Testers replay it with a key.
    /// </summary>
    public void ShowTut()
    {
        OnOpen();
        StartRoutine(ShowUnlocking());
    }

    /// <summary>
    /// The tutorial's tap: the map sails to the second island, which is now the unlocked one, and the first
    /// island's reward follows once the cloud has passed.
    /// </summary>
    public void OnChangeZoneTut()
    {
        Buttons[SecondZone].ChangeZone();
        var data = DataController.Instance;
        data.CurrentZone = SecondZone;
        data.Zone = SecondZone;
        data.SaveData(false);
        Menu.StartRoutine(RewardAfterSailing());
    }

    protected override void Awake() => Picker.Closed += () => opening = false;

    private IEnumerator ShowUnlocking()
    {
        yield return null;
        var button = Buttons[SecondZone];
        button.state = ZoneBtnState.Unlocking;
        button.PlayAnim();
        ZoneTutorialPanel.Spawn(Node.Scene, new ZoneTutorialPanel
        {
            Target = button.Node,
            TargetSize = (button.Node.GetComponent<Button>()?.Size ?? Vector2.One) - IslandHoleInset,
            TextKey = TutorialTextKey,
            OnClick = OnChangeZoneTut,
            Delay = TutorialDelay,
        });
    }

    private IEnumerator RewardAfterSailing()
    {
        yield return Wait.RealSeconds(RewardDelay);
        Menu.DelayUnlockAndCollectReward();
    }

    private IEnumerator ShowButtonStates()
    {
        yield return null;
        var unlocked = DataController.Instance.Zone;
        foreach (var button in Buttons)
        {
            button.state = unlocked >= button.index ? ZoneBtnState.Unlock : ZoneBtnState.Lock;
            button.PlayAnim();
        }
    }

    private IEnumerator SwitchZone(int zoneIndex)
    {
        var zone = Math.Clamp(zoneIndex, 0, zones.Count - 1);
        DataController.Instance.CurrentZone = zone;
        Menu.activeRestaurantCollection = zones[zone];
        Cloud.SetActive(false);
        if (opening)
        {
            OnClose();
            Cloud.SetActive(true);
            yield return Wait.RealSeconds(CloudSeconds);
            Cloud.GetComponent<Animator>()?.Play(BuiltInClips.Disappear);
        }

        foreach (var page in zones)
        {
            page.Node.SetActive(page == zones[zone]);
        }

        zones[zone].InitiateResBtns();
        if (zone < Buttons.Count)
        {
            FocusMarker.SetParent(Buttons[zone].Node);
            FocusMarker.LocalPosition = new Vector3(0f, FocusMarker.LocalPosition.Y, 0f);
        }

        yield return Wait.RealSeconds(MenuPopup.CloseDelay);
        Cloud.SetActive(false);
    }
}
