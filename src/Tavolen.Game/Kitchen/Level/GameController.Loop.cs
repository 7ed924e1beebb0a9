/*
 * Runs the level as nested routines: GameLoop waits for GameStart, then alternates GamePlay with a
 * rescue offer until the level is won, an offer is declined or the rescues run out, and GameEnd
 * judges the result. The offer's buttons answer through two shared fields: itemUsed goes up when a
 * rescue is taken, and clearing waiting lets the loop go on. GamePlay leaves game time stopped, so
 * the offer is polled in real time and the loop restarts the clock afterwards.
 */
using System.Collections;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Items;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Kitchen.Level;

/// <summary>The level's one timed sequence: start, play, up to three rescue offers, and the end.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// Play can thus run four times: once at first and once after each rescue.
    /// </summary>
    public const int MaxRescues = 3;
    private const double StartDelay = 0.5;
    private const double OfferPoll = 0.1;
    private const double CustomersGrace = 1;
    private const double PlayEndPause = 0.35;
    private const double SecondsEndWait = 4;
    private const double JudgeDelay = 0.25;

    /// <summary>The level's music as a sound id; the winning and losing jingles.</summary>
    public string? backgroundMusic { get; set; }

    public string winAudio { get; set; } = "win_jingle";

    public string loseAudio { get; set; } = "lose_jingle";

    public string objectiveUpdateAudio { get; set; } = "tick";

    public PausePanelController? pausePanel { get; set; }

    public WinPanelController? winPanel { get; set; }

    public LosePanelController? losePanel { get; set; }

    /// <summary>The end panels of an event level, which stand in for the win and lose panels there.</summary>
    public EventWinPanelController? eventWinPanel { get; set; }

    public EventLosePanel? eventLosePanel { get; set; }

    public EndGameItemPanel? itemPanel { get; set; }

    public bool isTut { get; set; }

    public bool isEvent { get; set; }

    /// <summary>True from the level's end being judged; the panels then own the screen.</summary>
    public bool isEnded { get; private set; }

    /// <summary>
    /// Whether the pause panel may open: not once play has stopped for a rescue offer or the level's end, since
    /// its Continue would start game time again under them.
    /// </summary>
    public bool CanPause => !isEnded && !waiting && (isPlaying || !hasPlayed);

    /// <summary>True once play began; before that the level is only counting in.</summary>
    private bool hasPlayed;

    /// <summary>The number the limit text shows; none yet at first.</summary>
    private int? shownLimitLeft;

    private static LevelDataController? Hand => LevelDataController.Find();

    /// <summary>
    /// Keeps a level assigned beforehand and otherwise takes the one in KitchenState. A tutorial
    /// stops short of the loop, which waits for ManualStartGameLoop.
    /// </summary>
    protected override void OnRegistered()
    {
        levelData ??= KitchenState.Level;
        PlayMusic(backgroundMusic, loop: true);
        SetUpHud();
        if (levelData is null)
        {
            return;
        }

        // Reported as the kitchen opens, so that a lesson's level counts as started before its first step.
        Store.Analytics.LevelReport.Started(Runtime, levelData);
        if (!isTut)
        {
            StartRoutine(GameLoop());
        }
    }

    /// <summary>Starts the level loop for a scripted tutorial at its last step.</summary>
    public void ManualStartGameLoop() => StartRoutine(GameLoop());

    public IEnumerator GameLoop()
    {
        yield return StartRoutine(GameStart());
        while (true)
        {
            yield return StartRoutine(GamePlay());
            // Tested before offering, so the round played after the third rescue goes straight to
            // the end.
            if (itemUsed == MaxRescues || IsWon())
            {
                break;
            }

            // Compared with itemUsed after the answer to tell a rescue from a refusal.
            var used = itemUsed;

            // Set before the offer opens: an offer that opens nothing answers at once.
            waiting = true;
            if (itemPanel is null)
            {
                // With no panel nobody could answer; clearing the flag skips the wait, and the
                // unchanged itemUsed then ends the level.
                waiting = false;
            }
            else
            {
                itemPanel.Init((int)RescueOffer());
            }

            while (waiting)
            {
                // Real time is needed because GamePlay has set the time scale to 0.
                yield return Wait.RealSeconds(OfferPoll);
            }

            Time.TimeScale = 1f;
            if (itemUsed == used || itemUsed > MaxRescues)
            {
                break;
            }
        }

        // Needed for the break before the offer, which skips the restart inside the loop.
        Time.TimeScale = 1f;
        yield return StartRoutine(GameEnd());
    }

    private IEnumerator GameStart()
    {
        yield return Wait.Seconds(StartDelay);
        var level = levelData!;
        MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnGameStart,
            [level.ObjectiveType(), level.LimitType(), level.ConditionType()]));
        playTime = 0f;
        CustomerFactory.Find()?.SpawnWave();
    }

    private IEnumerator GamePlay()
    {
        isPlaying = true;
        hasPlayed = true;
        while (true)
        {
            // The clock stands still while isPuddingActive is set, so a seconds limit does not run
            // down.
            if (!isPuddingActive)
            {
                playTime += Time.DeltaTime;
            }

            CanSpawnNewWave();
            // Shown before the limit is tested, so the last value reaches the label before play
            // stops.
            DisplayGameLimit();
            if (!IsLimitLeft() || !CheckGameCondition())
            {
                break;
            }

            yield return null;
        }

        // Only a used-up customer limit gets this extra second, during which isPlaying is still
        // true; a failed condition skips it.
        if (levelData?.LimitType() == CustomersLimit && !IsLimitLeft())
        {
            yield return Wait.Seconds(CustomersGrace);
        }

        isPlaying = false;
        // Measured in game time, so it has to finish before the time scale drops to 0.
        yield return Wait.Seconds(PlayEndPause);
        Time.TimeScale = 0f;
    }

    private void CanSpawnNewWave()
    {
        // Only a seconds limit refills the room whenever the factory is idle; under a customer
        // limit, waves come from GameStart and the customer rescue.
        if (CustomerFactory.Find() is { isWorking: false } factory && levelData?.LimitType() == SecondsLimit
            && IsLimitLeft())
        {
            factory.SpawnWave();
        }
    }

    /// <summary>
    /// Seconds are cut to whole ones: with a limit of 60 and 12.9 s played, 48 are left. Bonuses
    /// from rescues extend the limit and leave the running totals alone.
    /// </summary>
    private int LimitLeft() => levelData?.LimitType() switch
    {
        CustomersLimit => levelData.Limit() + bonusCustomer - totalServerCustomer,
        SecondsLimit => Math.Max(0, levelData.Limit() + bonusTime - (int)playTime),
        _ => 0,
    };

    private void DisplayGameLimit()
    {
        // The text is made only when the number changes, not in every frame of play.
        var left = LimitLeft();
        if (limitText is not null && left != shownLimitLeft)
        {
            shownLimitLeft = left;
            limitText.Text = left.ToString();
        }
    }

    private IEnumerator GameEnd()
    {
        CustomerFactory.Find()?.StopSpawn();
        var hand = Hand;
        if (hand is not null)
        {
            // Taken before ConsumeItems, so that Win can report these items to the achievements
            // together with the rescues.
            activeItems.AddRange(hand.items);
            hand.ConsumeItems();
        }

        MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnGameEnd));
        if (levelData?.LimitType() == SecondsLimit)
        {
            yield return Wait.RealSeconds(SecondsEndWait);
        }
        else
        {
            // Waits until the visited count has caught up with totalServerCustomer.
            yield return Wait.Until(() => totalCustomerVisited >= totalServerCustomer);
        }

        // Settled before the short delay, so nothing that happens during it can change the result.
        var won = IsWon();
        yield return Wait.RealSeconds(JudgeDelay);
        Time.TimeScale = 1f;
        isEnded = true;
        if (!isEvent)
        {
            Store.Classify.PlayerClassifyController.Find()?.SaveGameResult(won, itemUsed > 0);
        }

        Store.Analytics.LevelReport.Ended(Runtime, levelData!, won, itemUsed);
        if (won)
        {
            Win();
        }
        else
        {
            Lose();
        }
    }

    private void Win()
    {
        var level = levelData!;
        var experience = level.GetRewardExperience();
        var gold = GetGoldsReward();
        var data = DataController.Find();
        // Event levels keep their stars in the event data, so the same chapter and id are looked
        // up there.
        var stars = isEvent
            ? Progress.Events.EventDataController.Find()?.GetLevelState(level.chapter, level.id) ?? 0
            : data?.GetLevelState(level.chapter, level.id) ?? 0;
        data?.IncreaseOneEnergy();
        MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnWinGame,
            [stars, burnedFoods.Count, throwFoods.Count, totalUnservedCustomer]));
        if (!isEvent && Progress.Achievements.AchivementController.Find() is { } achievements)
        {
            achievements.CheckAchivementWinAllChapter(level.chapter);
            achievements.OnWinUseItems(activeItems);
            achievements.AddAchivementProgress(Progress.Achievements.AchivementID.Achivement_2, 1);
        }

        if (isEvent)
        {
            eventWinPanel?.Init(gold, experience);
        }
        else
        {
            winPanel?.Init(gold, experience);
        }

        if (!isEvent && Hand is { } hand)
        {
            hand.lastestPassedLevel = level;
            hand.collectedGold = gold;
        }

        PlayMusic(winAudio, loop: false);
    }

    private void Lose()
    {
        var level = levelData!;
        if (!isEvent)
        {
            Progress.Achievements.AchivementController.Find()?.AddAchivementProgress(
                Progress.Achievements.AchivementID.Achivement_2, 0);
        }

        var progress = ObjectiveProgress() + "/" + level.Objective();
        if (isEvent)
        {
            // The third argument tells whether the condition was broken; the last turns the code
            // into a zero-based index, so 2 becomes 1 and 0 becomes -1.
            eventLosePanel?.Init(level.ObjectiveType(), progress, !CheckGameCondition(), level.ConditionType() - 1);
        }
        else
        {
            losePanel?.Init(level.ObjectiveType(), progress, !CheckGameCondition(), level.ConditionType() - 1);
        }
        PlayMusic(loseAudio, loop: false);
    }

    /// <summary>The developer's button: the objective is reached and the limit used up at once.</summary>
    public void OnClickCompleteLevel()
    {
        isCheat = true;
        var level = levelData!;
        switch (level.ObjectiveType())
        {
            case GoldObjective:
                totalGold = level.Objective();
                break;
            case HeartObjective:
                totalHeart = level.Objective();
                break;
            case DishObjective:
                // The dish objective has no total to set here, so the list gets as many entries as
                // the goal asks for.
                servedFoods.AddRange(Enumerable.Repeat(1, level.Objective()));
                break;
        }

        if (level.LimitType() == CustomersLimit)
        {
            totalServerCustomer = level.Limit();
            // Raised together with the total above, so GameEnd's wait for visited customers is
            // already met.
            totalCustomerVisited = level.Limit();
        }
        else if (level.LimitType() == SecondsLimit)
        {
            playTime = level.Limit() + 1;
        }
    }

    /// <summary>
    /// Extends the limit without touching playTime: with 60 of 60 seconds used, adding 15 leaves
    /// 15. The raised itemUsed tells GameLoop to play another round.
    /// </summary>
    public void OnClickAddSeconds(int seconds)
    {
        bonusTime += seconds;
        itemUsed++;
        activeItems.Add((int)ItemType.Add_Seconds);
        waiting = false;
    }

    public void OnClickAddCustomer(int customers)
    {
        bonusCustomer += customers;
        itemUsed++;
        waiting = false;
        // Spawned here because CanSpawnNewWave does nothing under a customer limit.
        CustomerFactory.Find()?.SpawnAdditionWave(customers);
        activeItems.Add((int)ItemType.Add_Customers);
    }

    public void OnClickSecondChance()
    {
        // Burned machines are emptied before the lists are cleared, so anything tossing adds to
        // them is wiped as well. Without an active scene there is nothing to empty.
        foreach (var machine in Runtime.Scenes.Active?.Roots.SelectMany(AllMachines) ?? [])
        {
            if (machine.state == MachineStates.Burned)
            {
                machine.TossFood();
            }
        }

        burnedFoods.Clear();
        throwFoods.Clear();
        totalUnservedCustomer = 0;
        itemUsed++;
        waiting = false;
    }

    /// <summary>
    /// Leaves itemUsed unchanged, which GameLoop takes as a refusal and ends the level.
    /// </summary>
    public void OnPlayerCancelItemPanel() => waiting = false;

    public void OnClickPause() => pausePanel?.Init();

    private static IEnumerable<Machine> AllMachines(Platform.Scenes.Node root)
    {
        var found = new List<Machine>();
        root.GetComponentsInChildren(found);
        return found;
    }

    private void PlayMusic(string? id, bool loop)
    {
        // With no sound id or no audio controller, whatever is playing is left alone.
        if (id is not null && AudioController.Find() is { } audio)
        {
            audio.PlayMusic(id, loop);
        }
    }
}
