using Tavolen.Game.Menus.KeyBox;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>The first full key box: the hand points at it and a tap opens it, once per player.</summary>
public sealed class MysteryBoxTutorialPanel : MenuTutorialPanel
{
    public const int TutorialId = 6000;
    public const string TextKey = "tut_key_box";

    /// <summary>Where older versions remembered the hint.</summary>
    public const string OldPreference = "key_box";

    public required KeyBoxBtnController Box { get; init; }

    /// <summary>Makes the hint over a key box.</summary>
    public static MysteryBoxTutorialPanel Spawn(KeyBoxBtnController box) =>
        Place(box.Node.Scene, new MysteryBoxTutorialPanel { Box = box });

    /// <summary>Shows the hint over a box that has just taken its last key, the first time only.</summary>
    public static bool Offer(KeyBoxBtnController box)
    {
        if (!MenuTutorialRecord.TryRecord(box.Runtime, TutorialId, OldPreference))
        {
            return false;
        }

        Spawn(box);
        return true;
    }

    /// <summary>Opens the box through its own handler.</summary>
    public void OnClick()
    {
        TutorialEvents.Report(Runtime, TutorialEvents.KeyBox);
        Box.OnClickBox();
    }

    protected override IReadOnlyList<MenuTutorialStep> BuildSteps() =>
        [new(() => Box.IsDestroyed ? null : Visible(Box.Button.Node), TextKey, OnClick)];
}
