namespace Tavolen.Driver.Autoplay;

/// <summary>What a station does for the player, whatever restaurant it stands in.</summary>
public enum StationKind
{
    /// <summary>Nothing to tap or to read: scenery, bins, look companions.</summary>
    Other,

    /// <summary>A serve plate: holds one dish, a tap hands it to a customer.</summary>
    Plate,

    /// <summary>A tray of an ingredient: a tap loads the first idle machine it feeds.</summary>
    Holder,

    /// <summary>A topping: a tap adds it to the first plate whose recipe takes it.</summary>
    Topping,

    /// <summary>A machine whose ready product a tap moves onto an empty plate.</summary>
    Maker,

    /// <summary>A machine whose ready product a tap adds to the food already on a plate.</summary>
    Merger,

    /// <summary>A station that puts its product on an empty plate at once, without work.</summary>
    Bun,

    /// <summary>A machine loaded by a tap on itself that fills all its plates at once.</summary>
    Batch,

    /// <summary>A machine that loads itself and fills its plates; it needs no tap.</summary>
    SelfRunning,

    /// <summary>A drink machine: it brews by itself and a tap hands the drink straight to a customer.</summary>
    Drink,

    /// <summary>An oven fed from its own plate: it bakes the dish laid on that plate, and a tap hands the baked
    /// dish straight to a customer.</summary>
    Oven,
}
