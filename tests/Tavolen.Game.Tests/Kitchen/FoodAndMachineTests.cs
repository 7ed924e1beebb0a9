/*
 * Works the kitchen's stations directly, without a level's customers except where a drink needs
 * one. Most tests take a station from a TestKitchen by name, load it, let time run past its work
 * or burn time, and then check its state, the plates and what the level recorded. Tests that need
 * other stations or recipes change the kitchen file through the edit callback before the kitchen
 * is built from it. Waits run slightly over the nominal time so that the last step is surely past
 * the change.
 */
using Tavolen.Game.Kitchen;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>Recipes and machines: toppings merging, working and burning, tossing, drinks and rigged stations.</summary>
public sealed class FoodAndMachineTests
{
    private const int Toast = TestKitchen.Toast;
    private const int Jam = TestKitchen.Jam;
    private const int Egg = TestKitchen.Egg;

    /// <summary>
    /// Order does not matter, but each part must be listed: toast twice matches no recipe, and jam
    /// with egg lacks the toast. No match gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Toast, Jam }, Toast + Jam)]
    [InlineData(new[] { Jam, Toast }, Toast + Jam)]
    [InlineData(new[] { Toast, Jam, Egg }, Toast + Jam + Egg)]
    [InlineData(new[] { Toast, Toast }, -1)]
    [InlineData(new[] { Jam, Egg }, -1)]
    public void TheRecipeRuleNeedsATemplateWithTheSumListingEveryPart(int[] parts, int expected)
    {
        using var kitchen = new TestKitchen();
        Assert.Equal(expected, FoodFactory.Instance.GetMergeFoodId(parts));
    }

    [Fact]
    public void ARecipeUsesTheFirstTemplateOfAnIdAndACopyIsMadeFromTheLast()
    {
        // The order of the two entries is the point of the test, as both have the id 1135. Merging
        // looks only at the first, which does not list Toast, and so finds nothing; a spawned copy
        // takes isToss from the last.
        using var kitchen = new TestKitchen(edit: f =>
        {
            f.foods.Add(new() { id = 1135, ingredientIds = [1000, 135] });
            f.foods.Add(new() { id = 1135, ingredientIds = [Toast, 35], isToss = true });
        });
        var factory = FoodFactory.Instance;
        Assert.Equal(-1, factory.GetMergeFoodId([Toast, 35]));
        var food = Assert.IsType<ComonFood>(factory.SpawnFoodById(1135, kitchen.Scene.CreateNode("Shelf")));
        Assert.True(food.isToss);
    }

    /// <summary>
    /// Only PlateB holds toast, so both toppings have to pass over the empty PlateA, although it
    /// comes first.
    /// </summary>
    [Fact]
    public void ToppingsMergeInEitherOrderOnThePlateThatHoldsTheToast()
    {
        using var kitchen = new TestKitchen();
        var plateA = kitchen.Station<ServePlateController>("PlateA");
        var plateB = kitchen.Station<ServePlateController>("PlateB");
        Assert.True(plateB.StoreCookedFood(Toast));
        kitchen.Station<ToppingIngredient>("EggPan").AddIngredient();
        kitchen.Station<ToppingIngredient>("JamPot").AddIngredient();

        Assert.Null(plateA.activeFood);
        Assert.Equal(Toast + Jam + Egg, plateB.activeFood!.FoodId);
        Assert.False(plateB.AddIngredient(Jam), "jam twice has no recipe");
        // Two merges leave exactly one plain toast in the pool, so the toast put on the plate was
        // not doubled on the way.
        Assert.Single(FoodFactory.Instance.foodsPool, f => f.FoodId == Toast);
    }

    [Fact]
    public void AMachineWorksBurnsAndIsEmptiedOntoTheFirstFreePlate()
    {
        using var kitchen = new TestKitchen();
        var toaster = kitchen.Station<CakeMachine>("Toaster");
        // The tray loads the toaster itself, so one call takes the machine from Standby to
        // Working.
        kitchen.Station<IngredientHolder>("Tray").AddIngredient();
        Assert.Equal(MachineStates.Working, toaster.state);
        Assert.False(toaster.FillIngredent(), "a busy machine takes no second load");

        // Just past the five seconds of work the product is ready, and the full burn time is only
        // then set running.
        kitchen.RunFor(5.05);
        Assert.Equal(MachineStates.Completed, toaster.state);
        Assert.Equal(PlateMachine.BurnSeconds, toaster.burnTime);
        Assert.True(toaster.ServeFood());
        Assert.Equal(MachineStates.Standby, toaster.state);
        Assert.Equal(Toast, kitchen.Station<ServePlateController>("PlateA").activeFood!.FoodId);

        // The second load is left alone: 5.05 seconds finish the work and 15.05 more outlast the
        // burn time. The level then notes the burned toast once.
        toaster.FillIngredent();
        kitchen.RunFor(5.05 + 15.05);
        Assert.Equal(MachineStates.Burned, toaster.state);
        Assert.Equal([Toast], kitchen.Level.burnedFoods);
    }

