namespace Tavolen.Game.Store.Tracking;

/// <summary>What a reminder is about; its name picks its texts.</summary>
public enum PushNotificationType
{
    None = 0,
    package = 1,
    Energ = 2,
    IceCream = 3,
    DailyMorning = 4,
    DailyNight = 5,
    DailyLogin = 6,
    Next12hour = 7,
    Next24Hour = 8,
    Next72hour = 9,
    Next48hour = 10,
}
