using System.Collections;
using System.Globalization;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Events;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Events;

/// <summary>
/// The preview of an event's rewards with the time its week has left: up to four cards, Play to open the event's
/// map, or close. Nothing in the game opens it yet.
/// </summary>
public sealed class EventRewardIntroController : Component
{
    /// <summary>Seconds from a week's start during which the preview counts down.</summary>
    public const int ShownSeconds = 259200;

    private const double CloseDelay = 0.2;

    public int eventId { get; init; } = EventRestaurants.First;

    /// <summary>Six card slots: 0 alone; 1 and 2 as a pair; 3, 4 and 5 for three or four kinds.</summary>
    public required IReadOnlyList<RewardCard> rewardElements { get; init; }

    public required Label countDownText { get; init; }

    public required Node Root { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>Opens the event's map from Play.</summary>
    public Action<int>? OpenMap { get; init; }

    public int goldAmount { get; private set; }

    public int rubyAmount { get; private set; }

    public int unlimitedEnergyTime { get; private set; }

    public int itemAmount { get; private set; }

    /// <summary>Nothing asks for the preview yet, so showing it does nothing.</summary>
    public static void Spawn()
    {
    }

    /// <summary>Shows the positive amounts on their cards and the time the week has left.</summary>
    public void Init(int gold, int ruby, int minutes, int items)
    {
        if (AudioController.Find() is { } audio)
        {
            audio.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        }

        (goldAmount, rubyAmount, unlimitedEnergyTime, itemAmount) = (gold, ruby, minutes, items);
        foreach (var card in rewardElements)
        {
            card.Slot.SetActive(false);
        }

        var kinds = new List<(string Icon, string Text)>();
        AddKind(kinds, gold, RewardArt.Gold, gold.ToString(CultureInfo.InvariantCulture));
        AddKind(kinds, ruby, RewardArt.Ruby, ruby.ToString(CultureInfo.InvariantCulture));
        AddKind(kinds, minutes, RewardArt.Energy, minutes.ToString(CultureInfo.InvariantCulture) + " "
            + Runtime.Text.Get(RewardPanelController.MinutesKey, RewardPanelController.MinutesEnglish));
        AddKind(kinds, items, RewardArt.Boosters, "x" + items.ToString(CultureInfo.InvariantCulture));
        var first = kinds.Count switch { 1 => 0, 2 => 1, _ => 3 };
        for (var i = 0; i < kinds.Count && first + i < rewardElements.Count; i++)
        {
            var card = rewardElements[first + i];
            card.Slot.SetActive(true);
            card.Icon.ArtId = kinds[i].Icon;
            card.Amount.Text = kinds[i].Text;
        }

        countDownText.Text = CountDown();
        Root.SetActive(true);
        Animator.Play(BuiltInClips.Appear);
    }

    public void OnClickPlay() => StartRoutine(Closing(() => OpenMap?.Invoke(eventId)));

    public void OnClickClose() => StartRoutine(Closing(null));

    private static void AddKind(List<(string, string)> kinds, int amount, string icon, string text)
    {
        if (amount > 0)
        {
            kinds.Add((icon, text));
        }
    }

    private string CountDown()
    {
        var now = (float)DataController.UtcUnixNow();
        var start = Runtime.Preferences.GetFloat(EventRestaurants.WeekKey(eventId), now);
        // The week runs on after the preview's three days; a time gone by shows as none left, never below.
        var seconds = Math.Max(0, (int)(start + ShownSeconds - now));
        var hours = seconds / 3600;
        var minutes = seconds % 3600 / 60;
        var left = string.Create(CultureInfo.InvariantCulture, $"{hours}h {minutes}m");
        return string.Format(CultureInfo.CurrentCulture, Runtime.Text.Get("event_ends_in", "Ends in {0}"), left);
    }

    private IEnumerator Closing(Action? after)
    {
        Animator.Play(BuiltInClips.Disappear);
        yield return Wait.Seconds(CloseDelay);
        after?.Invoke();
        Root.SetActive(false);
    }
}
