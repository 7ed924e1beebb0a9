/*
 * Runs a customer's visit as one routine, Life, which goes through Seat, WaitForFood and Leave in
 * turn. Init must come first: it copies the seat's parts and the level's timings, clears what a
 * reused customer still holds, and starts Life. CustomerFactory routes dishes to ServeFood, which
 * shortens foodOrders at once and animates in a separate Serve routine, so the two meet only
 * through shared state. WaitForFood ends when remainTime or foodOrders runs out, and StopCustomer
 * jumps straight to Leave.
 */
using System.Collections;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Combo;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Kitchen.Orders;
using Tavolen.Game.Kitchen.Props;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Kitchen.Customers;

/// <summary>
/// One customer: walks from a door to its seat, shows its order, loses patience, takes dishes and pays for
/// them, may give a heart, and walks out by the other door.
/// </summary>
public sealed class CustomerController : Component
{
    public const string PuddingArt = "kitchen/props/pudding_cloud";

    private const int HeartObjective = 2;
    private const int DishObjective = 3;
    private const int GoldObjective = 1;
    private const int LeaveCondition = 3;
    /// <summary>
    /// Square of 0.1 units, compared with a squared distance to spare a root on each frame.
    /// </summary>
    private const float ArrivedSquared = 0.01f;
    private const float RefillShare = 0.2f;
    private const float HeartShare = 0.5f;
    private const float UnstoppablePatience = 0.1f;
    private const int EasyLevels = 5;
    private static readonly Vector3 PuddingOffset = new(0f, 4f, -0.1f);
    private static readonly Vector3 CoinOffset = new(0f, 1f, -1f);
    private static readonly Vector3 SecondIconOffset = new(0f, 0.2f, 0f);
    private static readonly Vector3 ComboOffset = new(0f, 0.2f, -0.1f);
    private static readonly Vector3 ViolationOffset = new(0f, 2f, 0f);

    /// <summary>
    /// A walker leans this far into the way they go, so that a rig drawn from the front still shows its direction;
    /// the lean grows at the given rate and eases out on arrival.
    /// </summary>
    private const float LeanDegrees = 4f;
    /// <summary>
    /// At 20 degrees per second the full lean of 4 degrees takes 0.2 seconds.
    /// </summary>
    private const float LeanPerSecond = 20f;
    private const float StraightenSeconds = 0.25f;

    /// <summary>
    /// Identifies the look; the factory uses it to avoid twins in the restaurant and to find a
    /// customer to reuse.
    /// </summary>
    public int customerId { get; set; } = 100;

    /// <summary>The rig's skin of this look.</summary>
    public string skin { get; set; } = string.Empty;

    /// <summary>
    /// Seconds of patience left. The factory sorts by it to decide who gets a dish first.
    /// </summary>
    public float remainTime { get; set; }

    public float speed { get; set; } = 2f;

    public float waitTime { get; set; } = 15f;

    /// <summary>
    /// Dishes still owed, repeats included; an empty list means the order is complete.
    /// </summary>
    public List<int> foodOrders { get; } = [];

    public bool isTut { get; set; }

    /// <summary>
    /// Share of waitTime the customer starts with once seated; it counts only when isTut is set.
    /// </summary>
    public float waitTimePercent { get; set; } = 1f;

    /// <summary>
    /// Icon anchors, indexed through GetProductPos. One icon uses 2, two use 1 and 3, three use 0,
    /// 2 and 4, so an order of three needs five anchors.
    /// </summary>
    public Node[] productsPos { get; set; } = [];

    public Node? orderBoard { get; set; }

    public Node? heartIcon { get; set; }

    public Node? tickIcon { get; set; }

    public SeatController? seatTarget { get; set; }

    public Vector3 exitTarget { get; set; }

    /// <summary>
    /// Icons now on the board. It can be shorter than foodOrders, as ShowOrder skips a dish whose
    /// icon could not be made.
    /// </summary>
    public List<Product> activeProducts { get; } = [];

    /// <summary>
    /// True from the end of Seat to the start of Leave; CheckFood turns dishes away outside that
    /// span.
    /// </summary>
    public bool isWaiting { get; set; }

    public bool isUnderPuddingEffect { get; set; }

    public bool isLeaving { get; set; }

    public bool isEvent { get; set; }

    public CustomerAnimationController? animationController { get; set; }

