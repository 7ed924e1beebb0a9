using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>The parts of an upgrade screen's detail panel, as the layout made them.</summary>
public sealed class UpgradeDetail
{
    public required Node detailPanel { get; init; }

    /// <summary>The price and the upgrade button, hidden at the top level.</summary>
    public required Node costPanel { get; init; }

    public required Label Name { get; init; }

    /// <summary>The look now, beside the arrow.</summary>
    public required Image CurrentImage { get; init; }

    /// <summary>The look after the upgrade, capped at the top level's.</summary>
    public required Image NextImage { get; init; }

    /// <summary>The arrow and the next look, hidden at the top level.</summary>
    public required Node NextLook { get; init; }

    public required Label LevelText { get; init; }

    /// <summary>Value rows: units and seconds for machines, coins for ingredients.</summary>
    public required IReadOnlyList<UpgradeRow> Rows { get; init; }

    public required Label upgradePriceText { get; init; }

    public required Button upgradeBtn { get; init; }

    /// <summary>Shown in place of the price and the button at the top level.</summary>
    public required Node MaxNotice { get; init; }

    /// <summary>The hint hand that points at the upgrade button.</summary>
    public required Node upgradeHelpingHand { get; init; }
}
