namespace Tavolen.Game.Progress.Achievements;

/// <summary>The achievements; a value's name is its id in the save and in the table, its number its row.</summary>
public enum AchivementID
{
    Achivement_1 = 0,
    Achivement_2 = 1,
    Achivement_3 = 2,
    Achivement_4 = 3,
    Achivement_5 = 4,
    Achivement_6 = 5,
    Achivement_7 = 6,
    Achivement_8 = 7,
    Achivement_9 = 8,
    Achivement_10 = 9,
    Achivement_11 = 10,
    Achivement_12 = 11,
    Achivement_13 = 12,
    Achivement_14 = 13,
    Achivement_15 = 14,
    Achivement_16 = 15,
    Achivement_17 = 16,
    Achivement_18 = 17,
    Achivement_19 = 18,
    Achivement_20 = 19,
    Achivement_21 = 20,
    Achivement_22 = 21,
    Achivement_23 = 22,
    Achivement_24 = 23,
    Achivement_25 = 24,
    Achivement_26 = 25,
    Achivement_0 = 26,
}
