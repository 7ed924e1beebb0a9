using System.Collections;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Tutorials.Menu;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Menus.Hub;

/// <summary>The restaurant panel: opened from a building, closed, and moved along to the neighbours.</summary>
public sealed partial class MainMenuController
{
    private const double PanelCloseDelay = 0.2;
    private const int LastRestaurantOfFirstZone = 5;
    private const int FirstRestaurantOfSecondZone = 6;

    /// <summary>The restaurant panel with its level list and level detail.</summary>
    public required RestaurantPanel DetailPanel { get; init; }

    /// <summary>The level list of the restaurant panel.</summary>
    public LevelSelectController LevelSelect => DetailPanel.List;

    /// <summary>Opens the restaurant after this one, flying the camera to it.</summary>
    public void OnSelectNextChapter() => MoveToChapter(currentChapter + 1);

    /// <summary>Opens the restaurant before this one, flying the camera to it.</summary>
    public void OnSelectPrevChapter() => MoveToChapter(currentChapter - 1);

    /// <summary>The level list's tab: the upgrade screens go, the list stays.</summary>
    public void OnClickLevelSelect()
    {
        Runtime.Log.LogDebug("OnClickLevelSelect");
        HideUpgradePanel();
    }

    /// <summary>Closes the restaurant panel.</summary>
    public void OnClickClose() => StartRoutine(ClosePanel());

    /// <summary>Plays on from the list: selects the level chosen there, or taps the key box when none is.</summary>
    public void OnClickPlayCurrentLevel()
    {
        if (LevelSelect.CurrentSelectedLevel is { } level)
        {
            level.OnSelectLevel();
        }
        else
        {
            LevelSelect.Box?.OnClickBox();
        }
    }

    /// <summary>
    /// Shows the arrows to the neighbouring restaurants of the island shown: none leads off the island, and the
    /// next one only when that restaurant is open.
    /// </summary>
    public void CheckBtnNextPrevRes()
    {
        var island = MapLayout.RestaurantsOf(DataController.Instance.CurrentZone).ToArray();
        var previous = island.Contains(currentChapter - 1) && island.Contains(currentChapter);
        var next = island.Contains(currentChapter + 1) && island.Contains(currentChapter)
            && DataController.Instance.IsRestaurantUnlocked(currentChapter + 1);
        DetailPanel.Previous.Node.SetActive(previous);
        DetailPanel.Next.Node.SetActive(next);
    }

    private void BindRestaurantPanel()
    {
        LevelSelect.Menu = this;
        DetailPanel.Previous.OnClick += OnSelectPrevChapter;
        DetailPanel.Next.OnClick += OnSelectNextChapter;
        DetailPanel.Close.OnClick += OnClickClose;
        LevelSelect.Detail.HintButton.OnClick += OnClickPlayCurrentLevel;
        BindUpgradePanel();
    }

    private void MoveToChapter(int chapter)
    {
        if (OnSelectRestaurant(chapter, force: true))
        {
            activeRestaurantCollection.GetRestaurantBtnById(chapter)?.ZoomNext(1f);
        }

        CheckBtnNextPrevRes();
    }

    /// <summary>Builds the list of the restaurant and shows the panel, the camera flying onto the building.</summary>
    private IEnumerator DelayOpenDetailPanel(int tab = LevelTab)
    {
        yield return Wait.Seconds(OpenDelay);
        LevelSelect.Init(currentChapter);
        ShowUpgradeDot();
        Level6_2TutorialPanel.Offer(this);
        CheckBtnNextPrevRes();
        DetailPanel.Root.SetActive(true);
        DetailPanel.Animator.Play(BuiltInClips.Appear);
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        Runtime.Log.LogDebug("DelayOpenDetailPanel {Index}", 1);
        var held = LevelDataController.Instance.lastestPassedLevel is not null;
        activeRestaurantCollection.GetRestaurantBtnById(currentChapter)?.Zoom(held ? 0f : 1f);
        if (tab == LevelTab)
        {
            OnClickLevelSelect();
        }
        else
        {
            OpenTab(tab);
        }
    }

    private IEnumerator ClosePanel()
    {
        DetailPanel.Animator.Play(BuiltInClips.Disappear);
        yield return Wait.Seconds(PanelCloseDelay);
        Zoomer.StopZoom();
        LevelSelect.HidePanel();
        HideUpgradePanel();
        Store.FreeRewards.FreeCoinGift.Of(Overlay).TryOffer(isLastGameLose, Overlay);
    }
}
