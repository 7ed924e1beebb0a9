using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>
/// The reward for finishing every group of a restaurant: rubies and a spell of unlimited energy, credited once
/// when the player claims them.
/// </summary>
public sealed class RestaurantRewardPanel : Component
{
    public const int Rubies = 10;
    public const int UnlimitedMinutes = 30;

    private static readonly Vector2 CardSize = new(10f, 6.4f);

    private bool claimed;

    public required MenuPopup Popup { get; init; }

    public required Node RubyIcon { get; init; }

    /// <summary>Runs as the reward is claimed, with the screen point the rubies leave from.</summary>
    public Action<Vector2>? Claimed { get; init; }

    public static RestaurantRewardPanel Spawn(Node overlay, Action<Vector2> claimed)
    {
        var parts = MenuUi.Panel(overlay, "restaurant_done_title", "Restaurant complete!", CardSize);
        AudioController.Instance.PlaySfx(overlay.Runtime.Sounds.Get(Sounds.PopUp));
        var message = MenuUi.Text(UiKit.Child(parts.Body, "Message", 0f, 1.55f), "restaurant_done_message",
            "Every key is in. Enjoy your reward!", 44f, UiKit.Ink, new Vector2(8.6f, 0.9f), outline: false);
        message.Overflow = Platform.Text.TextOverflow.Wrap;
        var ruby = Prize(parts.Body, -2.1f, LevelArt.Ruby, "+" + Rubies.ToString(CultureInfo.CurrentCulture));
        var minutes = string.Format(CultureInfo.CurrentCulture,
            overlay.Runtime.Text.Get("unlimited_minutes", "{0} min"), UnlimitedMinutes);
        Prize(parts.Body, 2.1f, LevelArt.Energy, minutes);
        var claim = MenuUi.MainButton(UiKit.Child(parts.Body, "ClaimAt", 0f, -2.05f), "claim", "Claim",
            new Vector2(4f, 1.25f));
        var panel = parts.Root.AddComponent(new RestaurantRewardPanel
        {
            Popup = MenuPopup.For(parts),
            RubyIcon = ruby,
            Claimed = claimed,
        });
        claim.OnClick += panel.OnClickClaim;
        parts.Close.OnClick += panel.OnClickClaim;
        return panel;
    }

    /// <summary>Credits the reward, saves with upload and closes; later taps do nothing.</summary>
    public void OnClickClaim()
    {
        if (claimed)
        {
            return;
        }

        claimed = true;
        // The rubies fly to the header first; the fly-in reads the total before the credit.
        Claimed?.Invoke(Vector2.Transform(Vector2.Zero, RubyIcon.WorldMatrix));
        var data = DataController.Instance;
        data.Ruby += Rubies;
        data.AddUnlimitedEnergy(UnlimitedMinutes);
        data.SaveData(true);
        Popup.Close();
    }

    private static Node Prize(Node body, float x, string art, string amount)
    {
        var at = UiKit.Child(body, "Prize", x, 0.1f);
        UiKit.Picture(UiKit.Child(at, "Strip", 0f, -0.05f), LevelArt.InfoStrip, new Vector2(3.6f, 1.5f), 40f);
        var icon = UiKit.Child(at, "Icon", -0.95f, 0.05f);
        UiKit.Picture(icon, art, new Vector2(1.2f));
        UiKit.Text(UiKit.Child(at, "Amount", 0.55f, 0.02f), amount, 54f, UiKit.Ink, new Vector2(2f, 0.8f),
            outline: false);
        return icon;
    }
}