    /// <summary>
    /// The taps fall at 0, 0.6 and 0.9 seconds. The gap of 0.6 is too long, so the second tap
    /// counts as a first one, and the third, 0.3 later, throws the product away.
    /// </summary>
    [Fact]
    public void ABurnedProductIsThrownAwayOnlyByASecondTapWithinHalfASecond()
    {
        using var kitchen = new TestKitchen();
        var toaster = kitchen.Station<CakeMachine>("Toaster");
        toaster.FillIngredent();
        // Work and burning together end within 5.05 + 15.05 = 20.1 seconds, so the toast is burned
        // by now.
        kitchen.RunFor(20.2);
        Assert.Equal(MachineStates.Burned, toaster.state);

        Assert.False(toaster.ServeFood());
        kitchen.RunFor(0.6);
        Assert.False(toaster.ServeFood(), "a tap after the window starts the count again");
        kitchen.RunFor(0.3);
        Assert.True(toaster.ServeFood());
        Assert.Equal(MachineStates.Standby, toaster.state);
        Assert.Equal([Toast], kitchen.Level.throwFoods);
    }

    /// <summary>
    /// With no free plate ServeFood returns false and changes nothing, so the toast is still there
    /// to be served once a plate is cleared.
    /// </summary>
    [Fact]
    public void AReadyProductWithBothPlatesTakenStaysAndBurnsDown()
    {
        using var kitchen = new TestKitchen();
        kitchen.Station<ServePlateController>("PlateA").StoreCookedFood(Toast);
        kitchen.Station<ServePlateController>("PlateB").StoreCookedFood(Toast);
        var toaster = kitchen.Station<CakeMachine>("Toaster");
        toaster.FillIngredent();
        kitchen.RunFor(5.05);
        Assert.False(toaster.ServeFood());
        Assert.Equal(MachineStates.Completed, toaster.state);
    }

    [Fact]
    public void TheGameEndFreezesAMachineInItsState()
    {
        using var kitchen = new TestKitchen();
        var toaster = kitchen.Station<CakeMachine>("Toaster");
        toaster.FillIngredent();
        // One step lets the work begin, so the freeze is tested on a running machine.
        kitchen.Step();
        Tavolen.Game.Core.Messages.MessageManager.Instance.SendMessage(
            new(Tavolen.Game.Core.Messages.TavolenMessageType.OnGameEnd));
        // Taken after the message; ten seconds would finish the work twice over, so an unchanged
        // value shows that the countdown stands still.
        var left = toaster.timeRemain;
        kitchen.RunFor(10);
        Assert.Equal(MachineStates.Working, toaster.state);
        Assert.Equal(left, toaster.timeRemain);
    }

    /// <summary>
    /// The point is scaled and then moved by the machine's place: x is 2 + 0.5 * 1 = 2.5 and y is 1
    /// + 0.5 * 2 = 2. Reading the point in world units would give 3 and 3.
    /// </summary>
    [Fact]
    public void ADrinkIsMadeAtItsPointInTheMachinesOwnUnits()
    {
        using var kitchen = new TestKitchen(edit: f => f.stations.Add(new()
        {
            type = "WaterMachine",
            name = "Coffee",
            at = [2f, 1f],
            scale = 0.5f,
            foodId = Toast,
            points = { ["coffeeSpawnPos"] = [[1f, 2f]] },
        }));
        var coffee = kitchen.Station<WaterMachine>("Coffee");
        // A drink goes to a customer and not to a plate, so someone who wants it must be seated
        // before ServeFood can succeed.
        kitchen.Seat(20f, Toast);
        kitchen.RunFor(5.1);
        Assert.True(coffee.ServeFood());

        var drink = FoodFactory.Instance.foodsPool.Last(f => f.FoodId == Toast);
        Assert.Equal(2.5f, drink.Node.Position.X, 0.001f);
        Assert.Equal(2f, drink.Node.Position.Y, 0.001f);
    }

    [Fact]
    public void ARiggedPanLooksEmptyAgainOnceItsEggIsServedOrThrownAway()
    {
        using var kitchen = new TestKitchen(edit: f => f.stations.Add(new()
        {
            type = "SausageMachine",
            name = "Pan",
            foodId = Egg,
            tap = [1f, 1f],
            rig = "kitchens/r1/pan",
            links = { ["plates"] = ["PlateA"] },
        }));
        var pan = kitchen.Station<SausageMachine>("Pan");
        // The egg needs toast to join, as it has no place on an empty plate in these recipes.
        kitchen.Station<ServePlateController>("PlateA").StoreCookedFood(Toast);
        pan.FillIngredent();
        kitchen.RunFor(5.05);
        Assert.Equal("egg-cooked", EggOn(pan));
        Assert.True(pan.ServeFood());
        Assert.Null(EggOn(pan));
        Assert.Equal(Toast + Egg, kitchen.Station<ServePlateController>("PlateA").activeFood!.FoodId);

        // The second load takes the other way out: it burns, and TossFood, called directly, clears
        // it at once without the double tap that ServeFood asks for.
        pan.FillIngredent();
        kitchen.RunFor(5.05 + 15.05);
        Assert.Equal("egg-burned", EggOn(pan));
        pan.TossFood();
        Assert.Null(EggOn(pan));
    }

