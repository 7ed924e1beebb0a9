namespace Tavolen.Game.Progress.Events;

/// <summary>The special-event restaurants' numbers and their preference keys.</summary>
public static class EventRestaurants
{
    public const int PizzaFestival = 51;
    public const int HarvestFair = 52;

    /// <summary>The first event restaurant's number; the rest follow it one by one.</summary>
    public const int First = PizzaFestival;

    /// <summary>Week starts of the first and of the second event.</summary>
    public const string TimeStampKey = "event_time_stamp";
    public const string TimeStampKey2 = "event_time_stamp_2";

    /// <summary>The last paid reward step of an event's key boxes, -1 when none; the event number follows.</summary>
    public const string RewardProgressKey = "event_res_reward_progress_";

    /// <summary>The levels on the map above this number belong to the events.</summary>
    public static bool IsEvent(int chapter) => chapter >= First;

    /// <summary>The week-start key of an event.</summary>
    public static string WeekKey(int chapter) => chapter == HarvestFair ? TimeStampKey2 : TimeStampKey;
}
