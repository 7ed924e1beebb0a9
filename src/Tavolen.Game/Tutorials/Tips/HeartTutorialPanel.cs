using System.Numerics;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tutorials.Tips;

/// <summary>
/// The first hearts level: the first step says what hearts are for, the second points at the heart on the first
/// guest's patience bar. Each step takes a tap anywhere.
/// </summary>
public sealed class HeartTutorialPanel : TipPanel
{
    public const string FirstText = "tut_heart_1";
    public const string SecondText = "tut_heart_2";

    public Vector3 maskPos { get; private set; }

    public Node? mask { get; private set; }

    public int clickCount { get; private set; }

    /// <summary>Opens the hint for the heart at a point of the world, stopping game time.</summary>
    public static HeartTutorialPanel Spawn(Scene scene, Vector3 heart)
    {
        var panel = Create(scene, new HeartTutorialPanel { maskPos = heart });
        panel.PlayPopUp();
        panel.Show(FirstText, HudTargets.Objective, actsInHole: false);
        return panel;
    }

    public override void OnClick()
    {
        if (clickCount > 0)
        {
            Close();
            return;
        }

        clickCount = 1;
        mask = Spot(maskPos);
        var spot = mask;
        Show(SecondText, () => StepTarget.Around(spot, SpotSize), actsInHole: false);
    }
}
