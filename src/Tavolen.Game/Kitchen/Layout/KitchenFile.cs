namespace Tavolen.Game.Kitchen.Layout;

/// <summary>
/// One kitchen as data (content/kitchens/NAME.json): its room, seats and doors, customers, ingredients and foods,
/// and every station with its place, ids, links and looks. The builder makes a scene from it.
/// </summary>
public sealed class KitchenFile
{
    /// <summary>Names of the scenes built from this kitchen ("Restaurant1", and its tutorial scenes).</summary>
    public List<string> scenes { get; set; } = [];

    /// <summary>The restaurant number whose tables drive the kitchen.</summary>
    public int restaurant { get; set; }

    /// <summary>A special-event kitchen asks the event data service instead of the data accessor.</summary>
    public bool isEvent { get; set; }

    public RoomEntry room { get; set; } = new();

    /// <summary>The four seats above the counter, world positions of where each customer stands.</summary>
    public List<float[]> seats { get; set; } = [];

    /// <summary>The two doors customers enter and leave by, index 0 and 1.</summary>
    public List<float[]> doors { get; set; } = [];

    /// <summary>Skins of the person rig that visit this kitchen, one look each.</summary>
    public List<string> customers { get; set; } = [];

    public List<IngredientLook> ingredients { get; set; } = [];

    /// <summary>Width over height of the canvas all of this kitchen's food layers are drawn on.</summary>
    public float foodAspect { get; set; } = 1f;

    /// <summary>Every food template: each dish and every partial combination on the way to one.</summary>
    public List<FoodEntry> foods { get; set; } = [];

    public List<StationEntry> stations { get; set; } = [];

    /// <summary>The lesson scenes among <see cref="scenes"/>: each is this kitchen with a lesson on top.</summary>
    public List<Tutorials.Scripted.TutorialSceneEntry> tutorials { get; set; } = [];
}
