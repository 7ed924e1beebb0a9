using System.Numerics;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Settings;

/// <summary>The languages panel: one button per language, the current one marked; a tap switches at once.</summary>
public sealed class LanguagesPanel : Component
{
    private const string ToggleSuffix = "Toggle";
    private static readonly Vector2 CardSize = new(8f, 7.4f);
    private static readonly Vector2 ChoiceSize = new(5.4f, 1.2f);
    private const float FirstY = 1.9f;
    private const float Step = 1.45f;
    private const float MarkX = -3.3f;

    /// <summary>Each language's name as written in that language.</summary>
    private static readonly Dictionary<string, string> OwnNames = new(StringComparer.Ordinal)
    {
        ["English"] = "English",
        ["Spanish"] = "Español",
        ["German"] = "Deutsch",
    };

    public required MenuPopup Popup { get; init; }

    /// <summary>One button per language, named by the language followed by "Toggle".</summary>
    public List<Button> toogles { get; } = [];

    public required Node Mark { get; init; }

    /// <summary>Builds the panel under a canvas node.</summary>
    public static LanguagesPanel Spawn(Node overlay)
    {
        var parts = MenuUi.Panel(overlay, "languages", "Languages", CardSize);
        var popup = MenuPopup.For(parts);
        var mark = UiKit.Child(parts.Body, "Mark");
        UiKit.Picture(mark, MenuArt.StarOn, new Vector2(0.8f));
        var panel = parts.Root.AddComponent(new LanguagesPanel { Popup = popup, Mark = mark });
        var languages = overlay.Runtime.Text.Languages;
        for (var i = 0; i < languages.Count; i++)
        {
            var language = languages[i];
            var name = OwnNames.GetValueOrDefault(language, language);
            var at = UiKit.Child(parts.Body, language + "At", 0f, FirstY - (i * Step));
            var button = MenuUi.WithFeedback(UiKit.SecondaryButton(at, name, ChoiceSize));
            button.Node.Name = language + ToggleSuffix;
            button.OnClick += () => panel.OnClickToggleChange(button);
            panel.toogles.Add(button);
        }

        return panel;
    }

    /// <summary>Makes the tapped button's language the current one.</summary>
    public void OnClickToggleChange(Button toggle)
    {
        LanguageChoice.Choose(Runtime, toggle.Node.Name.Replace(ToggleSuffix, string.Empty, StringComparison.Ordinal));
        ShowCurrent();
    }

    public void OnClickClose() => Popup.Close();

    protected override void Start() => ShowCurrent();

    /// <summary>Puts the mark beside the current language's button; none when no button matches.</summary>
    private void ShowCurrent()
    {
        var current = Runtime.Text.CurrentLanguage;
        var chosen = toogles.Find(t => t.Node.Name.Replace(ToggleSuffix, string.Empty, StringComparison.Ordinal)
            == current);
        Mark.SetActive(chosen is not null);
        if (chosen is not null)
        {
            var at = chosen.Node.Parent!.LocalPosition;
            Mark.LocalPosition = new Vector3(MarkX, at.Y, 0f);
        }
    }
}