    public SeatController? currentSeat { get; set; }

    public Node? puddingEffect { get; private set; }

    /// <summary>The dishes received so far, in order.</summary>
    public List<int> servedFoods { get; } = [];

    private static LevelData? Level => KitchenState.Level;

    private static int ObjectiveType => Level?.ObjectiveType() ?? 0;

    /// <summary>Takes the customer into the restaurant at the door, for the seat and the order.</summary>
    public void Init(Vector3 door, Vector3 exit, SeatController seat, int[] order, CustomerFactory factory)
    {
        seatTarget = seat;
        currentSeat = seat;
        exitTarget = exit;
        // Only x and y come from the door; the depth stays the customer's own, as it does in
        // WalkTo.
        Node.Position = new Vector3(door.X, door.Y, Node.Position.Z);
        Node.LocalRotation = 0f;
        // A reused customer was hidden at the end of WalkOut, so it must be shown again before its
        // routine starts.
        Node.SetActive(true);
        waitTime = Level?.GetCustomerWaitTime() ?? waitTime;
        // A missing level or a speed of zero keeps the present speed, since a walker without speed
        // would never arrive.
        speed = Level?.GetCustomerSpeed() is > 0f and var s ? s : speed;
        foodOrders.Clear();
        foodOrders.AddRange(order);
        servedFoods.Clear();
        activeProducts.Clear();
        productsPos = seat.productsPos;
        orderBoard = seat.orderBoard;
        heartIcon = seat.heartIcon;
        tickIcon = seat.tickIcon;
        isEvent = factory.isEvent;
        isUnderPuddingEffect = factory.isPuddingActive;
        // Must follow the assignment of waitTime, which OnPuddingActive copies into remainTime.
        if (isUnderPuddingEffect)
        {
            OnPuddingActive();
        }

        StartRoutine(Life());
    }

    /// <summary>True when the customer waits at the seat for this dish.</summary>
    public bool CheckFood(int foodId) => isWaiting && foodOrders.Contains(foodId);

