/*
 * Builds a tappable card from a GameData record. Build makes the given node the button and hangs
 * the artwork from a Face child, then attaches the component and clears the selection. The figures
 * are read from the record only during Build. Cards know nothing of each other, so choosing one
 * leaves clearing the other to the caller.
 */
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Save;
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Account;

/// <summary>One side of the conflict dialog: a card to tap with its heading, gold, rubies and player level.</summary>
public sealed class AccountSide : Component
{
    private static readonly Vector2 CardSize = new(5.6f, 4.3f);
    private static readonly Vector2 HeadingBox = new(5f, 0.8f);
    private static readonly Vector2 LevelBox = new(5f, 0.7f);
    private const float HeadingSize = 50f;
    private const float LevelSize = 44f;
    private const float CounterWidth = 3.4f;

    public required Button Button { get; init; }

    public required Node Check { get; init; }

    public required Image Card { get; init; }

    /// <summary>Whether this side is the one chosen: its card is ringed and ticked.</summary>
    public bool Selected
    {
        // The tick's active flag is the only stored state; switching Check directly would leave
        // the card's tint out of step.
        get => Check.ActiveSelf;
        set
        {
            Check.SetActive(value);
            Card.Tint = value ? AccountArt.ChosenTint : AccountArt.PlainTint;
        }
    }

    public static AccountSide Build(Node at, string headingKey, string english, GameData data)
    {
        var face = UiKit.Child(at, "Face");
        var button = at.AddComponent(new Button { Size = CardSize, Face = face });
        var card = UiKit.Picture(face, AccountArt.SideCard, CardSize, sliceBorder: 60f);
        button.Graphic = card;
        MenuUi.WithFeedback(button);
        MenuUi.Text(UiKit.Child(face, "Heading", 0f, 1.45f), headingKey, english, HeadingSize, UiKit.Ink, HeadingBox,
            outline: false);
        UiKit.Counter(UiKit.Child(face, "Gold", 0f, 0.55f), AccountArt.Gold, data.gold, CounterWidth);
        UiKit.Counter(UiKit.Child(face, "Ruby", 0f, -0.45f), AccountArt.Ruby, data.ruby, CounterWidth);
        var level = UiKit.Text(UiKit.Child(face, "Level", 0f, -1.35f), string.Empty, LevelSize, UiKit.Ink, LevelBox,
            outline: false);
        // The label gets no text key because its text is composed here: with the fallback pattern,
        // level 12 reads "Level 12".
        level.TextKey = null;
        level.Text = string.Format(CultureInfo.InvariantCulture,
            at.Runtime.Text.Get("account_level", "Level {0}"), data.Level);
        // Half the card less half the 0.9 tick gives (2.35, 1.7), so the tick's outer edges line
        // up with the card's corner.
        var check = UiKit.Child(face, "Check", (CardSize.X / 2f) - 0.45f, (CardSize.Y / 2f) - 0.45f);
        UiKit.Picture(check, AccountArt.Check, new Vector2(0.9f));
        var side = at.AddComponent(new AccountSide { Button = button, Check = check, Card = card });
        // Going through the setter hides the tick and applies the plain tint together.
        side.Selected = false;
        return side;
    }
}
