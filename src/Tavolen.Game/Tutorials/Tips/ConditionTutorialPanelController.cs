using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tutorials.Tips;

/// <summary>A tip that only explains a rule of the level; a tap anywhere closes it.</summary>
public sealed class ConditionTutorialPanelController : TipPanel
{
    /// <summary>The text key shown; empty for a rule without a tip of its own.</summary>
    public string tutorialMessage { get; private set; } = string.Empty;

    /// <summary>Opens a new tip with the text of the key, round what it explains, stopping game time.</summary>
    public static ConditionTutorialPanelController Spawn(Scene scene, string textKey, Func<StepTarget?>? target = null)
    {
        var panel = Create(scene, new ConditionTutorialPanelController { tutorialMessage = textKey });
        panel.PlayPopUp();
        panel.Show(textKey, target ?? (() => null), actsInHole: false);
        return panel;
    }

    public override void OnClick() => Close();
}
