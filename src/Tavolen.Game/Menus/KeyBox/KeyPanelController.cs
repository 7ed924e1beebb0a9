/*
 * Shows how many keys a box has when it is tapped before it is full, and leads the player to a
 * level that still gives one. Spawn builds the panel, connects its buttons and fills in the count
 * through Init. Both buttons end in OnClickContinue, which selects a level in the list behind and
 * removes the panel after a short wait. The numbers are those passed to Spawn and are not
 * refreshed while the panel is open.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Levels;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.KeyBox;

/// <summary>The pop-up of a key box that still misses keys: how many are in, and where the next one is won.</summary>
public sealed class KeyPanelController : Component
{
    /// <summary>
    /// Time in seconds for the disappearing animation to show before the node is destroyed.
    /// </summary>
    private const double RemoveDelay = 0.2;
    private static readonly Vector2 CardSize = new(9.2f, 6f);

    public required UiPanel Parts { get; init; }

    public required Label Counter { get; init; }

    public required LevelSelectController List { get; init; }

    /// <summary>"keys/levels", as the box and the pop-up show it.</summary>
    public static string Count(int keys, int levels) =>
        keys.ToString(CultureInfo.CurrentCulture) + "/" + levels.ToString(CultureInfo.CurrentCulture);

    public static KeyPanelController Spawn(LevelSelectController levelSelect, Node parent, int totalKeys,
        int totalLevels)
    {
        var parts = MenuUi.Panel(parent, "keys_title", "Key box", CardSize);
        UiKit.Picture(UiKit.Child(parts.Body, "Box", -2.3f, 0.9f), LevelArt.BoxClosed, new Vector2(2.6f, 2.4f));
        var keyAt = UiKit.Child(parts.Body, "Keys", 1.6f, 0.9f);
        UiKit.Picture(UiKit.Child(keyAt, "Key", -1.2f, 0f), LevelArt.Key, new Vector2(1.1f));
        // Left empty because Init writes the count at the end of Spawn.
        var counter = UiKit.Text(UiKit.Child(keyAt, "Count", 0.5f, 0f), string.Empty, 70f, UiKit.Ink,
            new Vector2(2.4f, 1f), outline: false);
        var message = MenuUi.Text(UiKit.Child(parts.Body, "Message", 0f, -0.85f), "keys_message",
            "Win each level of the group to collect its key and open the box.", 40f, UiKit.Ink,
            new Vector2(8.2f, 1.2f), outline: false);
        message.Overflow = Platform.Text.TextOverflow.Wrap;
        var go = MenuUi.MainButton(UiKit.Child(parts.Body, "GoAt", 0f, -2.2f), "keys_continue", "Continue",
            new Vector2(4f, 1.2f));
        var panel = parts.Root.AddComponent(new KeyPanelController
        {
            Parts = parts,
            Counter = counter,
            List = levelSelect,
        });
        go.OnClick += panel.OnClickContinue;
        // Closing does the same as "Continue", so it selects a level too.
        parts.Close.OnClick += panel.OnClickContinue;
        panel.Init(totalKeys, totalLevels);
        return panel;
    }

    /// <summary>
    /// Needs the component to be on its node already, since the sound is reached through Runtime.
    /// </summary>
    public void Init(int totalKeys, int totalLevels)
    {
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        Counter.Text = Count(totalKeys, totalLevels);
    }

    /// <summary>Closes the pop-up and chooses the first level whose key is still to come.</summary>
    public void OnClickContinue()
    {
        Parts.Animator.Play(BuiltInClips.Disappear);
        var chapter = List.Chapter;
        // If the list has no button for that level, nothing is selected but the pop-up still
        // closes.
        List.GetLevelBtn(chapter, DataController.Instance.GetFocusKeyLevel(chapter))?.OnSelectLevel();
        StartRoutine(RemoveLater());
    }

    /// <summary>
    /// Runs as a routine of this panel, so destroying the node has to be its last step.
    /// </summary>
    private IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(RemoveDelay);
        Node.Destroy();
    }
}
