using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Customers;

/// <summary>
/// A seat's widget: the order board to the right of the customer with five icon anchors, the patience bar, the
/// heart mark of a hearts level and the tick of a served order.
/// </summary>
public sealed class SeatController : Component
{
    public const string BoardArt = "kitchen/seat_board";
    public const string TrackArt = "kitchen/patience_track";
    public const string HeartArt = "kitchen/heart_mark";
    public const string TickArt = "kitchen/tick_mark";

    /// <summary>The bar's three looks, from full to nearly empty.</summary>
    public static readonly string[] BarArt =
        ["kitchen/patience_fill_green", "kitchen/patience_fill_amber", "kitchen/patience_fill_red"];

    /// <summary>The board stands right of the seat, above the counter, clear of the next seat.</summary>
    private static readonly Vector3 BoardOffset = new(1.95f, 1.85f, 5f);

    private const float BoardScale = 0.95f;
    private static readonly Vector2 BoardSize = new(2.3f, 3.3f);
    private const float IconColumn = -0.2f;
    private const float AnchorStep = 0.5f;
    private const float BarColumn = 0.8f;
    private static readonly Vector2 TrackSize = new(0.36f, 2.8f);
    private static readonly Vector2 FillSize = new(0.24f, 2.68f);
    private const float GreenAbove = 0.5f;
    private const float AmberAbove = 0.2f;

    public Node[] productsPos { get; private set; } = [];

    /// <summary>The bar's mask: scaled in height by the patience left, from its foot.</summary>
    public Node spriteMask { get; private set; } = null!;

    public Node orderBoard { get; private set; } = null!;

    public Node heartIcon { get; private set; } = null!;

    public Node tickIcon { get; private set; } = null!;

    public Animator orderAnimator { get; private set; } = null!;

    public string[] frontBars { get; } = BarArt;

    public SpriteRenderer frontBar { get; private set; } = null!;

    /// <summary>Builds the seat's board, bar and marks, hidden until a customer sits.</summary>
    public void Build()
    {
        orderBoard = Node.CreateChild("OrderBoard");
        orderBoard.LocalPosition = BoardOffset;
        orderBoard.LocalScale = new Vector2(BoardScale);
        orderAnimator = orderBoard.AddComponent(new Animator());
        orderBoard.AddComponent(new SpriteRenderer { ArtId = BoardArt, Size = BoardSize });
        productsPos = [.. Enumerable.Range(0, 5).Select(MakeAnchor)];
        BuildBar();
        heartIcon = Mark("Heart", HeartArt, new Vector3(-0.75f, 1.55f, -0.05f), new Vector2(0.9f, 0.8f));
        tickIcon = Mark("Tick", TickArt, new Vector3(IconColumn, 0f, -0.06f), new Vector2(1.1f));
        orderBoard.SetActive(false);
    }

    public void Play(string state) => orderAnimator.Play(state);

    /// <summary>Shows the patience left: green over half, amber over a fifth, red below.</summary>
    public void UpdateWaitBar(float fill)
    {
        frontBar.ArtId = fill > GreenAbove ? frontBars[0] : fill > AmberAbove ? frontBars[1] : frontBars[2];
        spriteMask.LocalScale = new Vector2(1f, Math.Clamp(fill, 0f, 1f));
    }

    private Node MakeAnchor(int index)
    {
        var anchor = orderBoard.CreateChild($"Anchor{index}");
        anchor.LocalPosition = new Vector3(IconColumn, (2 - index) * AnchorStep, -0.02f);
        return anchor;
    }

    private void BuildBar()
    {
        var track = orderBoard.CreateChild("Track");
        track.LocalPosition = new Vector3(BarColumn, 0f, -0.01f);
        track.AddComponent(new SpriteRenderer { ArtId = TrackArt, Size = TrackSize });
        spriteMask = track.CreateChild("Mask");
        spriteMask.LocalPosition = new Vector3(0f, -FillSize.Y / 2f, -0.01f);
        frontBar = spriteMask.AddComponent(new SpriteRenderer
        {
            ArtId = frontBars[0],
            Size = FillSize,
            Pivot = new Vector2(0.5f, 0f),
        });
    }

    private Node Mark(string name, string art, Vector3 at, Vector2 size)
    {
        var mark = orderBoard.CreateChild(name);
        mark.LocalPosition = at;
        mark.AddComponent(new SpriteRenderer { ArtId = art, Size = size });
        mark.SetActive(false);
        return mark;
    }
}
