using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Combo;

/// <summary>A floating text such as "+ 10" that rises a little and is gone after a second.</summary>
public sealed class ComboTextController : Component
{
    private const float Lifetime = 1f;
    public const float Rise = 0.6f;
    private const float TextSize = 64f;
    private static readonly SkiaSharp.SKColor Gold = new(0xff, 0xcd, 0x32);

    public Label? comboText { get; set; }

    private double shownFor;

    /// <summary>A new floating text at the position under the parent.</summary>
    public static ComboTextController Spawn(Vector3 position, Node parent, string text) =>
        Spawn(position, parent, text, Rise);

    /// <summary>A new floating text that drifts by the given height, downwards when it is negative.</summary>
    public static ComboTextController Spawn(Vector3 position, Node parent, string text, float rise)
    {
        var node = parent.CreateChild("FloatingText");
        node.Position = position;
        var label = UiKit.Text(node, text, TextSize, Gold, new Vector2(2.4f, 0.9f));
        var floating = node.AddComponent(new ComboTextController { comboText = label });
        var start = node.LocalPosition;
        floating.Tween("FloatingText").Float(0f, rise, Lifetime, Ease.OutQuad,
            y => node.LocalPosition = start + new Vector3(0f, y, 0f));
        return floating;
    }

    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        if (shownFor >= Lifetime)
        {
            Node.Destroy();
        }
    }
}