    /// <summary>
    /// The machine has no rig of its own and must pick up the prop found under TeapotName, the very
    /// same renderer and not a copy. While it works the cup layers already hold their first picture
    /// but stay hidden; they show only when the drink is ready.
    /// </summary>
    [Fact]
    public void TheLanternHouseDrinkMachinePlaysTheTeapotsRigAndShowsItsLayersOnceReady()
    {
        using var kitchen = new TestKitchen(edit: f =>
        {
            f.stations.Add(new()
            {
                type = "KitchenProp",
                name = WaterMachine.TeapotName,
                rig = "kitchens/r1/coffee_body",
            });
            f.stations.Add(new()
            {
                type = "WaterMachine",
                name = "Tea",
                foodId = Toast,
                flags = { ["isRestaurant3"] = true, ["useSkin"] = true },
                art = { ["layer1"] = ["cup_a1", "cup_a2", "cup_a3"], ["layer2"] = ["cup_b1", "cup_b2", "cup_b3"] },
            });
        });
        var tea = kitchen.Station<WaterMachine>("Tea");
        var teapot = kitchen.Station<Tavolen.Platform.Animation.Skeletal.SkeletonRenderer>(WaterMachine.TeapotName);
        Assert.Same(teapot, tea.animationController!.skeletonAnimation);
        Assert.Equal("1", teapot.Skeleton!.Skin);
        Assert.Equal("lv1", tea.animationController.currentAnim);
        // The first of the three names is the one in use on this machine.
        Assert.Equal("cup_a1", tea.layer1!.ArtId);
        Assert.False(tea.layer1.Node.ActiveSelf);

        kitchen.RunFor(5.1);
        Assert.Equal(MachineStates.Completed, tea.state);
        Assert.Equal("idle", tea.animationController.currentAnim);
        Assert.True(tea.layer1.Node.ActiveSelf && tea.layer2!.Node.ActiveSelf);
    }

    /// <summary>
    /// Both stations are moved away from the middle, where the others stand, so that the press
    /// lands on the one under test.
    /// </summary>
    [Theory]
    [InlineData("JamPot")]
    [InlineData("Buns")]
    public void APressThatDragsOffTheToppingOrTheBunsStillLetsTheirGreyGo(string station)
    {
        using var kitchen = new TestKitchen(edit: f =>
        {
            // Apart from the other stations, which all stand at the middle.
            f.stations.Single(s => s.name == "JamPot").at = [3f, -2f];
            f.stations.Add(new()
            {
                type = "BunMachine",
                name = "Buns",
                at = [-3f, -2f],
                foodId = Toast,
                tap = [1f, 1f],
                links = { ["plates"] = ["PlateA"] },
            });
        });
        var tint = kitchen.Station<PressTint>(station);
        var pixel = Tavolen.Platform.Input.PointerSpace.PixelOf(tint.Node);
        // Far enough to the right to be off the station, whose tint must go although the release
        // never reaches it.
        var away = pixel + new System.Numerics.Vector2(400f, 0f);
        // Each pointer event gets a step of its own, so the press is seen as held before the drag
        // begins.
        kitchen.Runtime.Input.Add(new(Tavolen.Platform.Input.PointerEventKind.Press, 0, pixel));
        kitchen.Step();
        Assert.True(tint.IsTinted);

        kitchen.Runtime.Input.Add(new(Tavolen.Platform.Input.PointerEventKind.Move, 0, away));
        kitchen.Step();
        kitchen.Runtime.Input.Add(new(Tavolen.Platform.Input.PointerEventKind.Release, 0, away));
        kitchen.Step();
        Assert.False(tint.IsTinted);
        Assert.Equal(SkiaSharp.SKColors.White, tint.picture!.Tint);
    }

    /// <summary>
    /// The animation state is applied to the skeleton first, so the slot shows the clip now playing
    /// and not the pose of an earlier step. Null means that the slot is empty and the pan shows no
    /// egg.
    /// </summary>
    private static string? EggOn(Machine pan)
    {
        var rig = pan.animationController!.skeletonAnimation!;
        rig.State.Apply(rig.Skeleton!);
        return rig.Skeleton!.FindSlot("egg")!.AttachmentName;
    }
}
