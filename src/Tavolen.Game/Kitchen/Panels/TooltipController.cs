/*
 * Fills and shows one tip panel for several HUD icons. Each tap handler opens the panel, then sets
 * the icon, amount and text that suit its kind of tip. Update closes the panel on the next pointer
 * press anywhere. The opening flag links the two, so that the tap that opens a tip does not also
 * close it.
 */
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>Opens the shared tip panel for a HUD icon: what the objective, limit or condition asks.</summary>
public sealed class TooltipController : Component
{
    public Node? tipPanel { get; set; }

    public Image? icon { get; set; }

    public Label? amountText { get; set; }

    public Label? descriptionText { get; set; }

    /// <summary>The tapped HUD icon's picture, shown on the panel.</summary>
    public Image? source { get; set; }

    public bool isTipOpen { get; private set; }

    /// <summary>
    /// Set by Open and cleared by the next Update, which skips its check for a press that once.
    /// </summary>
    private bool opening;

    public void OnClickObjectiveTips()
    {
        var level = KitchenState.Level;
        ShowIcon();
        SetAmount(level?.Objective().ToString());
        // A key is found only when there is a level, which is why the level can be used without a
        // null check below.
        var key = level?.ObjectiveType() switch
        {
            1 => "tooltip_earn_coin",
            2 => "tooltip_earn_like",
            3 => "tooltip_earn_dish",
            _ => null,
        };
        if (key is not null && descriptionText is not null)
        {
            // The key doubles as the fallback text, and the objective's number fills the
            // placeholder.
            descriptionText.Text = string.Format(Runtime.Text.Get(key, key), level!.Objective());
        }
    }

    /// <summary>
    /// Limit type 2 gets the customer text; any other type, or no level, gets the time text.
    /// </summary>
    public void OnClickLimitTips() =>
        ShowPlain(KitchenState.Level?.LimitType() == 2 ? "tooltip_cus_limit" : "tooltip_time_limit");

    /// <summary>
    /// Types other than 1 and 2, and a missing level, fall to the leave text.
    /// </summary>
    public void OnClickConditionTips() => ShowPlain(KitchenState.Level?.ConditionType() switch
    {
        1 => "tooltip_burn_limit",
        2 => "tooltip_throw_limit",
        _ => "tooltip_leave_limit",
    });

    public void OnClickNormalTip()
    {
        Open();
        icon?.Node.SetActive(false);
        amountText?.Node.SetActive(false);
    }

    protected override void Update()
    {
        // The tap that opened the tip is still down in its frame; only a later press closes it.
        if (opening)
        {
            opening = false;
            return;
        }

        if (isTipOpen && Runtime.Input.PointerEvents.Any(e => e.Kind == PointerEventKind.Press))
        {
            tipPanel?.SetActive(false);
            isTipOpen = false;
        }
    }

    /// <summary>
    /// Shows a tip without a number: the null amount hides the label that an objective tip may have
    /// left visible.
    /// </summary>
    private void ShowPlain(string key)
    {
        ShowIcon();
        SetAmount(null);
        if (descriptionText is not null)
        {
            descriptionText.Text = Runtime.Text.Get(key, key);
        }
    }

    private void ShowIcon()
    {
        Open();
        if (icon is not null)
        {
            // Needed because OnClickNormalTip hides this shared icon.
            icon.Node.SetActive(true);
            icon.ArtId = source?.ArtId;
        }
    }

    private void SetAmount(string? amount)
    {
        // Null hides the label, while any string, even an empty one, shows it.
        amountText?.Node.SetActive(amount is not null);
        if (amountText is not null && amount is not null)
        {
            amountText.Text = amount;
        }
    }

    private void Open()
    {
        tipPanel?.SetActive(true);
        isTipOpen = true;
        opening = true;
    }
}
