using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Energy;

/// <summary>
/// Turns the header's energy pill into the energy counter: a countdown under it, the unlimited mark over the
/// number, the refill button at its end, and the whole pill tappable to open the refill panel.
/// </summary>
public static class EnergyCounterLayout
{
    private const float PillWidth = 2.2f;
    private const float CountdownY = -0.68f;
    private const float CountdownSize = 30f;
    private static readonly Vector2 CountdownBox = new(1.9f, 0.42f);
    private static readonly Vector2 UnlimitedSize = new(0.95f, 0.62f);
    private const float PlusSize = 0.72f;

    /// <summary>Adds the counter to the pill; its refill panel and props go under the overlay.</summary>
    public static EnergyController Attach(CounterPill pill, Node overlay)
    {
        var node = pill.Node;
        var countAt = pill.Caption?.Node.Parent ?? node;
        var tap = node.AddComponent(new Button { Size = new Vector2(PillWidth + 0.6f, 1f), Face = countAt });
        node.Tag = "Energy";
        MenuUi.WithFeedback(tap);
        var plate = UiKit.Child(node, "CountdownAt", 0.3f, CountdownY);
        UiKit.Picture(plate, "ui/bar-track", new Vector2(1.9f, 0.48f), 26f);
        var countdown = UiKit.Text(plate, string.Empty, CountdownSize, UiKit.White, CountdownBox);
        var unlimited = UiKit.Child(countAt, "Unlimited", 0.35f, 0f);
        UiKit.Picture(unlimited, EnergyArt.Unlimited, UnlimitedSize);
        unlimited.SetActive(false);
        var plusAt = UiKit.Child(node, "RefillAt", (PillWidth / 2f) + 0.45f, 0f);
        var plus = MenuUi.IconButton(plusAt, "Refill energy", EnergyArt.Plus, PlusSize);
        var controller = node.AddComponent(new EnergyController
        {
            energyCount = pill,
            timeCountDown = countdown,
            energyIcon = node.Find("Icon") ?? node,
            cameraCanvas = overlay,
            buyEnergyBtn = plusAt,
            unlimitedIcon = unlimited,
        });
        tap.OnClick += () => controller.OpenBuyEnergyPanel();
        plus.OnClick += () => controller.OpenBuyEnergyPanel();
        return controller;
    }
}
