/*
 * Runs lesson controllers on a small test kitchen built in code. Kitchen adds an ice-cream
 * machine, its cup, one guest and a tutorial entry that ties the lesson's roles to station names.
 * Follow then finds the lesson in the scene and taps where each overlay points until the lesson
 * destroys itself, returning it with the number of taps. The tests compare that number and the
 * order in which the guest was served.
 */
using System.Numerics;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Tests.Kitchen;
using Tavolen.Game.Tutorials.Scripted;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>
/// The lessons of kitchens still to come, put on a small kitchen of existing stations: a toaster fed from a tray
/// with a jam beside it, and an ice-cream machine that fills its cup by itself. The bare kitchen has no level to
/// play, so these follow the lesson to its end and leave the level loop to the lesson scenes' own tests.
/// </summary>
public sealed class NewKitchenLessonTests
{
    /// <summary>
    /// Serves as the dish id and as its only ingredient, so what the machine makes is already the
    /// finished dish.
    /// </summary>
    private const int IceCream = 3112;
    /// <summary>
    /// A topped dish's id is the sum of its base and its topping.
    /// </summary>
    private const int JamToast = TestKitchen.Toast + TestKitchen.Jam;

    [Fact]
    public void TheIceCreamLessonFillsTheMachineAndServesFromTheCupItFilled()
    {
        using var kitchen = Kitchen("IceCreamTutorialController", [IceCream],
            new() { ["machine"] = "IceCream", ["plate"] = "Cup" });
        var (lesson, steps) = Follow(kitchen);

        Assert.Equal(3, steps);
        Assert.Equal([IceCream], lesson.Customers[0].servedFoods);
        Assert.Contains(kitchen.Log.Lines, l => l.Contains("tut_food_first_time", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTwoMachineLessonCooksTheMainDishWhileTheSideDishWorksAndServesBoth()
    {
        using var kitchen = Kitchen("AsparagusMachineTutorialController", [JamToast, IceCream], new()
        {
            ["holder"] = "Tray",
            ["machine"] = "Toaster",
            ["topping"] = "JamPot",
            ["plate"] = "PlateA",
            ["sideMachine"] = "IceCream",
            ["sidePlate"] = "Cup",
        });
        var (lesson, steps) = Follow(kitchen);

        Assert.Equal(7, steps);
        // The guest orders the toast first but gets the ice cream first, as the list keeps the
        // order of serving and not that of ordering.
        Assert.Equal([IceCream, JamToast], lesson.Customers[0].servedFoods);
        Assert.Equal(1f, kitchen.Runtime.Clock.TimeScale);
        Assert.DoesNotContain(kitchen.Log.Errors, e => e.Contains("Tutorial", StringComparison.Ordinal));
    }

    /// <summary>Taps each step where its hand points until the lesson is over; the lesson and its taps.</summary>
    private static (SceneTutorial Lesson, int Steps) Follow(TestKitchen kitchen)
    {
        // The lesson is looked for on the direct children of the scene's roots; one placed deeper
        // would not be found.
        var lesson = kitchen.Scene.Roots.SelectMany(r => r.Children).Select(n => n.GetComponent<SceneTutorial>())
            .First(l => l is not null)!;
        var steps = 0;
        // The cap of 3600 turns of the loop makes a stuck lesson fail at the assert below, which
        // names its step, instead of hanging the run.
        for (var frames = 0; !lesson.IsDestroyed && frames < 60 * 60; frames++)
        {
            if (lesson.Shown is { } overlay)
            {
                // Gives the overlay time to settle before the tap. The game clock has to stay at 0
                // throughout, which the next line checks.
                kitchen.RunFor(0.4);
                Assert.Equal(0f, kitchen.Runtime.Clock.TimeScale);
                Tap(kitchen, overlay);
                steps++;
            }

            kitchen.Step();
        }

        Assert.True(lesson.IsDestroyed, $"the lesson stopped at step {lesson.StepIndex}");
        return (lesson, steps);
    }

    private static void Tap(TestKitchen kitchen, TutorialOverlay overlay)
    {
        var viewport = kitchen.Runtime.Viewport;
        // A step that points nowhere is tapped in the middle of the window.
        var pixel = overlay.Pointing is { } tip ? viewport.DesignToScreen(tip)
            : new Vector2(viewport.PixelWidth / 2f, viewport.PixelHeight / 2f);
        // Press and release are fed in separate steps, so that the game sees the pointer down in
        // one frame and up in a later one.
        kitchen.Runtime.Input.Add(new PointerEvent(PointerEventKind.Press, 0, pixel));
        kitchen.Step();
        kitchen.Runtime.Input.Add(new PointerEvent(PointerEventKind.Release, 0, pixel));
        kitchen.Step();
    }

    /// <summary>
    /// Builds the kitchen for one lesson. The stations dictionary maps the role a controller asks
    /// for, such as "plate", to the name of a station, such as "Cup"; those names must match
    /// stations that exist in the kitchen.
    /// </summary>
    private static TestKitchen Kitchen(string controller, List<int> order, Dictionary<string, string> stations) =>
        new(edit: file =>
        {
            file.seats = [[-3f, 0f], [3f, 0f]];
            file.doors = [[-12f, 0f], [12f, 0f]];
            file.customers = ["c01"];
            file.foods.Add(new FoodEntry { id = IceCream, ingredientIds = [IceCream] });
            file.stations.Add(new StationEntry
            {
                name = "Cup",
                type = "ServePlateController",
                id = 300,
                tap = [1f, 1f],
                at = [4f, -2f, 0f]
            });
            var machine = new StationEntry
            {
                name = "IceCream",
                type = "IceCreamMachine",
                id = 300,
                foodId = IceCream,
                tap = [1.5f, 1.5f],
                at = [4f, -4f, 0f]
            };
            // Links the machine to the cup by name, which gives it the plate it fills by itself.
            machine.links["plates"] = ["Cup"];
            file.stations.Add(machine);
            file.tutorials.Add(new TutorialSceneEntry
            {
                scene = "Kitchen",
                controller = controller,
                stations = stations,
                customers = [new TutorialCustomerEntry { seat = 0, startX = -4f, look = "c01", order = order }],
            });
        });
}
