/*
 * Builds a confirmation card whose Leave answer loads the main menu and whose Continue answer
 * closes it, both setting the time scale to 1.
 */
using System.Numerics;
using Tavolen.Game.Core.Scenes;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>A stand-alone confirmation to leave the level for the main menu.</summary>
public sealed class QuitPanelController : KitchenPanel
{
    public void Create()
    {
        Build(Runtime.Text.Get("quit_title", "Leave the level?"), new Vector2(8f, 4.6f));
        AddButton(Runtime.Text.Get("quit_confirm", "Leave"), 1.9f, -1f, OnClickQuit).Node.Tag = "Leave";
        AddButton(Runtime.Text.Get("pause_continue", "Continue"), -1.9f, -1f, OnClickContinue, main: false);
    }

    public void Init() => Open();

    /// <summary>
    /// The time scale is set after the closing delay, just before the card is hidden.
    /// </summary>
    public void OnClickContinue() => Close(() => Time.TimeScale = 1f);

    public void OnClickQuit()
    {
        Time.TimeScale = 1f;
        SceneController.Find()?.LoadScene(WinPanelController.MainMenu, true);
    }
}