    /// <summary>Takes a dish: counted at once, then shown flying onto the board.</summary>
    public void ServeFood(Food food)
    {
        MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnFoodServed));
        // Removed before any animation, so a second dish of this kind is not routed here unless it
        // was ordered twice. Remove takes out one entry: an order of 7, 7 still holds one 7.
        foodOrders.Remove(food.FoodId);
        servedFoods.Add(food.FoodId);
        var value = food.GetFoodValue(isEvent);
        // Position and value are read now, so the routine does not need the Food object later.
        StartRoutine(Serve(food.FoodId, food.Node.Position, value));
    }

    /// <summary>Sends the customer away now, whatever it was doing; a second call is ignored.</summary>
    public void StopCustomer()
    {
        if (isLeaving)
        {
            return;
        }

        remainTime = 0f;
        // Life has to end before Leave starts, or its own later steps would run a second Leave.
        StopAllRoutines();
        StartRoutine(Leave());
    }

    public void OnIceCreamActive()
    {
        animationController?.PlayAnimation(CustomerAnimationController.Happy);
        // Patience is refilled to the full wait, but unlike with the pudding it goes on running
        // down.
        remainTime = waitTime;
    }

    public void OnPuddingActive()
    {
        // Drops an earlier cloud first, so a repeated call leaves one cloud and not two.
        puddingEffect?.Destroy();
        puddingEffect = Node.CreateChild("Pudding");
        puddingEffect.LocalPosition = PuddingOffset;
        puddingEffect.AddComponent(new SpriteRenderer { ArtId = PuddingArt, Size = new Vector2(2f, 1.4f) });
        // TickPatience stops the countdown while this is set.
        isUnderPuddingEffect = true;
        remainTime = waitTime;
    }

    public void OnPuddingDeactive()
    {
        puddingEffect?.Destroy();
        puddingEffect = null;
        isUnderPuddingEffect = false;
    }

    /// <summary>The anchor of icon i of n: the middle one, the two beside it, or the top, middle and bottom.</summary>
    public static int GetProductPos(int index, int total) => (2 * index) + (total == 2 ? 1 : 0) + (total == 1 ? 2 : 0);

    private IEnumerator Life()
    {
        // Each step is awaited, so the next begins when the one before has run to its end.
        yield return StartRoutine(Seat());
        yield return StartRoutine(WaitForFood());
        yield return StartRoutine(Leave());
    }

    private IEnumerator Seat()
    {
        isLeaving = false;
        isWaiting = false;
        // PlaceTutorialCustomer sets speed and waitTime after Init returns; both are first used
        // below this pause, so its values win.
        yield return null;
        // An exit on the left means the customer came in from the right and walks left, so the rig
        // is mirrored.
        animationController?.SetSkeletonState(exitTarget.X < 0f);
        animationController?.PlayAnimation(CustomerAnimationController.Move);
        yield return StartRoutine(WalkTo(seatTarget!.Node.Position));
        ShowBoard();
        yield return Wait.Seconds(0.3);
        // With a wait of 30 seconds and a share of 0.5, a tutorial customer starts with 15
        // seconds; others start with the full wait.
        remainTime = waitTime * (isTut ? waitTimePercent : 1f);
        isWaiting = true;
        ShowOrder();
    }

    /// <summary>
    /// Walks straight at the target in x and y, keeping the customer's own depth, so that a door raised above a
    /// seat is walked from as the spawn timing assumes.
    /// </summary>
    private IEnumerator WalkTo(Vector3 target)
    {
        var goal = new Vector2(target.X, target.Y);
        while (Vector2.DistanceSquared(Flat(Node.Position), goal) > ArrivedSquared)
        {
            var p = Node.Position;
            var at = Flat(p);
            var step = speed * Time.DeltaTime;
            // Lands exactly on the goal when the step would pass it, so a long frame cannot make
            // the walker swing back and forth around it. Normalize gets no zero vector, as the
            // loop runs only beyond 0.1 units.
            var next = Vector2.Distance(at, goal) <= step ? goal : at + (Vector2.Normalize(goal - at) * step);
            Node.Position = new Vector3(next, p.Z);
            // A goal to the right leans towards -4 degrees, one to the left towards 4, and one
            // straight above or below towards 0.
            Lean(-MathF.Sign(goal.X - at.X) * LeanDegrees);
            yield return null;
        }

        var from = Node.LocalRotation;
        var node = Node;
        // Not awaited: the customer counts as arrived while it still straightens up.
        Tween(TweenKeys.Of(this, "Lean")).Float(from, 0f, StraightenSeconds, Ease.OutQuad, r => node.LocalRotation = r);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private void Lean(float towards)
    {
        // Limits the turn per frame, so the lean moves evenly towards its goal and does not
        // overshoot it.
        var step = LeanPerSecond * Time.DeltaTime;
        Node.LocalRotation += Math.Clamp(towards - Node.LocalRotation, -step, step);
    }

    private void ShowBoard()
    {
        tickIcon?.SetActive(false);
        orderBoard?.SetActive(true);
        currentSeat?.UpdateWaitBar(1f);
        var hearts = ObjectiveType == HeartObjective;
        heartIcon?.SetActive(hearts);
        if (hearts && heartIcon is not null)
        {
            MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.HeartGoal, [heartIcon.Position]));
        }

        animationController?.PlayAnimation(CustomerAnimationController.Idle);
        currentSeat?.Play(BuiltInClips.Appear);
    }

    private void ShowOrder()
    {
        for (var i = 0; i < foodOrders.Count; i++)
        {
            var anchor = productsPos[GetProductPos(i, foodOrders.Count)];
            // A dish without an icon stays in foodOrders and can still be served; Serve then pays
            // its coin without a combo.
            if (ProductFactory.Find()?.SpawnProductById(foodOrders[i], anchor.Position, anchor) is not { } icon)
            {
                continue;
            }

            icon.PlayAnimation(FoodAnimatorController.Appear);
            MessageManager.Find()?.SendMessage(
                new Message(TavolenMessageType.OnFoodOrder, [foodOrders[i], icon.Node.Position]));
            Runtime.Log.LogDebug("MessageManager send Food Order {FoodId}", foodOrders[i]);
            activeProducts.Add(icon);
        }
    }

    private IEnumerator WaitForFood()
    {
        // Asked once per visit, so a star earned meanwhile does not change the rule for a seated
        // customer.
        var unstoppable = CannotRunOut();
        while (remainTime > 0f && foodOrders.Count > 0)
        {
            TickPatience(unstoppable);
            yield return null;
        }

        // More than half the patience must be left: of 15 seconds, 8 earn a heart and 7.5 do not.
        // The first test guards the division against a wait of zero.
        if (waitTime > 0f && remainTime / waitTime > HeartShare)
        {
            GiveHeart();
        }
    }

    /// <summary>The first levels of the first restaurant, before their first star, are never lost by waiting.</summary>
    private bool CannotRunOut() => Level is { chapter: 1, id: <= EasyLevels } level
        && (Runtime.Singletons.Find<Core.Data.DataController>()?.GetLevelState(level.chapter, level.id) ?? 0) == 0;

    private void TickPatience(bool unstoppable)
    {
        if (!isUnderPuddingEffect)
        {
            remainTime -= Time.DeltaTime;
        }

        if (unstoppable)
        {
            // Holding 0.1 seconds keeps the loop in WaitForFood going until the order is complete.
            remainTime = Math.Max(UnstoppablePatience, remainTime);
        }

        var ratio = remainTime / waitTime;
        currentSeat?.UpdateWaitBar(ratio);
        animationController?.UpdateWaitingAnimation(ratio);
        heartIcon?.SetActive(ObjectiveType == HeartObjective && ratio >= HeartShare);
    }

    private void GiveHeart()
    {
        // In a heart level the heart flies from the board to the objective icon; in other levels
        // it is reported to the controller directly.
        if (ObjectiveType == HeartObjective && heartIcon is not null)
        {
            heartIcon.SetActive(false);
            PropFactory.Find()?.SpawnHeart(1, heartIcon.Position, GameController.Find()?.objectiveIcon);
            return;
        }

        GameController.Find()?.OnCustomerGiveHeart();
    }

    private IEnumerator Serve(int foodId, Vector3 foodAt, int value)
    {
        var icon = activeProducts.FirstOrDefault(p => p.FoodId == foodId);
        if (icon is not null)
        {
            // Taken off the list before the wait, so a second dish of the same kind served
            // meanwhile picks the other icon.
            activeProducts.Remove(icon);
            // Read before the flight, because the icon is disposed when its tween completes.
            var anchorAt = icon.Node.Parent?.Position ?? icon.Node.Position;
            var seconds = FlyIconsTogether(icon, foodId, foodAt);

            // A dish that found no icon on the board pays its coin, but counts for no achievement.
            Progress.Achievements.AchivementController.Find()?.OnServeFood(foodId);
            // The flight lasts at most 0.35 seconds, less than the half second a satisfied
            // customer first waits in Leave, so the joy and combo come before the tick.
            yield return Wait.Seconds(seconds);
            animationController?.PlayAnimation(CustomerAnimationController.Happy);
            AddCombo();
            CreditDish(foodId, anchorAt);
        }

        if (KitchenState.IsItemActive(ItemType.Double_Coin))
        {
            value *= 2;
        }

        if (foodOrders.Count > 0)
        {
            // Each dish but the last gives back a fifth of the wait, capped at the full wait: of
            // 15 seconds, 10 left become 13 and 14 become 15.
            remainTime = Math.Min(remainTime + (RefillShare * waitTime), waitTime);
        }

        for (var i = 0; i < activeProducts.Count; i++)
        {
            // The anchors depend on the count, so the remaining icons are centred again: after one
            // of three is served, the two left move to anchors 1 and 3.
            activeProducts[i].SetParent(productsPos[GetProductPos(i, activeProducts.Count)]);
        }

        var target = ObjectiveType == GoldObjective ? GameController.Find()?.objectiveIcon : null;
        PropFactory.Find()?.SpawnCoin(value, Node.Position + CoinOffset, target);
    }

    /// <summary>The ordered icon shrinks away while a copy flies from the dish into it.</summary>
    private float FlyIconsTogether(Product icon, int foodId, Vector3 foodAt)
    {
        var to = icon.Node.Position;
        // Ten units per second within limits: 2.5 units take 0.25 seconds, and anything beyond 3.5
        // takes 0.35.
        var seconds = Math.Clamp(Vector3.Distance(foodAt, to) / 10f, 0.15f, 0.35f);
        // The random part tells apart two equal dishes served in the same frame, whose tweens
        // would otherwise share a name.
        var key = $"{foodId}{Time.Time}{seconds}{Runtime.Random.Next(0, 1000)}";
        var first = icon.Node;
        var from = first.LocalScale.X;
        Tween("ServedProduct" + key).Float(from, 0.25f, seconds, Ease.InQuint, s => first.LocalScale = new(s))
            .OnComplete(icon.Dispose);
        if (ProductFactory.Find()?.SpawnProductById(foodId, foodAt + SecondIconOffset, first.Parent!) is { } copy)
        {
            var node = copy.Node;
            Tween("CollectedProduct" + key).Vector(node.Position, to, seconds, Ease.InQuad, p => node.Position = p)
                .OnComplete(copy.Dispose);
            Tween("CollectedProductScale" + key).Float(1f, 0.25f, seconds, Ease.InQuint,
                s => node.LocalScale = new(s));
        }

        return seconds;
    }

    private void AddCombo()
    {
        if (ComboBarController.Find() is not { } bar)
        {
            return;
        }

        var at = productsPos.Length > 0 ? productsPos[0].Position + ComboOffset : Node.Position;
        // Reads the count before it is raised, hence the one added here; swapping these two lines
        // would show the burst of the following dish.
        bar.SpawnComboEffect(at, bar.Combo + 1);
        bar.Combo += 1;
    }

    private static void CreditDish(int foodId, Vector3 at)
    {
        var level = GameController.Find();
        // With a dish objective the dish is sent flying to the objective icon; otherwise the
        // controller counts it here.
        if (ObjectiveType == DishObjective)
        {
            PropFactory.Find()?.SpawnDish(foodId, at, level?.objectiveIcon);
        }
        else
        {
            level?.OnFoodServed(foodId);
        }
    }

    private IEnumerator Leave()
    {
        isLeaving = true;
        // Cleared before the seat is released, so no dish can be routed to a customer on the way
        // out.
        isWaiting = false;
        // The seat is free from here on, while the customer is still at it, so the factory can
        // already choose it for the next one.
        CustomerFactory.Find()?.ReleaseSeat(currentSeat);
        // Decided by the order alone: a customer whose last dish came as patience ran out still
        // leaves happy.
        var happy = foodOrders.Count == 0;
        if (happy)
        {
            MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnOrderCompleted));
            yield return Wait.Seconds(0.5);
            tickIcon?.SetActive(true);
            yield return Wait.Seconds(0.5);
        }
        else
        {
            CountUnserved();
        }

        foreach (var icon in activeProducts)
        {
            icon.Dispose();
        }

        activeProducts.Clear();
        // Reached on both paths, so a customer who left without the full order is reported here
        // too, after CountUnserved.
        GameController.Find()?.OnCustomerServed();
        Progress.Achievements.AchivementController.Find()?.OnCustomerServed();
        currentSeat?.Play(BuiltInClips.Disappear);
        // Gives the board a second for its closing clip before WalkOut hides it.
        yield return Wait.Seconds(1);
        yield return StartRoutine(WalkOut(happy));
    }

    private void CountUnserved()
    {
        var level = GameController.Find();
        // Customers sent off while the level is not being played, or under a cheat, do not count
        // as lost.
        if (level is null || level.isCheat || !level.isPlaying)
        {
            return;
        }

        // Where losing a customer breaks the level's condition, the violation is announced in
        // addition to the ordinary count below.
        if (Level?.ConditionType() == LeaveCondition)
        {
            MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnConditionViolate,
                [LeaveCondition, Node.Position + ViolationOffset]));
        }

        level.OnCustomerUnserved();
    }

    private IEnumerator WalkOut(bool happy)
    {
        orderBoard?.SetActive(false);
        // Compares with the present position, since a seat may lie on either side of the exit.
        animationController?.SetSkeletonState(exitTarget.X < Node.Position.X);
        var walk = happy ? CustomerAnimationController.Happy : CustomerAnimationController.Move;
        animationController?.PlayAnimation(walk);
        KitchenSfx.Play(Runtime, happy ? KitchenSfx.CustomerHappy : KitchenSfx.CustomerAngry);
        yield return StartRoutine(WalkTo(exitTarget));
        GameController.Find()?.OnCustomerLeave();
        // The cloud goes before the customer enters the pool, so a reused one starts without it;
        // Init adds a new one if the pudding is still active.
        OnPuddingDeactive();
        CustomerFactory.Find()?.DisposeCustomer(this);

        // Hiding the node ends this routine, so it comes last.
        Node.SetActive(false);
    }
}
