namespace Tavolen.Game.Progress.Upgrades;

/// <summary>Keys and English fallbacks of the upgrade screens' texts that the code fills in.</summary>
public static class UpgradeTexts
{
    public const string LevelKey = "upgrade_level";
    public const string LevelEnglish = "Level {0}";
    public const string UnlockKey = "upgrade_unlock_at";
    public const string UnlockEnglish = "Opens at {0}";
    public const string MachineLockedKey = "unlock_machine_panel_message";
    public const string MachineLockedEnglish = "Continue playing to unlock this machine";
    public const string IngredientLockedKey = "unlock_ingredient_panel_message";
    public const string IngredientLockedEnglish = "Continue playing to unlock this ingredient";
}
