/*
 * Shows one carousel island's key count and lock state, and passes taps on to the carousel. Start
 * reads the player's key total once, and a short routine then writes the text and greys the
 * picture if the total is below the threshold. Selection lives in the shared Context: the island
 * reads SelectedIndex and reports taps through OnCellClicked.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Zones;

/// <summary>One island of the carousel: its picture, greyed while locked, and its keys out of the zone's.</summary>
public sealed class IslandElement : Component
{
    public const int FirstZoneKeys = 205;
    /// <summary>
    /// With 230 keys in all, KeysOf gives island 0 "205/205" and island 1 "25/120", as the first
    /// 205 are taken off; with 100 they read "100/205" and "0/120".
    /// </summary>
    public const int SecondZoneKeys = 120;

    private const double KeyTextDelay = 0.1;
    private const float LockedSaturation = 0.15f;

    public int Index { get; init; } = -1;

    public required Context Context { get; init; }

    public required Button button { get; init; }

    public required Image Picture { get; init; }

    public required Label KeyText { get; init; }

    public int unlockKeyThreshold { get; init; }

    public int totalKeyGranted { get; private set; }

    /// <summary>
    /// Reaching the threshold exactly unlocks the island. The total is 0 until Start has read it.
    /// </summary>
    public bool IsLocked => totalKeyGranted < unlockKeyThreshold;

    /// <summary>The key text for an island: the first zone's keys up to 205, later zones' keys beyond.</summary>
    public static string KeysOf(int index, int keys) => index == 0
        ? string.Create(CultureInfo.InvariantCulture, $"{Math.Min(Math.Max(0, keys), FirstZoneKeys)}/{FirstZoneKeys}")
        : string.Create(CultureInfo.InvariantCulture,
            $"{Math.Max(0, keys - (FirstZoneKeys * index))}/{SecondZoneKeys}");

    /// <summary>A tap on the selected locked island shakes it.</summary>
    public void OnClick()
    {
        if (Context.SelectedIndex != Index || !IsLocked)
        {
            return;
        }

        var node = Node;
        // Each tween starts at the scale where the one before ends, so the 0.32 s shake has no
        // jump and finishes at 1.
        var grow = Tween("shake").Float(1f, 1.1f, 0.1f, Ease.OutQuint, s => node.LocalScale = new Vector2(s));
        var squeeze = Tween("shake").FloatAfter(grow, 1.1f, 0.95f, 0.12f, Ease.InOutQuint,
            s => node.LocalScale = new Vector2(s));
        Tween("shake").FloatAfter(squeeze, 0.95f, 1f, 0.1f, Ease.InQuint, s => node.LocalScale = new Vector2(s));
    }

    protected override void Start()
    {
        // The shake handler is added first, so it still sees the old selection; the other way
        // round, the tap that selects a locked island would shake it too.
        button.OnClick += OnClick;
        button.OnClick += () => Context.OnCellClicked?.Invoke(Index);
        totalKeyGranted = DataController.Instance.GetTotalKeyGranted();
        StartRoutine(ShowKeys());
    }

    private IEnumerator ShowKeys()
    {
        yield return Wait.Seconds(KeyTextDelay);
        KeyText.Text = KeysOf(Index, totalKeyGranted);
        Picture.Saturation = IsLocked ? LockedSaturation : 1f;
    }
}
