/*
 * Lays out what the kitchen needs for its customers and hands it to one CustomerFactory. Build
 * makes the seats, the templates and the parent node for customers under the kitchen root; a
 * template carries just an id and a skin. MakeCustomer later turns such a template into a full
 * customer with its own rig and animation controller.
 */
using System.Numerics;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Customers;

/// <summary>Builds the seats with their boards, the two doors and a customer template per look.</summary>
public sealed class CustomersPart : IKitchenPart
{
    /// <summary>
    /// One rig serves every look; the skin alone tells customers apart.
    /// </summary>
    public const string Rig = "person";

    /// <summary>Template ids start here, one per look in the kitchen file's order.</summary>
    public const int FirstCustomerId = 100;

    public int Order => 15;

    public void Build(KitchenBuild build)
    {
        var file = build.File;
        var node = build.Root.CreateChild("CustomerFactory");
        var seats = build.Root.CreateChild("Seats");
        var templates = node.CreateChild("Templates");
        // The templates hang under an inactive node, so they serve as data and stay out of the
        // scene.
        templates.SetActive(false);
        var people = build.Root.CreateChild("Customers");
        people.LocalPosition = new Vector3(0f, 0f, RoomPart.CustomerDepth);
        // Fewer than two doors in the file means both entrances fall back to x -12 and 12, even if
        // one door is given. Ids follow the list position, so the third look gets 102.
        node.AddComponent(new CustomerFactory
        {
            seats = [.. file.seats.Select((p, i) => MakeSeat(seats, i, ToVector(p)))],
            spawnPos = file.doors.Count >= 2 ? [ToVector(file.doors[0]), ToVector(file.doors[1])] : [
                new(-12f, 0f, 0f), new(12f, 0f, 0f)],
            customerPrefabs = [.. file.customers.Select((skin, i) => templates.CreateChild($"Look{skin}")
                .AddComponent(new CustomerController { customerId = FirstCustomerId + i, skin = skin }))],
            customerParent = people,
            isEvent = file.isEvent,
        });
    }

    /// <summary>A new customer of the template's look, hidden until it is brought in.</summary>
    public static CustomerController MakeCustomer(Node parent, CustomerController template)
    {
        var node = parent.CreateChild($"Customer{template.customerId}");
        node.SetActive(false);
        var rigNode = node.CreateChild("Rig");
        var rig = rigNode.AddComponent(new SkeletonRenderer());
        // The skin is applied only if the rig loads; on failure the customer is still built and
        // returned, without a skin set.
        if (rig.Load(Rig))
        {
            rig.SetSkin(template.skin);
        }

        var animation = rigNode.AddComponent(new CustomerAnimationController { skeletonAnimation = rig });
        return node.AddComponent(new CustomerController
        {
            customerId = template.customerId,
            skin = template.skin,
            animationController = animation,
        });
    }

    /// <summary>
    /// The component must be attached before Build runs, because Build creates the order board
    /// under the seat's node.
    /// </summary>
    private static SeatController MakeSeat(Node parent, int index, Vector3 at)
    {
        var node = parent.CreateChild($"Seat{index}");
        node.LocalPosition = at;
        var seat = node.AddComponent(new SeatController());
        seat.Build();
        return seat;
    }

    /// <summary>
    /// Missing coordinates become 0 and extra ones are ignored: [3.5] gives (3.5, 0, 0).
    /// </summary>
    private static Vector3 ToVector(float[] p) => new(p.ElementAtOrDefault(0), p.ElementAtOrDefault(1), 0f);
}
